namespace Highseat.Content;

/// <summary>Cuts flat convex faces along the line where a field, taken at their corners, passes through 0.</summary>
internal static class Polygon
{
    /// <summary>The corners of the part on which the field is positive; none if there is no such part.</summary>
    public static Vector3[] Clip(Vector3[] corners, Func<Vector3, float> field)
    {
        var kept = new List<Vector3>();
        foreach (var (from, to) in Sides(corners))
        {
            if (field(from) > 0f)
                kept.Add(from);
            if (Crossing(from, to, field) is { } crossing)
                kept.Add(crossing);
        }

        return [.. kept];
    }

    /// <summary>The line of the cut, running the way round that the positive part does.</summary>
    public static (Vector3 from, Vector3 to)? Cut(Vector3[] corners, Func<Vector3, float> field) =>
        Sides(corners).OrderBy(side => field(side.from) <= 0f).Select(side => Crossing(side.from, side.to, field))
            .OfType<Vector3>().ToArray() is [var leaves, var returns] ? (leaves, returns) : null;

    private static IEnumerable<(Vector3 from, Vector3 to)> Sides(Vector3[] corners) =>
        corners.Select((corner, i) => (corner, corners[(i + 1) % corners.Length]));

    private static Vector3? Crossing(Vector3 from, Vector3 to, Func<Vector3, float> field)
    {
        var (here, there) = (field(from), field(to));
        return here > 0f == there > 0f ? null : Vector3.Lerp(from, to, here / (here - there));
    }
}
