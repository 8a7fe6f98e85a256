namespace VeskFPS;

/// <summary>
/// Smooth noise of -1..1 on three axes, each of which reads one table from its own place at its own pace.
/// </summary>
internal readonly struct ShakeNoise(Vector3 offsets, Vector3 speeds)
{
    private const int k_Samples = 512;

    private static readonly float[] s_RandomValues = [.. Enumerable.Range(0, k_Samples).Select(SumOfWaves)];

    public static ShakeNoise Random() => new(RandomVector(0f, k_Samples), RandomVector(80f, 120f));

    public Vector3 Sample(float time)
    {
        Vector3 places = offsets + speeds * time;
        return new Vector3(ValueAt(places.X), ValueAt(places.Y), ValueAt(places.Z));
    }

    private static float ValueAt(float place) => s_RandomValues[(int)Maths.Repeat(place, k_Samples) % k_Samples];

    private static Vector3 RandomVector(float min, float max) =>
        new(Rng.Range(min, max), Rng.Range(min, max), Rng.Range(min, max));

    private static float SumOfWaves(int index)
    {
        float a = index * MathF.Tau / k_Samples;
        return 0.25f
            * (MathF.Sin(4f * a) + MathF.Sin(11f * a + 0.1f) + MathF.Sin(19f * a + 0.03f) + MathF.Sin(31f * a + 1.7f));
    }
}
