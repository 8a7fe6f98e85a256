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

    /// <summary>The height of some mountains, with gullies and lesser summits cut into them.</summary>
    public static float Mountains(Vector2 place, Peak[] peaks, int seed)
    {
        float height = peaks.Max(peak => peak.Pointed(place));
        return height + MathF.Min(height, 60f) * (Crests(place, 95f, seed, octaves: 2) - 0.6f) * 0.8f;
    }
}
