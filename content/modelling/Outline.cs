namespace Highseat.Content;

/// <summary>Closed flat figures, as lists of corners, for <see cref="Shapes"/> to extrude and sweep.</summary>
public static class Outline
{
    public static Vector2[] Circle(float radius, int sides) => Ellipse(radius, radius, sides);

    public static Vector2[] Ellipse(float radiusX, float radiusY, int sides) =>
    [
        .. Enumerable.Range(0, sides).Select(side =>
            new Vector2(radiusX * float.CosPi(2f * side / sides), radiusY * float.SinPi(2f * side / sides))),
    ];

    /// <summary>A rectangle about the origin, with its corners cut back by the bevel.</summary>
    public static Vector2[] Rectangle(float width, float height, float bevel = 0f)
    {
        float x = width / 2f, y = height / 2f;
        Vector2[] corners = [new(x, -y), new(x, y), new(-x, y), new(-x, -y)];
        return bevel > 0f ? RoundCorners(corners, bevel * 1.2f, 1) : corners;
    }

    /// <summary>Replaces each corner by a curve of some steps that starts up to a distance before it.</summary>
    public static Vector2[] RoundCorners(IReadOnlyList<Vector2> outline, float distance, int steps = 3)
    {
        var rounded = new List<Vector2>();
        for (int i = 0; i < outline.Count; i++)
        {
            var corner = outline[i];
            var from = Towards(corner, outline[(i + outline.Count - 1) % outline.Count]);
            var to = Towards(corner, outline[(i + 1) % outline.Count]);
            for (int step = 0; step <= steps; step++)
            {
                float t = step / (float)steps;
                rounded.Add(Vector2.Lerp(Vector2.Lerp(from, corner, t), Vector2.Lerp(corner, to, t), t));
            }
        }

        return [.. rounded];

        Vector2 Towards(Vector2 corner, Vector2 next) =>
            Vector2.Lerp(corner, next, MathF.Min(distance / Vector2.Distance(corner, next), 0.48f));
    }

    public static Vector2[] Anticlockwise(IReadOnlyList<Vector2> outline)
    {
        float area = outline.Select((point, i) => Cross(point, outline[(i + 1) % outline.Count])).Sum();
        return area >= 0f ? [.. outline] : [.. outline.Reverse()];
    }

    /// <summary>Moves every side of an anticlockwise outline inward.</summary>
    public static Vector2[] Inset(IReadOnlyList<Vector2> outline, float distance) =>
    [
        .. outline.Select((point, i) =>
        {
            var before = Vector2.Normalize(point - outline[(i + outline.Count - 1) % outline.Count]);
            var after = Vector2.Normalize(outline[(i + 1) % outline.Count] - point);
            var mitre = (before + after) / MathF.Max(1f + Vector2.Dot(before, after), 0.3f);
            return point + new Vector2(-mitre.Y, mitre.X) * distance;
        }),
    ];

    /// <summary>Fills a flat ring by clipping ears. The triangles run the same way round as the ring.</summary>
    public static List<(int a, int b, int c)> Triangulate(IReadOnlyList<Vector3> ring)
    {
        Vector3 normal = default;
        for (int i = 2; i < ring.Count; i++)
            normal += Vector3.Cross(ring[i - 1] - ring[0], ring[i] - ring[0]);

        var left = Enumerable.Range(0, ring.Count).ToList();
        var triangles = new List<(int, int, int)>();
        while (left.Count >= 3)
        {
            // A ring that crosses itself may have no ear left; any corner then does.
            int ear = Enumerable.Range(0, left.Count).FirstOrDefault(at => IsEar(Corner(at)));
            triangles.Add(Corner(ear));
            left.RemoveAt(ear);
        }

        return triangles;

        (int, int, int) Corner(int at) =>
            (left[(at + left.Count - 1) % left.Count], left[at], left[(at + 1) % left.Count]);

        float Turn(int a, int b, int c) => Vector3.Dot(normal, Vector3.Cross(ring[b] - ring[a], ring[c] - ring[a]));

        bool IsEar((int a, int b, int c) ear) =>
            Turn(ear.a, ear.b, ear.c) > 0f && !left.Any(p => p != ear.a && p != ear.b && p != ear.c &&
                Turn(ear.a, ear.b, p) >= 0f && Turn(ear.b, ear.c, p) >= 0f && Turn(ear.c, ear.a, p) >= 0f);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
