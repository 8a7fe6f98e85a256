namespace Highseat.Content;

/// <summary>Trees and bushes: limbs that fork from a trunk, each ending in a cloud of leaves.</summary>
internal sealed record Broadleaf(Colour leaves, Colour bark)
{
    /// <summary>Metres of girth from which it is a tree, and stops whoever walks into it.</summary>
    private const float k_StoutGirth = 0.1f;

    /// <summary>The middle of the crown, in metres above the foot.</summary>
    public required float crown { get; init; }

    /// <summary>Metres from there to the clouds, sideways and upwards.</summary>
    public required Vector2 spread { get; init; }

    /// <summary>A cloud's radius in metres, sideways and upwards.</summary>
    public required Vector2 cloud { get; init; }

    /// <summary>Metres from the trunk's middle to its bark; 0 where leaves hide it all.</summary>
    public float girth { get; init; }

    /// <summary>The share of the crown's height at which the lowest limb leaves the trunk.</summary>
    public float fork { get; init; } = 0.5f;

    public int clouds { get; init; } = 9;

    /// <summary>Whether the bark has a birch's dark bands.</summary>
    public bool isBanded { get; init; }

    /// <summary>Whether it has lost its leaves.</summary>
    public bool isBare { get; init; }

    public int seed { get; init; }

    private float size => MathF.Max(spread.X + cloud.X, spread.Y + cloud.Y);

    public Prop ToProp(string name)
    {
        Limb[] limbs = Grow();
        bool isTree = girth > k_StoutGirth;

        // A spreading or a bare crown shows its limbs from afar; a round one hides them.
        Limb[] shown = isBare || spread.X > 3f ? limbs : limbs[..2];
        MeshBuilder near = Wood(limbs, sides: 6, bends: 4).Add(Foliage(limbs, isRagged: true));
        MeshBuilder middle = Wood(shown, sides: 3, bends: 2).Add(Foliage(limbs, isRagged: false));
        MeshBuilder far = Wood(limbs[..(isBare ? 5 : 1)], sides: 3, bends: 1).Add(Silhouette());
        return new Prop(
            name, Finishes.Leaves, (near, 9f * size), (middle, 25f * size), (far, (isTree ? 400f : 110f) * size))
        {
            footprint = isTree ? girth : 0f,
            trunk = (Vector3.Down, Vector3.Up * crown * fork, girth),
        };
    }

    /// <summary>The first limb is the leader; the others wind down round it by the golden angle.</summary>
    private Limb[] Grow()
    {
        var random = new Pcg(seed);
        return [.. Enumerable.Range(0, clouds).Select(i =>
        {
            float level = 1f - 1.8f * i / clouds;
            var (sin, cos) = MathF.SinCos(i * 2.4f + random.Range(-0.3f, 0.3f));
            float reach = spread.X * MathF.Max(MathF.Sqrt(1f - level * level), 0.15f) * random.Range(0.8f, 1.15f);
            var end = new Vector3(sin * reach, crown + spread.Y * level, cos * reach);
            float start = MathF.Min(crown * fork + spread.Y * (level + 0.8f) * 0.6f, end.Y - 0.3f);
            return new Limb(Vector3.Up * start, end, random.Range(0.8f, 1.15f));
        })];
    }

    private MeshBuilder Wood(Limb[] limbs, int sides, int bends)
    {
        var wood = new MeshBuilder();
        if (girth == 0f)
            return wood;

        Vector3 top = limbs[0].end;
        Vector3[] spine =
            [Vector3.Down * 0.6f, new(girth * 0.4f, top.Y * 0.33f, 0f), new(0f, top.Y * 0.66f, girth * 0.3f), top];
        bool hasBands = isBanded && bends > 2;
        float Taper(float along) => girth * (1.2f - along * (1.7f - 0.7f * along));
        wood.Add(Shapes.Tube(Spline.Through(spine, hasBands ? 16 : bends + 1), Taper, sides)
            .PaintFaces(face => bark.Shaded(hasBands && Noise.Smooth(face.position * 9f) > 0.28f ? 0.35f : 1f)));
        foreach (var (start, end, _) in limbs[1..])
        {
            Vector3 elbow = Vector3.Lerp(start, end, 0.5f) + (end - start) with { Y = -(end - start).Y } * 0.1f;
            Vector3[] path = Spline.Through([start, elbow, end], Math.Min(bends, 3) + 1);
            wood.Add(Shapes.Tube(path, girth * 0.5f, girth * 0.1f, 3).Paint(bark));
        }

        return wood;
    }

    /// <param name="isRagged">Whether the clouds get lesser ones and loose leaves on them.</param>
    private MeshBuilder Foliage(Limb[] limbs, bool isRagged)
    {
        var foliage = new MeshBuilder();
        var radii = new Vector3(cloud, cloud.X);
        foreach (var (index, (_, end, bulk)) in (isBare ? [] : limbs).Index())
        {
            var random = new Pcg(seed * 100 + index);
            MeshBuilder puff = Puff(isRagged ? 1f : 1.14f, random);
            if (isRagged)
                puff.Add(Fringe(((end - Vector3.Up * crown) / radii).normalised, random));
            foliage.Add(puff.Scale(radii.X * bulk, radii.Y * bulk, radii.Z * bulk)
                .Paint(vertex => vertex.colour * Leaf(vertex.position + end, vertex.position.Y / cloud.Y, index))
                .Move(end));
        }

        return foliage.DropHidden(
            point => point.Y < -0.1f || limbs.Any(limb => ((point - limb.end) / radii).Length() < limb.bulk * 0.7f));
    }

    private static MeshBuilder Puff(float radius, Pcg random) => Shapes.GeodesicSphere(radius, 0)
        .Rotate(random.Rotation()).Warp(point => point * (1f + 0.22f * Noise.Smooth(point * 2.3f / radius))).Facet();

    /// <summary>What breaks the outline of a cloud of radius 1, mostly on its outward side.</summary>
    private static MeshBuilder Fringe(Vector3 outward, Pcg random)
    {
        var fringe = new MeshBuilder();
        for (int i = 0; i < 2; i++)
        {
            MeshBuilder puff = Puff(random.Range(0.42f, 0.6f), random);
            fringe.Add(puff.Move((outward * 0.7f + random.OnUnitSphere()).normalised * 0.8f));
        }

        for (int i = 0; i < 12; i++)
        {
            Vector3 away = (outward * 0.5f + random.OnUnitSphere()).normalised;
            Colour shade = Colour.White.Shaded(random.Range(0.92f, 1.1f));
            fringe.Add(new MeshBuilder()
                .AddFace(shade, new(-0.12f, -0.09f, 0f), new(0f, 0.17f, 0f), new(0.12f, -0.06f, 0f))
                .AddBackFaces().Rotate(random.Rotation()).Move(away * random.Range(0.95f, 1.25f))
                .Change(vertex => vertex with { normal = away }));
        }

        return fringe;
    }

    private MeshBuilder Silhouette()
    {
        Vector2 radii = spread * 0.9f + cloud * 1.1f;
        return isBare ? new MeshBuilder() : Puff(1f, new Pcg(seed))
            .Scale(radii.X, radii.Y, radii.X).Move(0f, crown, 0f).Paint(vertex => Leaf(vertex.position, 0f, 0));
    }

    /// <summary>Lighter at the top of the crown and of each cloud; no two clouds are quite alike.</summary>
    private Colour Leaf(Vector3 point, float upInCloud, int index)
    {
        float up = (point.Y - crown) / (spread.Y + cloud.Y);
        Colour own = leaves with { g = leaves.g * (0.92f + 0.14f * Noise.Hash(index, seed)) };
        return own.Shaded(0.9f + 0.11f * up + 0.07f * upInCloud);
    }

    private readonly record struct Limb(Vector3 start, Vector3 end, float bulk);
}
