/*
 * Builds a rifle's metal by a chain of calls that change one RifleShape and return it. Most parts
 * land in rifle.metal, while the action, magazine and scope body are kept apart, because
 * RifleModel gives them their own objects to animate or skin. Order matters: In sets the colour
 * that later Fit calls read, and Barrel sets the muzzle that MuzzlePiece extends and OpenSights
 * reads. Lengths are centimetres, with z along the bore.
 */
using static Highseat.Content.RifleShape;

namespace Highseat.Content;

/// <summary>A rifle's action, barrel, scope and fittings.</summary>
public static class MetalworkBuilders
{
    /// <summary>Enough to look round when the eyepiece fills the screen.</summary>
    private const int k_ScopeSides = 40;

    private static readonly Colour s_Hollow = Colour.Hex(0x0E0F10), s_Glass = Colour.Hex(0x3F7392);

    extension(RifleShape rifle)
    {
        public RifleShape In(Colour steel)
        {
            rifle.steel = steel;
            return rifle;
        }

        public RifleShape Fit(MeshBuilder part, Colour? colour = null)
        {
            rifle.metal.Add(part.Paint(colour ?? rifle.steel));
            return rifle;
        }

        /// <summary>A round receiver, whose bolt is turned up by some degrees before it is drawn.</summary>
        public RifleShape BoltAction(float lift = 65f)
        {
            var knob = new Vector3(4.9f, -2.5f, -1.6f);
            // RifleClips moves the action by these values and brings the right hand to the knob.
            // The pivot on the bore makes the bolt spin in place: a lift of 65 raises the knob
            // from -2.5 to about 3.4 cm, and the slide draws it 7.5 cm back.
            rifle.stroke = new RifleShape.Stroke(knob, Vector3.Zero, new Vector3(0f, 0f, lift), slide: 7.5f);
            rifle.action
                .Add(Turned(10, (-5.4f, 0.6f), (-4.4f, 1.15f), (-2f, 1.3f), (-2f, 1f), (8f, 1f)).Paint(Stainless))
                .Add(Shapes.Tube(Spline.Through([At(-0.8f, 0f), new(2.9f, -0.3f, -0.9f), knob], 5), 0.45f, 0.36f, 6)
                    .Paint(Stainless))
                .Add(Shapes.Sphere(1.05f, 10, 6).Move(knob).Paint(rifle.steel));
            return rifle
                .Fit(Turned(12, (-0.2f, 1.4f), (0.4f, 1.75f), (16f, 1.75f), (17f, 1.3f)))
                .Fit(Shapes.Box(1f, 1f, 7f, 0.15f).Move(1.3f, 0.55f, 7.5f), Stainless)
                .Trigger();
        }

        /// <summary>A flat receiver with a hammer, and a lever that is also the trigger's guard.</summary>
        public RifleShape LeverAction()
        {
            // A slide of 0 makes RifleClips use the lever's longer swing and no draw. The pivot
            // lies about 1 cm from the lever's front end, which therefore hardly moves while the
            // handle swings down and forward.
            rifle.stroke = new RifleShape.Stroke(At(-8f, -8f), At(5f, -4f), new Vector3(-48f, 0f, 0f), slide: 0f);
            rifle.action.Add(Wire(
                At(4f, -4.4f), At(2.6f, -7.2f), At(-1.8f, -7.6f), At(-3f, -5.6f), At(-7f, -6.5f), At(-12f, -8f),
                At(-12f, -10.4f), At(-6f, -9.4f), At(-2.4f, -7.2f)).Paint(Blued));
            return rifle
                .Fit(StockBuilders.Plate(
                    3.4f, new(-4.5f, -0.6f), new(0f, 1.7f), new(14f, 1.7f), new(14f, -4.4f), new(-4.5f, -5.2f)))
                .Fit(Shapes.Box(3.5f, 1.2f, 4f, 0.2f).Move(At(9f, -2.4f)), Blued)
                .Fit(Wire(At(-2f, 0f), At(-3f, 1.4f), At(-4.8f, 1.8f)), Blued)
                .Fit(Wire(At(0.4f, -4.6f), At(-0.3f, -5.8f), At(0.3f, -6.8f)).Scale(0.6f, 1f, 1f), Blued);
        }

        public RifleShape Barrel(float muzzle, float radius, float taper = 0.65f)
        {
            rifle.muzzle = muzzle;
            // The taper starts at 22 cm, so the muzzle must lie beyond that. The dark bore stands
            // 0.05 cm proud of the steel, or the two would share a plane.
            return rifle
                .Fit(Turned(10, (14f, radius), (22f, radius), (muzzle, radius * taper)))
                .Fit(Turned(8, (muzzle, 0.4f), (muzzle + 0.05f, 0.4f)), s_Hollow);
        }

        /// <summary>Lengthens the barrel by a can, or with ports by a brake.</summary>
        public RifleShape MuzzlePiece(float length, float radius, int ports = 0)
        {
            // Evaluated left to right, so from keeps the old muzzle: 60 with a length of 12 gives
            // from 60 and to 72. Sights fitted afterwards use the new end.
            float from = rifle.muzzle, to = rifle.muzzle += length;
            return rifle
                .Fit(Turned(12, (from - 0.8f, radius * 0.6f), (from, radius), (to - 0.3f, radius), (to, radius * 0.8f)))
                .Vents(from + 0.5f, to - 0.5f, 0f, 2f * radius, ports);
        }

        public RifleShape OpenSights() => rifle
            .Fit(StockBuilders.Plate(0.6f, new(-5f, 0.4f), new(-1f, 2.3f), new(0f, 0.4f))
                .Move(At(rifle.muzzle - 1.2f, 0f)))
            .Fit(Shapes.Box(1.4f, 1.3f, 2.6f, 0.25f).Move(At(35f, 1.4f)));

        /// <summary>A box under the action, or behind the grip.</summary>
        public RifleShape Magazine(float along, float bottom)
        {
            // Move and Paint act on the whole of rifle.magazine, so a second call would shift the
            // first box again. The floor rises 0.9 cm over 8, about 6 degrees, and the base plate
            // is turned to match.
            rifle.magazine
                .Add(StockBuilders.Plate(2.7f, new(0f, -2f), new(8f, -2f), new(8.3f, bottom + 0.9f), new(0.3f, bottom)))
                .Add(Shapes.Box(3.1f, 0.7f, 8.6f, 0.2f).Rotate(-6f, 0f, 0f).Move(At(4.3f, bottom + 0.5f)))
                .Move(At(along, 0f)).Paint(Blued);
            return rifle;
        }

        /// <summary>Two legs, folded forward under the barrel.</summary>
        public RifleShape Bipod(float along) => rifle
            .Fit(Shapes.Box(4.6f, 2f, 3f, 0.4f).Move(At(along, -4f)), Blued)
            .Fit(Turned(6, (0f, 0.7f), (11f, 0.7f), (11f, 0.45f), (19f, 0.45f), (19f, 0.8f), (21f, 0.7f))
                .Rotate(9f, 2f, 0f).Move(1.7f, -4.4f, along).Mirror(), Rubber);

        /// <param name="bell">The radius of its front end.</param>
        /// <param name="turret">How far the turrets stand out.</param>
        public RifleShape Scope(float length, float bell, float turret = 1.1f)
        {
            const float tube = 1.35f, ocular = 2.2f, back = -7f;
            // Keeps the bell at least 1.9 cm clear of the bore's axis: a bell of 3 gives a height
            // of 4.9, one of 2.5 the minimum of 4.6. The front ring ends at 12.7 cm, so it sits
            // wholly on the slim tube only if the length is 30.7 or more.
            float height = MathF.Max(bell + 1.9f, 4.6f), front = back + length, middle = 6.5f;
            (rifle.eyepiece, rifle.lensRadius) = (At(back + 0.25f, height), ocular - 0.3f);

            var body = Turned(
                k_ScopeSides,
                (back + 0.5f, ocular - 0.28f), (back, ocular - 0.2f), (back + 0.2f, ocular), (back + 5.5f, ocular),
                (back + 8f, tube), (front - 11f, tube), (front - 5.5f, bell), (front - 0.2f, bell),
                (front, bell - 0.2f), (front - 0.6f, bell - 0.3f));
            var saddle = Turned(12, (-2f, tube), (-1.4f, 1.85f), (1.4f, 1.85f), (2f, tube)).Move(At(middle, 0f));
            // RifleModel maps rifle.scope to the skin, so only body and saddle go there; the
            // fittings join rifle.metal and keep their own colours.
            rifle.scope.Add(body.Add(saddle).Move(At(0f, height)));

            float top = 2.1f + turret;
            var dial = Shapes
                .Lathe([new(1.05f, 1f), new(1.05f, 2.1f), new(1.3f, 2.1f), new(1.3f, top - 0.2f), new(1.1f, top)], 12)
                .PaintFaces(face => face.position.Y < 2.09f ? Brass : Rubber);
            // Rotate changes dial itself, so the upright turret is copied first; the turned one
            // points right. The eyepiece's painted glass bulges to about 0.32 cm from the rear
            // end, just beyond rifle.eyepiece at 0.25, so a lens placed there covers it.
            var fittings = dial.Copy().Add(dial.Rotate(0f, 0f, -90f)).Move(At(middle, 0f))
                .Add(Band(back + 4.2f, 1.5f, ocular + 0.13f).PaintFaces(face => face.normal.Y > 0.99f ? Brass : Rubber))
                .Add(Band(front - 2.2f, 0.25f, bell + 0.04f).Paint(Brass))
                .Add(Glass(ocular - 0.25f).Move(At(back + 0.55f, 0f)))
                .Add(Glass(bell - 0.25f).Move(At(front - 0.6f, 0f)));
            foreach (float along in (float[])[2.2f, 11.2f])
            {
                fittings.Add(Band(along, 1.5f, tube + 0.35f)
                    .Add(Shapes.Box(4.3f, 0.8f, 1.5f, 0.15f).Move(At(along + 0.75f, 0f)))
                    .Add(Shapes.Box(1.9f, height - 2f, 1.5f, 0.2f).Move(At(along + 0.75f, -height / 2f))).Paint(Blued));
            }

            rifle.metal.Add(fittings.Move(At(0f, height)));
            return rifle;
        }

        private RifleShape Trigger() => rifle
            .Fit(Wire(At(3.6f, -4f), At(3f, -7f), At(0f, -8f), At(-2.8f, -7.2f), At(-3.4f, -4.5f)), Blued)
            .Fit(Wire(At(0.4f, -4f), At(-0.4f, -5.8f), At(0.4f, -7.1f)).Scale(0.6f, 1f, 1f), Stainless);
    }

    /// <summary>A profile turned about the bore.</summary>
    public static MeshBuilder Turned(int sides, params (float along, float radius)[] profile) =>
        Shapes.Lathe([.. profile.Select(point => new Vector2(point.radius, point.along))], sides).Rotate(90f, 0f, 0f);

    /// <summary>A lens with the sky's reflection painted on.</summary>
    private static MeshBuilder Glass(float radius) =>
        Shapes.Sphere(radius, 20, 8).Rotate(90f, 0f, 0f).Scale(1f, 1f, 0.12f)
        .Paint(point => Colour.Lerp(s_Hollow, s_Glass, 0.35f + (point.position.Y - 0.5f * point.position.X) / radius));

    /// <summary>
    /// Has as many sides as the scope's body, so that their facets line up. With far fewer, the
    /// flats would cut into the bell, where the clearance is only 0.04 cm.
    /// </summary>
    private static MeshBuilder Band(float along, float width, float radius) =>
        Turned(k_ScopeSides, (along, radius), (along + width, radius));

    /// <summary>A bent strip on the middle plane.</summary>
    private static MeshBuilder Wire(params Vector3[] through) =>
        Shapes.Sweep(Spline.Through(through, 3 * through.Length), _ => Outline.Rectangle(0.5f, 1.1f), Vector3.Right);
}
