/*
 * Builds a horn as one tapering tube along a spline through its points, the first being its root.
 * Corkscrew and Tusk only prepare a path and settings; Shape makes the taper, ridges and colours.
 * It ignores isGrand, so a trophy's horn is larger but no more detailed.
 */
namespace Highseat.Content;

/// <summary>A horn through some points, ringed with ridges over most of its length if it has any.</summary>
public sealed class Horn(float radius, int rootColour, int tipColour, int ridges, params Vector3[] path) : Headgear
{
    protected override Vector3 root => path[0];

    /// <summary>A horn that winds round a line as it rises.</summary>
    public static Horn Corkscrew(float radius, int rootColour, int tipColour, Vector3 reach, float turns, float swing)
    {
        var frame = Quaternion.LookAlong(reach);
        return new Horn(radius, rootColour, tipColour, 0, [.. Enumerable.Range(0, 11).Select(i => Point(i / 10f))]);

        Vector3 Point(float t)
        {
            var (sin, cos) = float.SinCosPi(2f * turns * t);
            // Zero at the root, widest at t of about 0.23, where 4t meets 1 - 0.3t, then down to
            // 0.7 of the swing at the tip.
            float offAxis = swing * MathF.Min(t * 4f, 1f - t * 0.3f);
            return new Vector3(0.1f, -0.04f, 0.03f) + reach * t + frame * new Vector3(-sin, cos, 0f) * offAxis;
        }
    }

    public static Horn Tusk(float radius, params Vector3[] path) =>
        new(radius, 0xD9C79C, 0xFFFAEA, 0, path) { growsFromMouth = true };

    protected override MeshBuilder Shape(bool isGrand)
    {
        // Two rings for each ridge let swollen odd rings alternate with plain ones: 8 ridges on 4
        // points give last = 18, and rings 1, 3 and so on to 15 swell.
        int last = Math.Max(ridges + 1, path.Length) * 2;
        var centres = Spline.Through(path, last + 1);
        return Shapes.Tube(centres, t => Thickness(t) * (IsRidge(Maths.RoundToInt(t * last)) ? 1.2f : 1f), 6)
            .Paint(vertex =>
            {
                int ring = centres.Index().MinBy(centre => Vector3.Distance(centre.Item, vertex.position)).Index;
                float worn = MathF.Pow(ring / (float)last, 2f) + (IsRidge(ring) ? 0.45f : 0f);
                return Colour.Lerp(Colour.Hex(rootColour), Colour.Hex(tipColour), worn);
            });
    }

    private float Thickness(float t) => radius * MathF.Max(MathF.Pow(1f - t, 0.62f), 0.04f);

    private bool IsRidge(int ring) => ring % 2 == 1 && ring < ridges * 2;
}
