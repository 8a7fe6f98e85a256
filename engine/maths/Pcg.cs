namespace Highseat.Engine;

/// <summary>A random sequence that is the same for one seed on every machine (PCG-XSH-RR).</summary>
public sealed class Pcg
{
    private ulong m_State;

    public Pcg(int seed)
    {
        m_State = (uint)seed + 0x853C49E6748FEA9BUL;
        NextBits();
    }

    /// <summary>From 0 up to, but never, 1.</summary>
    public float Value() => (NextBits() >> 8) * (1f / (1 << 24));

    public float Range(float min, float max) => Maths.LerpUnclamped(min, max, Value());

    /// <summary>
    /// From <paramref name="min"/> up to, but never, <paramref name="max"/>; the minimum for an empty range.
    /// </summary>
    public int Range(int min, int max) =>
        max <= min ? min : (int)(min + (long)(NextBits() * (ulong)((long)max - min) >> 32));

    public bool Chance(float probability) => Value() < probability;

    /// <summary>One of the items, or the type's default when there are none.</summary>
    public T? Pick<T>(IReadOnlyList<T> items) => items.Count == 0 ? default : items[Range(0, items.Count)];

    public Vector2 InUnitCircle() => OnUnitCircle() * MathF.Sqrt(Value());

    public Vector2 OnUnitCircle()
    {
        var (sine, cosine) = MathF.SinCos(Value() * MathF.Tau);
        return new Vector2(cosine, sine);
    }

    public Vector3 InUnitSphere() => OnUnitSphere() * MathF.Cbrt(Value());

    public Vector3 OnUnitSphere()
    {
        float z = Range(-1f, 1f);
        return new Vector3(OnUnitCircle() * MathF.Sqrt(1f - z * z), z);
    }

    /// <summary>Any rotation, all equally likely.</summary>
    public Quaternion Rotation()
    {
        float share = Value();
        var xy = OnUnitCircle() * MathF.Sqrt(1f - share);
        var zw = OnUnitCircle() * MathF.Sqrt(share);
        return new Quaternion(xy.X, xy.Y, zw.X, zw.Y);
    }

    private uint NextBits()
    {
        ulong state = m_State;
        m_State = state * 6364136223846793005UL + 1442695040888963407UL;
        return BitOperations.RotateRight((uint)((state >> 18 ^ state) >> 27), (int)(state >> 59));
    }
}
