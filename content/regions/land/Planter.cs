namespace Highseat.Content;

/// <summary>Scatters a region's plantings over its ground, and gathers the shapes of those that are solid.</summary>
internal sealed class Planter(Ground ground, Trail trail, Sightlines sightlines)
{
    /// <summary>Metres left between solid things in the range, so that no hunter is wedged between two.</summary>
    private const float k_Passage = 1.3f;

    /// <summary>Metres beyond the range within which things still stop bullets.</summary>
    private const float k_SolidMargin = 25f;

    /// <summary>
    /// Metres by which a hunter's eye may come nearer to low boughs than to a wall: the walker's radius is 0.35 m, so
    /// this keeps the eye a hand's breadth outside the needles.
    /// </summary>
    private const float k_BoughClearance = 0.25f;

    /// <summary>Metres of height up to which a plant hides no animal.</summary>
    private const float k_LowGrowth = 0.45f;

    /// <summary>Metres from the high seat beyond which fewer and larger ones stand for a forest.</summary>
    private const float k_ThinningDistance = 150f;

    private readonly Pcg m_Random = new(11);
    private readonly List<(Vector2 place, float radius)> m_Footprints = [];
    private readonly List<(Vector2 place, float radius)> m_Yards = [];

    public List<Convex> trunks { get; } = [];

    /// <summary>What keeps a hunter's eye out of low boughs. It stops no bullet, no sight and no animal.</summary>
    public List<Convex> boughs { get; } = [];

    public List<Vector3[]> rockFaces { get; } = [];

    public MeshInstance[] Plant(Planting planting)
    {
        var copies = planting.landmarks
            .Select(mark => Place(planting, ground.SpotAt(new Vector2(mark.x, mark.z)), mark.size))
            .ToList();
        foreach (Vector2 place in Places(planting))
        {
            float sparseness = MathF.Max(place.Length() / k_ThinningDistance, 1f);
            if (!m_Random.Chance(1f / sparseness))
                continue;

            Spot spot = ground.SpotAt(place);
            float size = m_Random.Range(planting.sizes.min, planting.sizes.max) * MathF.Pow(sparseness, 0.15f);
            if (m_Random.Chance(planting.chance(spot)) && Fits(planting.prop, spot, size)
                && CanBeSeen(planting.prop, spot, size))
                copies.Add(Place(planting, spot, size));
        }

        return [.. copies];
    }

    private IEnumerable<Vector2> Places(Planting planting)
    {
        for (float x = -planting.reach; x < planting.reach; x += planting.spacing)
        {
            for (float z = -planting.reach; z < planting.reach; z += planting.spacing)
            {
                Vector2 place = new Vector2(x, z) + m_Random.InUnitCircle() * planting.spacing * 0.55f;
                if (place.Length() < planting.reach
                    && (!planting.prop.isUndergrowth || Site.IntoRange(place) > -k_SolidMargin))
                    yield return place;
            }
        }
    }

    private bool CanBeSeen(Prop prop, Spot spot, float size) => spot.distance < k_ThinningDistance
        || Site.farthestEyes.Any(
            eye => ground.IsClear(spot.position + Vector3.Up * prop.height * size * 0.5f, eye, 15f));

    private bool Fits(Prop prop, Spot spot, float size)
    {
        if (HighSeat.Covers(spot.place, prop.footprint * size)
            || trail.Covers(spot.place, 0.3f + prop.footprint * size * 1.5f))
            return false;
        if (m_Yards.Exists(yard => Vector2.Distance(yard.place, spot.place) < yard.radius))
            return false;
        if (prop.height * size <= k_LowGrowth && prop.footprint == 0f)
            return true;
        if (sightlines.IsInTheWay(spot.position, prop, size))
            return false;
        if (prop.footprint == 0f || Site.IntoRange(spot.place) < -k_SolidMargin / 2f)
            return true;

        float room = prop.footprint * size + k_Passage;
        return m_Footprints.TrueForAll(other => Vector2.Distance(other.place, spot.place) > other.radius + room);
    }

    private MeshInstance Place(Planting planting, Spot spot, float size)
    {
        Prop prop = planting.prop;
        Vector3 up = (prop.hugsGround ? spot.normal : Vector3.Up) + m_Random.InUnitSphere() * 0.05f;
        Quaternion rotation = Quaternion.FromTo(Vector3.Up, up)
            * Quaternion.FromEuler(0f, m_Random.Range(0f, 360f), 0f);
        if (prop.yard > 0f)
        {
            // Turned a little aside from the high seat, to show a side as well, and with its yard towards it.
            rotation = Quaternion.LookAlong(-spot.position with { Y = 0f }) * Quaternion.FromEuler(0f, 35f, 0f);
            m_Yards.Add((spot.place - spot.place.normalised * prop.yard / 2f, prop.yard));
        }

        Vector3 scale = new Vector3(1f, m_Random.Range(0.88f, 1.12f), 1f) * size;
        var variety = new Colour(m_Random.Range(0.92f, 1f), m_Random.Range(0.95f, 1f), m_Random.Range(0.95f, 1f));
        Colour tint = planting.tint(spot) * variety.Shaded(m_Random.Range(0.9f, 1f));

        var copy = new MeshInstance(spot.position, rotation, scale, tint);
        if (prop.footprint > 0f && Site.IntoRange(spot.place) > -k_SolidMargin)
            MakeSolid(prop, copy);
        return copy;
    }

    private void MakeSolid(Prop prop, MeshInstance copy)
    {
        Vector3 ToWorld(Vector3 point) => copy.position + copy.rotation * (point * copy.scale);

        m_Footprints.Add((copy.position.xz, prop.footprint * copy.scale.X));
        if (prop.trunk is var (from, to, radius))
        {
            trunks.Add(Convex.Capsule(ToWorld(from), ToWorld(to), radius * copy.scale.X));
            if (prop.reach is { } reach && Site.IntoRange(copy.position.xz) > 0f)
                KeepEyesOut(copy, reach);
            return;
        }

        Mesh shape = prop.levels[0].mesh;
        rockFaces.AddRange(
            shape.indices.Chunk(3).Select(face => Array.ConvertAll(face, i => ToWorld(shape.positions[i]))));
    }

    private void KeepEyesOut(MeshInstance copy, Func<float, float, float> reach)
    {
        // From a little below the eye, for ground that falls towards the tree, to the hem just above it.
        float Height(float metres) => (Site.k_EyeHeight + metres) / copy.scale.Y;
        float radius = reach(Height(-0.3f), Height(0.4f)) * copy.scale.X - k_BoughClearance;
        if (radius > 0f)
            boughs.Add(Convex.Capsule(copy.position + Vector3.Down, copy.position + Vector3.Up * 3f, radius));
    }
}
