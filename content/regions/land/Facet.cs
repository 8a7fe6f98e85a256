namespace Highseat.Content;

/// <summary>One triangle of the ground, facing up.</summary>
internal sealed record Facet(Vector3 a, Vector3 b, Vector3 c)
{
    public Vector3 normal { get; } = Vector3.Normalize(Vector3.Cross(b - a, c - a));

    public Vector3 centre => (a + b + c) / 3f;

    public Vector3[] corners => [a, b, c];

    public bool Covers(Vector2 place) => IsInside(a, b, place) && IsInside(b, c, place) && IsInside(c, a, place);

    public float HeightAt(Vector2 place) => a.Y - Vector2.Dot(normal.xz, place - a.xz) / normal.Y;

    /// <summary>The corners of the part on which a field is positive, and the line along which it was cut off.</summary>
    public (Vector3[] kept, (Vector3 from, Vector3 to)? cut) Clip(Func<Vector3, float> field)
    {
        var kept = new List<Vector3>();
        Vector3? leaves = null, returns = null;
        foreach (var (from, to) in new[] { (a, b), (b, c), (c, a) })
        {
            var (here, there) = (field(from), field(to));
            if (here > 0f)
                kept.Add(from);
            if (here > 0f == there > 0f)
                continue;

            kept.Add(Vector3.Lerp(from, to, here / (here - there)));
            (here > 0f ? ref leaves : ref returns) = kept[^1];
        }

        return ([.. kept], leaves is { } start && returns is { } end ? (start, end) : null);
    }

    private static bool IsInside(Vector3 from, Vector3 to, Vector2 place) =>
        (to.Z - from.Z) * (place.X - from.X) - (to.X - from.X) * (place.Y - from.Z) >= -1e-3f;
}
