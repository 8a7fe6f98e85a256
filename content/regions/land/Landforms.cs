namespace Highseat.Content;

/// <summary>The terms that relief and cover are written in. Lengths are metres.</summary>
internal static class Landforms
{
    /// <summary>Eases from 0 to 1 as a value goes from one bound to the other, in either direction.</summary>
    public static float Ramp(float from, float to, float value) =>
        Maths.SmoothStep(0f, 1f, Maths.InverseLerp(from, to, value));

    /// <summary>Noise from about -1 to 1 in patches of about this size.</summary>
    public static float Patches(Vector2 place, float size, int seed, int octaves = 2) =>
        1.5f * Noise.Fractal(place.X / size, place.Y / size, octaves, seed);

    /// <summary>Noise from 0 to 1 with sharp crests about this far apart.</summary>
    public static float Crests(Vector2 place, float size, int seed, int octaves = 3) =>
        Noise.Ridged(place.X / size, place.Y / size, octaves, seed);

    /// <summary>Roughly the distance from an ellipse's rim; negative inside.</summary>
    public static float FromOval(Vector2 place, float x, float z, float radiusX, float radiusZ) =>
        (((place - new Vector2(x, z)) / new Vector2(radiusX, radiusZ)).Length() - 1f) * MathF.Min(radiusX, radiusZ);

    /// <summary>From 0 at its foot to 1 at its top: a round hill.</summary>
    public static float Mound(Vector2 place, float x, float z, float radius) =>
        Ramp(radius, 0f, Vector2.Distance(place, new Vector2(x, z)));

    /// <summary>The height of some mountains, with gullies and lesser summits cut into them.</summary>
    public static float Mountains(Vector2 place, int seed, params (float x, float z, float radius, float height)[] peaks)
    {
        float height = peaks.Max(peak => peak.height * Peak(place, peak.x, peak.z, peak.radius));
        return height + MathF.Min(height, 60f) * (Crests(place, 95f, seed, octaves: 2) - 0.6f) * 0.8f;
    }

    /// <summary>From 0 at its foot to 1 at its summit: a pointed mountain with spurs running down from it.</summary>
    public static float Peak(Vector2 place, float x, float z, float radius)
    {
        Vector2 offset = place - new Vector2(x, z);
        float spurs = Crests(offset.normalised * 1.3f + offset / radius * 0.5f, 1f, (int)(x + z), octaves: 2);
        return MathF.Pow(MathF.Max(1f - offset.Length() / (radius * (0.68f + 0.5f * spurs)), 0f), 1.25f);
    }
}
