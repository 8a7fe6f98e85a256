/*
 * Extrudes a flat fan into a palm, curls and tilts it, moves it to the wrist and joins it to a
 * short beam from the root. Painting and warping come before the move because both use the
 * distance from the origin, which is the wrist only until then.
 */
namespace Highseat.Content;

/// <summary>A moose's shovel, fringed with points.</summary>
public sealed class PalmedAntler(int points) : Headgear
{
    private static readonly Vector3 s_Wrist = new(0.4f, 0.02f, 0f);
    private static readonly Colour s_Beam = Colour.Lerp(DarkAntler, PaleAntler, 0.22f);

    protected override Vector3 root => new(0.1f, -0.06f, 0f);

    protected override MeshBuilder Shape(bool isGrand)
    {
        var beam = Shapes.Tube([root, s_Wrist + new Vector3(0.1f, 0.03f, 0f)], 0.06f, 0.055f, 6).Paint(s_Beam);
        return Shapes.Extrusion(Fan(isGrand ? points + 2 : points), 0.05f)
            .Rotate(90f, 0f, 0f)
            .Paint(at => Colour.Lerp(s_Beam, PaleAntler, at.position.LengthSquared() * 0.9f))
            .Warp(at => at + Vector3.Up * (0.3f * at.LengthSquared()))
            .Rotate(24f, 0f, 14f)
            .Move(s_Wrist)
            .Add(beam);
    }

    /// <summary>The palm's outline, from its hindmost point to its foremost.</summary>
    private static List<Vector2> Fan(int count)
    {
        List<Vector2> outline = [new(0.06f, 0.1f), new(0.02f, -0.1f)];
        // Each tip but the last is followed by a shallower notch, so 5 points make 5 tips and 4
        // notches, 11 corners with the two at the wrist. The count must be at least 2, since t
        // divides by count - 1.
        for (int point = 0; point < count; point++)
        {
            float t = point / (count - 1f), reach = Spline.Value(t, 0.92f, 0.9f, 0.66f, 0.52f, 0.7f);
            outline.Add(Bearing(t) * (reach + 0.17f));
            if (point < count - 1)
                outline.Add(Bearing(t + 0.5f / (count - 1f)) * (reach * 0.93f));
        }

        return outline;

        static Vector2 Bearing(float t)
        {
            var (sin, cos) = float.SinCosPi(float.Lerp(-0.42f, 0.36f, t));
            return new Vector2(cos, sin);
        }
    }
}
