using static Highseat.Content.RifleShape;

namespace Highseat.Content;

/// <summary>The wooden and moulded parts of a rifle.</summary>
public static class StockBuilders
{
    private const int k_Sides = 14;

    extension(RifleShape rifle)
    {
        /// <summary>A rounded body through cross-sections, from back to front.</summary>
        /// <param name="roundness">1 for an oval section, less for a squarer one.</param>
        public RifleShape Carve(float roundness, params Section[] sections)
        {
            rifle.stock.Add(Loft(roundness, sections));
            return rifle;
        }

        /// <summary>A one-piece stock with a curved grip, from the butt to the given tip.</summary>
        /// <param name="comb">How high the cheek rests.</param>
        public RifleShape SportingStock(float tip, float comb = -2f, float depth = 4.4f)
        {
            (rifle.grip, rifle.gripRake) = (At(-8f, -6.4f), 48f);
            return rifle.ButtPad(-35f, -3.4f, -16f).Carve(
                0.72f,
                new(-35f, -3.4f, -16f, 4f), new(-32f, -3.2f, -15.2f, 4.2f), new(-28f, comb - 0.3f, -13.9f, 4.4f),
                new(-19f, comb, -10.7f, 4f), new(-15.5f, comb - 0.5f, -9.6f, 3.6f), new(-13f, -3.7f, -10.2f, 3.3f),
                new(-10.5f, -3.5f, -11.2f, 3.3f), new(-8.5f, -2.9f, -10.4f, 3.2f), new(-6.5f, -2.1f, -7.3f, 3.2f),
                new(-3f, -0.9f, -5.3f, 3.7f), new(3f, -0.3f, -depth - 0.5f, 4.5f), new(16f, -0.2f, -depth, 4.5f),
                new(tip - 3f, -0.2f, 0.9f - depth, 3.7f), new(tip - 0.8f, -0.2f, 1.5f - depth, 3.2f),
                new(tip, -0.3f, -1.6f, 2.2f));
        }

        /// <summary>An upright grip behind the trigger.</summary>
        public RifleShape PistolGrip(bool isRubber)
        {
            (rifle.grip, rifle.gripRake) = (At(-6.2f, -8f), 18f);
            var path = Spline.Through([At(-4.2f, -2.5f), At(-5.6f, -6f), At(-6.8f, -10f), At(-7.6f, -13.6f)], 7);
            var grip = Shapes.Sweep(
                path, t => Outline.Ellipse(1.6f, Spline.Value(t, 2.9f, 2.1f, 2.4f, 2.5f), 12), Vector3.Forward);
            (isRubber ? rifle.metal : rifle.stock).Add(isRubber ? grip.Paint(Rubber) : grip);
            return rifle;
        }

        /// <summary>A strut of the stock, through points on the middle plane.</summary>
        public RifleShape Strut(float height, float width, params Vector3[] through)
        {
            rifle.stock.Add(
                Shapes.Sweep(Spline.Through(through, 8), _ => Outline.Ellipse(width / 2f, height / 2f, 10)));
            return rifle;
        }

        /// <summary>A flat-sided piece with the given side view, as (along, up) corners.</summary>
        public RifleShape Slab(float width, params Vector2[] outline)
        {
            rifle.stock.Add(Plate(width, outline));
            return rifle;
        }

        public RifleShape ButtPad(float along, float top, float bottom)
        {
            rifle.metal.Add(Loft(
                0.72f,
                new(along - 2.3f, top - 0.6f, bottom + 0.4f, 3.2f),
                new(along - 1.7f, top, bottom - 0.2f, 4.1f),
                new(along, top + 0.05f, bottom - 0.05f, 4.1f)).Paint(Rubber));
            return rifle;
        }

        /// <summary>A row of dark vents or finger grooves through a piece of the given width.</summary>
        public RifleShape Vents(float from, float to, float up, float width, int count)
        {
            float pitch = (to - from) / count;
            for (int i = 0; i < count; i++)
            {
                rifle.metal.Add(Shapes.Box(width + 0.1f, 0.9f, pitch * 0.68f, 0.15f)
                    .Move(At(from + (i + 0.5f) * pitch, up)).Paint(Colour.Hex(0x141414)));
            }

            return rifle;
        }
    }

    /// <summary>A flat-sided solid from its side view, as (along, up) corners.</summary>
    public static MeshBuilder Plate(float width, params Vector2[] outline) =>
        Shapes.Extrusion(Outline.RoundCorners(outline, 0.9f, 2), width, 0.25f).Rotate(0f, -90f, 0f);

    private static MeshBuilder Loft(float roundness, params Section[] sections)
    {
        float Blend(float t, Func<Section, float> value) => Spline.Value(t, [.. sections.Select(value)]);
        float Square(float value) => MathF.CopySign(MathF.Pow(MathF.Abs(value), roundness), value);

        int rings = 2 * sections.Length - 1;
        return Shapes.Loft([.. Enumerable.Range(0, rings).Select(ring =>
        {
            float t = ring / (rings - 1f), top = Blend(t, each => each.top), bottom = Blend(t, each => each.bottom);
            var middle = At(Blend(t, each => each.along), (top + bottom) / 2f);
            var half = new Vector3(Blend(t, each => each.width), top - bottom, 0f) / 2f;
            return Array.ConvertAll(
                Outline.Circle(1f, k_Sides), point =>
                    middle + half * new Vector3(Square(point.X), Square(point.Y), 0f));
        })]);
    }

    public readonly record struct Section(float along, float top, float bottom, float width);
}
