namespace Highseat.Engine;

/// <summary>
/// An axis-aligned box moving in a straight line. Rays, sweeps and overlaps all find their candidates with it.
/// </summary>
internal readonly struct SweptBox
{
    /// <summary>Stands in for an unlimited distance, in metres.</summary>
    public const float k_Farthest = 1e5f;

    private const float k_Margin = 1e-3f;

    public readonly Vector3 origin;
    public readonly Vector3 halfSize;

    /// <summary>The move for one metre of reach; zero for a box at rest.</summary>
    public readonly Vector3 direction;

    public readonly Vector3 inverseDirection;

    public SweptBox(in Bounds start, Vector3 direction = default)
    {
        origin = start.centre;
        halfSize = start.extents + new Vector3(k_Margin);
        this.direction = direction;
        inverseDirection = Reciprocal(direction);
    }

    public static SweptBox everywhere => new(default(Bounds).Grown(k_Farthest));

    /// <summary>One over each component, huge instead of infinite so that it may be multiplied by zero.</summary>
    public static Vector3 Reciprocal(Vector3 direction) =>
        Vector3.One / Vector3.CopySign(Vector3.Max(Vector3.Abs(direction), new Vector3(1e-20f)), direction);

    /// <summary>The same path in another space. Distances along it keep their meaning.</summary>
    public SweptBox Transformed(in Matrix4x4 matrix) =>
        new(Bounds.Around(origin, halfSize * 2f).Transformed(matrix), Vector3.TransformNormal(direction, matrix));

    public bool Meets(Vector3 min, Vector3 max, float reach) => Meets(min, max, reach, out _, out _);

    /// <summary>Whether the box touches a fixed one within the reach, and between which distances.</summary>
    public bool Meets(Vector3 min, Vector3 max, float reach, out float enter, out float leave)
    {
        Vector3 one = (min - halfSize - origin) * inverseDirection;
        Vector3 other = (max + halfSize - origin) * inverseDirection;
        Vector3 near = Vector3.MinNative(one, other), far = Vector3.MaxNative(one, other);
        enter = float.MaxNative(float.MaxNative(near.X, near.Y), float.MaxNative(near.Z, 0f));
        leave = float.MinNative(float.MinNative(far.X, far.Y), float.MinNative(far.Z, reach));
        return enter <= leave;
    }
}
