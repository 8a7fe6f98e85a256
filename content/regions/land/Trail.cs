using static Highseat.Content.Landforms;

namespace Highseat.Content;

/// <summary>The path that winds down the knoll's left flank and across the clearing.</summary>
/// <param name="end">Where it fades out.</param>
/// <param name="bendLength">Metres along z from one bend to the next of its kind.</param>
internal sealed record Trail(Colour colour, Vector2 end, float bendLength)
{
    /// <summary>From -1 at its left edge to 1 at its right.</summary>
    public float Across(Vector2 place)
    {
        float middle = float.Lerp(-9.5f, end.X, Ramp(4f, end.Y, place.Y))
            + 2.2f * MathF.Sin(place.Y / bendLength * MathF.Tau);
        return (place.X - middle) / (0.7f + 0.3f * Patches(place, 3f, 60));
    }

    /// <summary>1 along it, fading to 0 at its ends.</summary>
    public float Wear(Vector2 place) => Ramp(-34f, -22f, place.Y) * Ramp(end.Y + 6f, end.Y - 4f, place.Y);

    public bool Covers(Vector2 place, float radius) => Wear(place) > 0.3f && MathF.Abs(Across(place)) < 1f + radius;
}
