namespace Highseat.Content;

/// <summary>Locks of long hair in the coat's own colours: a mane, a beard, a skirt.</summary>
/// <param name="where">The skin that they grow from.</param>
/// <param name="locks">How many grow on each side.</param>
/// <param name="length">In shoulder heights.</param>
public sealed record Fur(Marking where, int locks, float length)
{
    /// <summary>The way that the hair is combed.</summary>
    public Vector3 flow { get; init; } = new(0f, -1f, -0.45f);

    /// <summary>How far the tips stand off the skin, as a share of the length.</summary>
    public float lift { get; init; } = 0.2f;

    /// <summary>
    /// 0 lets hair hang or stand straight out where the flow leads away from the skin, 1 smooths it flat.
    /// </summary>
    public float lie { get; init; }

    /// <summary>The width of a lock, as a share of its length.</summary>
    public float width { get; init; } = 0.6f;

    internal Fur Lengthened(float factor) => this with { length = length * factor };

    internal MeshBuilder Grow(MeshBuilder skin, Func<SurfacePoint, HidePoint> onHide, Coat coat)
    {
        var roots = Enumerable.Range(0, skin.triangleCount)
            .SelectMany(t => new Vector3[] { new(0.6f, 0.2f, 0.2f), new(0.2f, 0.6f, 0.2f), new(0.2f, 0.2f, 0.6f) }
                .Select(shares => skin.PointOn(t, shares)))
            .Where(point => where.Cover(onHide(point)) > 0.5f).ToList();
        var fur = new MeshBuilder();
        foreach (var (index, root) in Spread(roots).Take(locks).Index())
            fur.Add(Lock(root, coat.HairAt(onHide(root)), Noise.Hash(index), Noise.Hash(index, 1)));
        return fur;
    }

    /// <summary>The points in an order that always goes on to the one farthest from all before it.</summary>
    private static IEnumerable<SurfacePoint> Spread(List<SurfacePoint> points)
    {
        var places = points.ConvertAll(point => point.position);
        var room = places.ConvertAll(_ => float.MaxValue);
        for (int taken = 0; taken < points.Count; taken++)
        {
            int next = room.IndexOf(room.Max());
            for (int i = 0; i < room.Count; i++)
                room[i] = MathF.Min(room[i], Vector3.DistanceSquared(places[i], places[next]));
            yield return points[next];
        }
    }

    private MeshBuilder Lock(SurfacePoint root, Colour colour, float stretch, float shade)
    {
        var (position, normal) = (root.position, root.normal);
        var along = Vector3.Normalize(flow);
        float away = Vector3.Dot(along, normal);
        along = MeshBuilder.Direction(along + normal * (lift - away * (away > 0f ? lie : 1f)));
        var across = MeshBuilder.Direction(Vector3.Cross(normal, along));
        var outward = Vector3.Cross(along, across);
        float size = length * (0.75f + 0.5f * stretch), half = size * width / 2f;

        Vector3 tip = position + along * size, heel = position - along * (size * 0.35f) - normal * (half * 0.3f);
        var waist = position + along * (size * 0.22f) - normal * (half * 0.22f);
        Vector3 left = waist - across * half, right = waist + across * half;
        var ridge = position + along * (size * 0.3f) + outward * (half * 0.3f);
        var paint = colour.Shaded(0.9f + 0.12f * shade);
        return new MeshBuilder()
            .AddFace(paint, left, tip, ridge).AddFace(paint, ridge, tip, right).AddFace(paint, right, tip, left)
            .AddFace(paint, heel, left, ridge).AddFace(paint, heel, ridge, right)
            .Change(vertex => vertex with { normal = (vertex.normal + normal * 0.7f).normalised, skin = root.a.skin });
    }
}
