namespace Highseat.Engine;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 min, Vector3 max)
{
    public Vector3 centre => (min + max) * 0.5f;
    public Vector3 size => max - min;

    /// <summary>Half the size.</summary>
    public Vector3 extents => size * 0.5f;

    public static Bounds Around(Vector3 centre, Vector3 size) => new(centre - size * 0.5f, centre + size * 0.5f);

    /// <summary>The smallest box that holds the points; an empty box at the origin when there are none.</summary>
    public static Bounds Of(ReadOnlySpan<Vector3> points)
    {
        var bounds = points.IsEmpty ? default : new Bounds(points[0], points[0]);
        foreach (var point in points)
            bounds = bounds.Including(point);
        return bounds;
    }

    public Bounds Including(Vector3 point) => new(Vector3.Min(min, point), Vector3.Max(max, point));

    public Bounds Including(Bounds other) => new(Vector3.Min(min, other.min), Vector3.Max(max, other.max));

    public Bounds Grown(float margin) => new(min - new Vector3(margin), max + new Vector3(margin));

    public Vector3 ClosestPoint(Vector3 point) => Vector3.Min(Vector3.Max(point, min), max);

    public bool Contains(Vector3 point) => ClosestPoint(point) == point;

    public bool Overlaps(Bounds other) =>
        Vector3.LessThanOrEqualAll(min, other.max) && Vector3.LessThanOrEqualAll(other.min, max);

    /// <summary>The smallest box along the axes that holds this one after a transformation.</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        var reach = Vector3.Abs(matrix.X.AsVector3()) * extents.X
            + Vector3.Abs(matrix.Y.AsVector3()) * extents.Y
            + Vector3.Abs(matrix.Z.AsVector3()) * extents.Z;
        return Around(Vector3.Transform(centre, matrix), reach * 2f);
    }
}
