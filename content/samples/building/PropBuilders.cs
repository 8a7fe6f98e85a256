using VeskFPS;

namespace Highseat.Content;

/// <summary>The pieces that sample scenes are built of. Positions are local to the parent.</summary>
public static class PropBuilders
{
    private const float k_Bevel = 0.03f;

    /// <summary>Shows a model's own vertex colours.</summary>
    public static Material Matt => Baked.Once("samples/matt", () => new Material());

    /// <summary>Shows a model's own vertex colours, alpha included, through which the scene is seen.</summary>
    public static Material Veil => Baked.Once("samples/veil", () =>
        new Material { shading = Shading.Unlit, blending = Blending.Transparent, twoSided = true });

    extension(SceneObject parent)
    {
        /// <summary>An empty child: a pivot, a waypoint, or a spot for the pilot to walk to.</summary>
        public SceneObject Place(string name, Vector3 position, float yaw = 0f)
        {
            var child = parent.AddChild(name);
            child.transform.localPosition = position;
            child.transform.localRotation = Quaternion.FromEuler(0f, yaw, 0f);
            return child;
        }

        /// <summary>A model that is only seen.</summary>
        public SceneObject Model(string name, Vector3 position, MeshBuilder shape, Material? material = null)
        {
            var child = parent.Place(name, position);
            child.Add<MeshVisual>(visual =>
            {
                (visual.mesh, visual.material) = (shape.ToMesh(name), material ?? Matt);
                visual.shadows = visual.material.isSeeThrough ? ShadowCasting.None : ShadowCasting.Static;
            });
            return child;
        }

        /// <summary>A solid box about its centre.</summary>
        public SceneObject Block(string name, Vector3 centre, Vector3 size, Finish finish)
        {
            float bevel = MathF.Min(k_Bevel, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / 4f);
            var block = parent.Model(name, centre, Shapes.Box(size, bevel).Paint(finish.colour));
            block.Add<BoxCollider>(box => box.size = size);
            return block.Sounding(finish);
        }

        /// <summary>A solid of any shape, which never moves.</summary>
        public SceneObject Solid(string name, Vector3 position, MeshBuilder shape, Finish finish)
        {
            var solid = parent.Model(name, position, shape.Paint(finish.colour));
            solid.Add<MeshCollider>(collider => collider.mesh = solid.Get<MeshVisual>()!.mesh);
            return solid.Sounding(finish);
        }

        /// <summary>A wedge that rises along z from the middle of its foot.</summary>
        public SceneObject Ramp(string name, Vector3 foot, float width, float height, float degrees, Finish finish)
        {
            float run = height / MathF.Tan(float.DegreesToRadians(degrees));
            Vector3[] Side(float x) => [new(x, 0f, 0f), new(x, height, run), new(x, 0f, run)];
            return parent.Solid(name, foot, Shapes.Loft([Side(-width / 2f), Side(width / 2f)]).Facet(), finish);
        }

        /// <summary>A loose wooden box that stands on a point.</summary>
        public SceneObject Crate(string name, Vector3 foot, float side = 0.8f, float mass = 10f)
        {
            var wood = Finish.Timber;
            var shape = Shapes.Box(Vector3.One * side * 0.94f).Paint(wood.colour);
            foreach (var turn in (Vector3[])[Vector3.Zero, new(90f, 0f, 0f), new(0f, 0f, 90f)])
            {
                foreach (var (x, z) in ((float, float)[])[(-1f, -1f), (-1f, 1f), (1f, -1f), (1f, 1f)])
                {
                    shape.Add(Shapes.Box(0.14f, 0.99f, 0.14f).Move(x * 0.43f, 0f, z * 0.43f).Scale(side)
                        .Rotate(turn.X, turn.Y, turn.Z).Paint(Colour.Hex(0x7A5129)));
                }
            }

            var crate = parent.Model(name, foot + Vector3.Up * side / 2f, shape).Sounding(wood).Moving();
            crate.layer = PhysicsFilter.LayerIndex.DynamicProps;
            crate.Add<BoxCollider>(box => box.size = Vector3.One * side);
            crate.Add<RigidBody>(body => (body.mass, body.interpolates) = (mass, true));
            return crate;
        }

        /// <summary>A trigger box about its centre, seen as a faint veil when it has a colour.</summary>
        public SceneObject Zone(string name, Vector3 centre, Vector3 size, Colour? colour = null)
        {
            var zone = colour is { } tint
                ? parent.Model(name, centre, Shapes.Box(size).Paint(tint.WithAlpha(0.16f)), Veil)
                : parent.Place(name, centre);
            zone.layer = PhysicsFilter.LayerIndex.TriggerZones;
            zone.Add<BoxCollider>(box => (box.size, box.isTrigger) = (size, true));
            return zone;
        }

        /// <summary>A board on two posts, read from its negative z side.</summary>
        public SceneObject Sign(Vector3 foot, string title, string text = "", float yaw = 0f) =>
            Signboard.Build(parent.Place($"{title} Sign", foot, yaw), title, text);
    }

    extension(SceneObject prop)
    {
        public SceneObject Turned(float pitch, float yaw, float roll)
        {
            prop.transform.localRotation = Quaternion.FromEuler(pitch, yaw, roll);
            return prop;
        }

        /// <summary>For anything that moves, appears or vanishes: its shadow and its children's go with it.</summary>
        public SceneObject Moving()
        {
            foreach (var visual in prop.GetAllInChildren<Visual>(includeInactive: true))
            {
                if (visual.shadows == ShadowCasting.Static)
                    visual.shadows = ShadowCasting.Moving;
            }

            return prop;
        }

        public SceneObject Sounding(Finish finish)
        {
            prop.Add<SimpleSurface>(surface => surface.m_Surface = finish.surface);
            return prop;
        }
    }
}
