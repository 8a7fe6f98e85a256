namespace Highseat.Content;

/// <summary>What is made from a region's ground: its painted pieces, its water, and what one collides with.</summary>
internal sealed class GroundMeshes(Region region, Ground ground)
{
    /// <summary>Metres within which bullets meet the ground.</summary>
    private const float k_SolidRadius = 260f;

    /// <summary>Metres of water through which the bed no longer shows.</summary>
    private const float k_OpaqueDepth = 1.1f;

    private const float k_FenceHeight = 12f;

    /// <summary>Each band of pieces: its outer radius, and how many go round it.</summary>
    private static readonly (float radius, int pieces)[] s_Bands =
        [(22f, 1), (90f, 12), (k_SolidRadius, 16), (float.MaxValue, 20)];

    /// <summary>The ground in wedges, so that a view draws only those before it.</summary>
    public Mesh[] Pieces() =>
        [.. ground.facets.Where(CanBeSeen).GroupBy(PieceOf)
            .Select(piece => Paint(piece).ToMesh($"Ground {piece.Key.band}.{piece.Key.wedge}"))];

    public Mesh Solid() =>
        Bare("Solid Ground", ground.facets.Where(IsNear).Select(facet => facet.corners));

    public Mesh Water()
    {
        var water = new MeshBuilder();
        foreach (Facet facet in ground.facets)
            water.AddFace(region.waterColour, Polygon.Clip(facet.corners, point => -point.Y));
        return water.Change(vertex => vertex with
        {
            position = vertex.position with { Y = 0f },
            normal = Vector3.Up,
            colour = vertex.colour.WithAlpha(Maths.Clamp01(-vertex.position.Y / k_OpaqueDepth)),
        }).Weld().ToMesh("Water");
    }

    /// <summary>A closed wall round all ground on which a field is positive, facing inward.</summary>
    public Mesh Fence(Func<Vector3, float> field) => Bare("Fence", ground.facets
        .Select(facet => Polygon.Cut(facet.corners, field))
        .OfType<(Vector3 from, Vector3 to)>()
        .Select(cut => new[]
        {
            cut.from + Vector3.Down, cut.from + Vector3.Up * k_FenceHeight,
            cut.to + Vector3.Up * k_FenceHeight, cut.to + Vector3.Down,
        }));

    /// <summary>A mesh with nothing but its shape, for a collider.</summary>
    public static Mesh Bare(string name, IEnumerable<Vector3[]> faces)
    {
        var model = new MeshBuilder();
        foreach (Vector3[] face in faces)
            model.AddFace(Colour.White, face);
        model.Change(vertex => new ModelVertex(vertex.position)).Weld();
        return new Mesh
        {
            name = name,
            positions = [.. model.vertices.Select(vertex => vertex.position)],
            indices = [.. model.indices],
        };
    }

    private static bool IsNear(Facet facet) => facet.centre.xz.Length() < k_SolidRadius;

    /// <summary>The far side of a far ridge never is. Nearer ones stay, for their shadows.</summary>
    private static bool CanBeSeen(Facet facet) =>
        IsNear(facet) || Site.farthestEyes.Any(eye => Vector3.Dot(eye - facet.centre, facet.normal) > -15f);

    private static (int band, int wedge) PieceOf(Facet facet)
    {
        Vector2 place = facet.centre.xz;
        int band = Array.FindIndex(s_Bands, each => place.Length() < each.radius);
        return (band, (int)((MathF.Atan2(place.X, place.Y) / MathF.Tau + 0.5f) * 0.9999f * s_Bands[band].pieces));
    }

    private MeshBuilder Paint(IEnumerable<Facet> facets)
    {
        var model = new MeshBuilder();
        foreach (Facet facet in facets)
        {
            Colour light = Light(facet);
            foreach (var (corners, isTrail) in SplitAlongTrail(facet))
            {
                model.Add(new MeshBuilder().AddFace(Colour.White, corners)
                    .Paint(corner => light * ColourAt(facet, corner.position, isTrail)));
            }
        }

        return model.Change(vertex => vertex with { uv = vertex.position.xz });
    }

    /// <summary>Near by, colours flow a little from facet to facet; far off each has one.</summary>
    private Colour ColourAt(Facet facet, Vector3 corner, bool isTrail)
    {
        Vector3 point = Vector3.LerpClamped(corner, facet.centre, 0.6f + corner.xz.Length() / 400f);
        Colour colour = region.GroundColour(new Spot(point, facet.normal, region.Woods(point.xz)));
        return isTrail ? Colour.Lerp(colour, region.trail.colour, region.trail.Wear(corner.xz)) : colour;
    }

    private (Vector3[] corners, bool isTrail)[] SplitAlongTrail(Facet facet)
    {
        // Straightened over the facet, so that the pieces meet exactly whichever is cut first.
        var across = new Facet(Raised(facet.a), Raised(facet.b), Raised(facet.c));

        Vector3 Raised(Vector3 corner) => corner with { Y = region.trail.Across(corner.xz) };

        float LeftOf(Vector3 point) => -across.HeightAt(point.xz) - 1f;

        float RightOf(Vector3 point) => across.HeightAt(point.xz) - 1f;

        Vector3[] Beside(Func<Vector3, float> side) => Polygon.Clip(facet.corners, side);

        Vector3[] trail = Polygon.Clip(Polygon.Clip(facet.corners, point => -LeftOf(point)), point => -RightOf(point));
        return trail.Length == 0 || region.trail.Wear(facet.centre.xz) == 0f
            ? [(facet.corners, false)]
            : [(Beside(LeftOf), false), (trail, true), (Beside(RightOf), false)];
    }

    /// <summary>A little grain; and on far slopes, where none is cast, the shadow of the ridges.</summary>
    private Colour Light(Facet facet)
    {
        Vector3 centre = facet.centre;
        Colour grain = Colour.White.Shaded(1f - region.grain * Noise.Hash((int)(centre.X * 9f), (int)(centre.Z * 9f)));
        Vector3 toSun = -region.sun.direction;
        float facing = Vector3.Dot(facet.normal, toSun);
        if (IsNear(facet) || facing <= 0f || ground.IsClear(centre + Vector3.Up * 3f, centre + toSun * 400f, 16f))
            return grain;

        Vector4 shade = (region.sky.shadeLight * region.sky.shadeLight).ToVector();
        Vector4 direct = (region.sun.colour * region.sun.colour).ToVector() * region.sun.intensity * MathF.Sqrt(facing);
        return grain * Colour.FromVector(Vector4.SquareRoot(shade / (shade + direct))).WithAlpha(1f);
    }
}
