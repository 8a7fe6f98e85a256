namespace Highseat.Content;

/// <summary>
/// Repeatable noise with features about one unit across. The same place and seed give the same value.
/// </summary>
public static class Noise
{
    /// <summary>An unrelated value from 0 to 1 for each lattice point.</summary>
    public static float Hash(int x, int y = 0, int z = 0, int seed = 0) => (Scramble(x, y, z, seed) >> 8) / 16777216f;

    /// <summary>Smooth noise from about -1 to 1.</summary>
    public static float Smooth(Vector3 point, int seed = 0)
    {
        var cell = new Vector3(MathF.Floor(point.X), MathF.Floor(point.Y), MathF.Floor(point.Z));
        var f = point - cell;
        var ease = f * f * f * (f * (f * 6f - new Vector3(15f)) + new Vector3(10f));
        return 1.3f * float.Lerp(Layer(0), Layer(1), ease.Z);

        float Layer(int z) => float.Lerp(Row(0, z), Row(1, z), ease.Y);

        float Row(int y, int z) => float.Lerp(Slope(0, y, z), Slope(1, y, z), ease.X);

        float Slope(int x, int y, int z) => Vector3.Dot(
            Scatter((int)cell.X + x, (int)cell.Y + y, (int)cell.Z + z, seed) * 2f - Vector3.One,
                f - new Vector3(x, y, z));
    }

    public static float Smooth(float x, float z, int seed = 0) => Smooth(new Vector3(x, 0.37f, z), seed);

    /// <summary>Layers of ever finer and fainter smooth noise, from about -1 to 1.</summary>
    public static float Fractal(Vector3 point, int octaves = 4, int seed = 0) =>
        Layered(point, octaves, seed, static value => value);

    public static float Fractal(float x, float z, int octaves = 4, int seed = 0) =>
        Fractal(new Vector3(x, 0.37f, z), octaves, seed);

    /// <summary>Sharp crests at 1 between round valleys near 0, for mountains.</summary>
    public static float Ridged(float x, float z, int octaves = 4, int seed = 0) => Layered(
        new Vector3(x, 0.37f, z), octaves, seed, static value => MathF.Pow(1f - MathF.Min(MathF.Abs(value), 1f), 2f));

    /// <summary>The distance to the nearest of some scattered points, one to a unit cube: spots and cobbles.</summary>
    public static float Cells(Vector3 point, int seed = 0)
    {
        int cellX = (int)MathF.Floor(point.X), cellY = (int)MathF.Floor(point.Y), cellZ = (int)MathF.Floor(point.Z);
        float nearest = float.MaxValue;
        for (int i = 0; i < 27; i++)
        {
            int x = cellX + i % 3 - 1, y = cellY + i / 3 % 3 - 1, z = cellZ + i / 9 - 1;
            nearest = MathF.Min(nearest, Vector3.DistanceSquared(point, new Vector3(x, y, z) + Scatter(x, y, z, seed)));
        }

        return MathF.Sqrt(nearest);
    }

    private static float Layered(Vector3 point, int octaves, int seed, Func<float, float> shape)
    {
        float sum = 0f, total = 0f, strength = 1f;
        for (int octave = 0; octave < octaves; octave++)
        {
            sum += strength * shape(Smooth(point, seed + octave * 101));
            total += strength;
            strength *= 0.5f;
            point *= 2.03f;
        }

        return sum / total;
    }

    private static Vector3 Scatter(int x, int y, int z, int seed)
    {
        uint bits = Scramble(x, y, z, seed);
        return new Vector3(bits & 1023, (bits >> 10) & 1023, (bits >> 20) & 1023) / 1023f;
    }

    private static uint Scramble(int x, int y, int z, int seed)
    {
        uint bits = (uint)x * 0x8DA6B343u + (uint)y * 0xD8163841u + (uint)z * 0xCB1AB31Fu + (uint)seed * 0x9E3779B9u +
            1u;
        bits = (bits ^ (bits >> 16)) * 0x7FEB352Du;
        bits = (bits ^ (bits >> 15)) * 0x846CA68Bu;
        return bits ^ (bits >> 16);
    }
}
