/*
 * Builds the solid things that stand on a range, each as one mesh with a finish and a simple box
 * collider. Shapes are modelled with the floor at zero, except for the ringed board, whose origin
 * is its middle. What can be knocked about goes through Standing, which adds the rigid body; the
 * rest stays put. Reactions to a hit are separate components, added once the object exists. Paint
 * colours what a builder holds at that moment, so the order of Add and Paint matters.
 */
using VeskFPS;
using VeskFPS.Constants;

namespace Highseat.Content;

/// <summary>The furniture of a range, and what there is to hit on it.</summary>
public static class RangeProps
{
    /// <summary>
    /// The top of the cloth, and also the top of the bench's collider, so things placed at this
    /// height rest on both.
    /// </summary>
    public const float k_BenchHeight = 0.95f;

    private static readonly Colour s_DarkWood = Colour.Hex(0x7A5129), s_Straw = Colour.Hex(0xD9B867),
        s_Sacking = Colour.Hex(0xB09A6E);

    extension(SceneObject parent)
    {
        /// <summary>A trestle table with a green cloth, whose length runs along x.</summary>
        public SceneObject Bench(string name, Vector3 foot, float length)
        {
            // The wood ends at 0.945 and the cloth at 0.95, which leaves the cloth 5 mm proud. The
            // rail below is 0.5 shorter than the top because the trestles stand 0.25 in from
            // either end: a bench of 3 has them at 1.25 on both sides and a rail of 2.5. A length
            // of 0.5 or less leaves no rail.
            var shape = Shapes.Box(length, 0.06f, 0.8f, bevel: 0.015f).Move(0f, k_BenchHeight - 0.035f, 0f)
                .Paint(Finish.Timber.colour)
                .Add(Shapes.Box(length - 0.2f, 0.01f, 0.62f).Move(0f, k_BenchHeight - 0.005f, 0f).Paint(Theme.Moss))
                .Add(Shapes.Box(length - 0.5f, 0.08f, 0.05f).Move(0f, 0.4f, 0f).Paint(s_DarkWood));
            var trestle = Shapes.Box(0.07f, 0.07f, 0.6f).Move(0f, 0.4f, 0f);
            foreach (float side in (float[])[-1f, 1f])
                trestle.Add(Shapes.Box(0.08f, 0.92f, 0.08f).Rotate(side * -9f, 0f, 0f).Move(0f, 0.45f, side * 0.27f));
            shape.Add(trestle.Move(length / 2f - 0.25f, 0f, 0f).Mirror().Paint(s_DarkWood));

            var bench = parent.Model(name, foot, shape).Sounding(Finish.Timber);
            // The box only reaches from 0.65 to 0.95, which keeps the space between the legs open.
            bench.Add<BoxCollider>(box =>
                (box.size, box.centre) = (new(length, 0.3f, 0.8f), Vector3.Up * (k_BenchHeight - 0.15f)));
            return bench;
        }

        /// <summary>A red drum that a shot or a blast sets off.</summary>
        public SceneObject Barrel(Vector3 foot)
        {
            var shape = Shapes.Cylinder(0.3f, 0.9f).Facet().Paint(Theme.Ember)
                .Add(Shapes.Cylinder(0.305f, 0.2f).Move(0f, 0.35f, 0f).Facet().Paint(Theme.Brass));
            // Cylinders grow upwards from their base, unlike boxes, which are centred. The last
            // hoop therefore runs from 0.87 to 0.91 and hides the rim of the drum at 0.9.
            foreach (float height in (float[])[0f, 0.3f, 0.56f, 0.87f])
                shape.Add(Shapes.Cylinder(0.32f, 0.04f).Move(0f, height, 0f).Facet().Paint(Colour.Hex(0x7E2A20)));
            shape.Add(Shapes.Cylinder(0.05f, 0.04f, sides: 6).Move(0.15f, 0.9f, 0f).Paint(Finish.Steel.colour));

            var barrel = parent.Standing("Barrel", foot, shape, new(0.58f, 0.9f, 0.58f), mass: 40f)
                .Sounding(new Finish(Theme.Ember, FpsSurfaceMaterial.MetalSolid));
            // The offset is half the height of the drum, so that the blast starts from its middle
            // and not from the floor.
            barrel.Add<ExplosiveObject>(explosive =>
            {
                (explosive.m_Explosion, explosive.m_Offset, explosive.m_Health) =
                    (Blasts.Large, Vector3.Up * 0.45f, 20f);
                (explosive.m_ExplosionDamage, explosive.m_ExplosionForce) = (100f, 120f);
            });
            return barrel;
        }

        /// <summary>A straw man on a stand, who is gone after 100 points of damage.</summary>
        public SceneObject Dummy(Vector3 foot)
        {
            // The first Paint covers the crossed feet and the post alone, as nothing else has been
            // added yet. Later parts are painted before they join, and the arm is mirrored with
            // its straw hand already on it.
            var shape = Shapes.Box(0.6f, 0.08f, 0.14f).Add(Shapes.Box(0.14f, 0.08f, 0.6f)).Move(0f, 0.04f, 0f)
                .Add(Shapes.Box(0.08f, 1.5f, 0.08f).Move(0f, 0.75f, 0f)).Paint(s_DarkWood)
                .Add(Shapes.Lathe([new(0.24f, 0.68f), new(0.15f, 0.88f)], 7).Scale(1f, 1f, 0.7f).Paint(s_Straw))
                .Add(Shapes.Lathe([new(0.16f, 0.86f), new(0.25f, 1.1f), new(0.26f, 1.34f), new(0.08f, 1.48f)], 8)
                    .Scale(1f, 1f, 0.65f).Paint(s_Sacking))
                .Add(Shapes.Tube([new(0.2f, 1.34f, 0f), new(0.5f, 1.3f, 0f)], 0.075f, 0.055f, 6).Paint(s_Sacking)
                    .Add(Shapes.Tube([new(0.5f, 1.3f, 0f), new(0.62f, 1.28f, 0f)], 0.04f, 0.08f, 6).Paint(s_Straw))
                        .Mirror())
                .Add(Shapes.GeodesicSphere(0.14f).Move(0f, 1.6f, 0f).Paint(s_Sacking))
                .Add(Shapes.Lathe([new(0.25f, 1.66f), new(0.12f, 1.71f), new(0.09f, 1.82f)], 8).Paint(s_Straw));
            // The smaller the disc, the further it sticks out: 0.177, 0.1815 and 0.186 from the
            // axis. The steps of 4.5 mm keep the colours from fighting over one plane, and all
            // three clear the chest, which is about 0.165 deep there.
            foreach (var (radius, colour) in ((float, Colour)[])[(0.13f, Theme.Ember), (0.085f, Theme.Cream),
                (0.04f, Theme.Ember)])
                shape.Add(Shapes.Cylinder(radius, 0.19f - radius * 0.1f).Rotate(-90f, 0f, 0f).Move(0f, 1.2f, 0f)
                    .Paint(colour));

            var dummy = parent.Standing("Dummy", foot, shape.Facet(), new(0.55f, 1.8f, 0.5f), mass: 60f)
                .Sounding(Finish.Timber);
            // The new alive state is written straight to the object's active flag, so death hides
            // the whole dummy, collider included.
            dummy.Add<BasicHealthManager>().m_OnIsAliveChanged.BindSet(() => dummy.active);
            dummy.Add<BasicDamageHandler>();
            return dummy;
        }

        /// <summary>
        /// A ringed board on an easel, which rings when it is hit. Its middle is at the height of the eyes.
        /// </summary>
        public SceneObject Bullseye(string name, Vector3 foot)
        {
            var middle = Vector3.Up * PlayerBuilder.k_EyeHeight;
            // The mesh is built around the middle of the board, so the height of the eyes is taken
            // off the leg here and given back when the model is placed. Without that the easel
            // would hang in the air.
            var leg = Shapes.Box(0.07f, 2.2f, 0.07f).Rotate(0f, 0f, 9f).Move(0.38f, 1.08f - middle.Y, 0.07f);
            var shape = Shapes.Box(1.1f, 1.1f, 0.05f, bevel: 0.01f).Paint(Finish.Timber.colour)
                .Add(leg.Mirror().Paint(s_DarkWood));
            // Ring 0 is a full disc of radius 0.1 and ring 4 ends at 0.5, just inside the board's
            // half width of 0.55. Even rings are red, which makes both the centre and the
            // outermost ring red.
            for (int ring = 0; ring < 5; ring++)
            {
                shape.Add(Shapes.Lathe([new(0.1f * ring + 0.1f, 0f), new(0.1f * ring, 0f)], 28, capped: false)
                    .Rotate(-90f, 0f, 0f).Move(0f, 0f, -0.04f).Paint(ring % 2 == 0 ? Theme.Ember : Theme.Cream));
            }

            var board = parent.Model(name, foot + middle, shape).Sounding(Finish.Timber);
            // Half of 0.08 puts the front of the collider at 0.04, level with the rings, so a hit
            // lands on the paint and not on the wood behind it.
            board.Add<BoxCollider>(box => box.size = new Vector3(1.1f, 1.1f, 0.08f));
            var bell = board.Add<SoundSource>(source =>
                (source.clip, source.group) = (SurfaceSounds.Impacts(Substance.HollowMetal)[0], Mix.Effects));
            board.Add<EventDamageHandler>().m_OnDamage.Bind(() => bell.Play());
            return board;
        }

        /// <summary>A chest-high wall of sandbags along x.</summary>
        public SceneObject Sandbags(Vector3 foot, int bags)
        {
            const float k_Length = 0.6f, k_Height = 0.2f;
            const int k_Courses = 5;
            var shape = new MeshBuilder();
            for (int course = 0; course < k_Courses; course++)
            {
                // Odd courses have one bag fewer, and centring each course then lays its bags over
                // the joints below. With 4 bags the centres are at -0.9, -0.3, 0.3 and 0.9, and in
                // the next course at -0.6, 0 and 0.6. The division by 2f must stay in floats, or
                // the half bag is lost.
                int count = bags - course % 2;
                for (int bag = 0; bag < count; bag++)
                {
                    // Hashing the course and the bag gives the same wall each time it is built. A
                    // chance of 0.5 leaves a bag straight; others turn it and darken it together.
                    float chance = Noise.Hash(course, bag);
                    shape.Add(Shapes.Box(k_Length, k_Height * 1.1f, 0.45f, bevel: 0.07f)
                        .Rotate(0f, 10f * chance - 5f, 0f)
                        .Move((bag - (count - 1) / 2f) * k_Length, (course + 0.5f) * k_Height, 0f)
                        .Paint(Colour.Lerp(s_Sacking, s_DarkWood, 0.35f * chance)));
                }
            }

            var wall = parent.Model("Sandbags", foot, shape).Sounding(Finish.Gravel);
            var size = new Vector3(bags * k_Length, k_Courses * k_Height, 0.45f);
            wall.Add<BoxCollider>(box => (box.size, box.centre) = (size, Vector3.Up * size.Y / 2f));
            return wall;
        }

        // The shape must stand on its origin, because the collider is raised by half its height to
        // match. The size is given by hand and may be smaller than the mesh, as with the dummy,
        // whose arms reach outside its box.
        private SceneObject Standing(string name, Vector3 foot, MeshBuilder shape, Vector3 size, float mass)
        {
            var prop = parent.Model(name, foot, shape).Moving();
            prop.layer = PhysicsFilter.LayerIndex.DynamicProps;
            prop.Add<BoxCollider>(box => (box.size, box.centre) = (size, Vector3.Up * size.Y / 2f));
            prop.Add<RigidBody>(body => (body.mass, body.interpolates) = (mass, true));
            return prop;
        }
    }
}
