namespace Highseat.Content;

/// <summary>
/// A region's surface as uneven triangles, laid in rings round the high seat. They grow with distance, so that a
/// mountain's facets look no finer than the meadow's.
/// </summary>
internal sealed class Ground
{
    public const float k_Radius = 860f;

    private const float k_BucketSize = 6f;

    /// <summary>The share of a side by which a corner strays; much more would turn triangles over.</summary>
    private const float k_Stray = 0.27f;

    private readonly Region m_Region;
    private readonly List<Facet> m_Facets = [];
    private readonly ILookup<(int, int), Facet> m_Buckets;

    public Ground(Region region)
    {
        m_Region = region;
        var random = new Pcg(7);
        Vector3[] inner = [Lift(Vector2.Zero, 0f)];
        for (float radius = SideAt(0f); radius < k_Radius; radius += SideAt(radius) * 0.87f)
        {
            Vector3[] outer = Ring(radius, random);
            Stitch(inner, outer);
            inner = outer;
        }

        m_Buckets = m_Facets.SelectMany(BucketsUnder, (facet, bucket) => (facet, bucket))
            .ToLookup(each => each.bucket, each => each.facet);
    }

    public IReadOnlyList<Facet> facets => m_Facets;

    /// <summary>The ground at a place, exactly as it is drawn; beyond the rim, the water's level.</summary>
    public Vector3 PointAt(Vector2 place) => new(place.X, FacetAt(place)?.HeightAt(place) ?? 0f, place.Y);

    public Spot SpotAt(Vector2 place) =>
        new(PointAt(place), FacetAt(place)?.normal ?? Vector3.Up, m_Region.Woods(place));

    /// <summary>Whether the straight line between two points stays above the ground.</summary>
    public bool IsClear(Vector3 from, Vector3 to, float step)
    {
        int steps = Maths.CeilToInt(Vector3.Distance(from, to) / step);
        return Enumerable.Range(1, steps).Select(i => Vector3.Lerp(from, to, i / (float)steps))
            .All(point => point.Y > PointAt(point.xz).Y);
    }

    private static float SideAt(float radius) => MathF.Max(1.4f + 0.026f * radius, 0.04f * radius);

    private static int Bucket(float metres) => Maths.FloorToInt(metres / k_BucketSize);

    private static IEnumerable<(int, int)> BucketsUnder(Facet facet)
    {
        var (min, max) = Bounds.Of([facet.a, facet.b, facet.c]);
        for (int x = Bucket(min.X); x <= Bucket(max.X); x++)
        {
            for (int z = Bucket(min.Z); z <= Bucket(max.Z); z++)
                yield return (x, z);
        }
    }

    private Facet? FacetAt(Vector2 place) =>
        m_Buckets[(Bucket(place.X), Bucket(place.Y))].FirstOrDefault(facet => facet.Covers(place));

    /// <param name="crumple">From -1 to 1: tilts facets apart, slightly on the plain and into crags high up.</param>
    private Vector3 Lift(Vector2 place, float crumple)
    {
        float height = m_Region.Relief(place);
        float roughness = 0.035f * Landforms.Ramp(0.2f, 0.9f, height) + 0.17f * Landforms.Ramp(60f, 130f, height);
        height += crumple * roughness * SideAt(place.Length());
        return new Vector3(place.X, float.Lerp(height, Site.k_KnollHeight, Site.Knoll(place)), place.Y);
    }

    private Vector3[] Ring(float radius, Pcg random)
    {
        float side = SideAt(radius);
        return Array.ConvertAll(
            Outline.Circle(radius, Maths.RoundToInt(MathF.Tau * radius / side)),
            place => Lift(place + random.InUnitCircle() * side * k_Stray, random.Range(-1f, 1f)));
    }

    /// <summary>Goes round two rings, always stepping along the one that lags.</summary>
    private void Stitch(Vector3[] inner, Vector3[] outer)
    {
        int innerSteps = inner.Length > 1 ? inner.Length : 0;
        for (int i = 0, o = 0; i < innerSteps || o < outer.Length;)
        {
            var (near, far) = (inner[i % inner.Length], outer[o % outer.Length]);
            bool stepsInner = i < innerSteps && (i + 0.5f) / inner.Length < (o + 0.5f) / outer.Length;
            m_Facets.Add(new Facet(near, stepsInner ? inner[++i % inner.Length] : outer[++o % outer.Length], far));
        }
    }
}
