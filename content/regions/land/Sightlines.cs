namespace Highseat.Content;

/// <summary>Picks the spawn points, and keeps the view of them open from both starts.</summary>
internal sealed class Sightlines
{
    private const int k_Count = 12;
    private const float k_Nearest = 32f;
    private const float k_Farthest = 54f;

    /// <summary>Degrees to either side of straight ahead: what a 4:3 window shows without turning.</summary>
    private const float k_HalfAngle = 33f;

    /// <summary>Metres above the ground that must show: a hare's belly.</summary>
    private const float k_LowestTarget = 0.15f;

    /// <summary>Metres kept free round a spawn point.</summary>
    private const float k_Elbowroom = 2.5f;

    private readonly Vector3[] m_Eyes;
    private readonly Vector3 m_Onlooker;
    private readonly Vector3[] m_Herd;

    public Sightlines(Ground ground, Outlook outlook, Planting[] plantings)
    {
        Vector3[] starts = [Site.seat, ground.PointAt(Site.trailhead)];
        m_Eyes = Array.ConvertAll(starts, start => start + Vector3.Up * Site.k_EyeHeight);
        m_Onlooker = outlook.eye;
        m_Herd = [.. outlook.herdPlaces.Select(ground.PointAt)];

        var random = new Pcg(3);
        var candidates = Enumerable.Range(0, 4000)
            .Select(_ => ground.SpotAt(random.InUnitCircle() * k_Farthest))
            .Where(spot => Suits(spot, ground))
            .Select(spot => spot.position)
            .Where(point => !plantings.Any(planting => planting.landmarks.Any(mark =>
                Hides(point, ground.PointAt(new Vector2(mark.x, mark.z)), planting.prop, mark.size))))
            .ToList();

        // Each as far as can be from those before it.
        List<Vector3> chosen = [candidates[0]];
        while (chosen.Count < k_Count)
            chosen.Add(candidates.MaxBy(candidate => chosen.Min(other => Vector3.Distance(candidate, other))));
        spawnPoints = [.. chosen];
        showcase = ground.PointAt(Site.showcase);
    }

    public Vector3[] spawnPoints { get; }

    public Vector3 showcase { get; }

    /// <summary>Whether a thing would hide or crowd a spawn point, a start or what is shown off.</summary>
    public bool IsInTheWay(Vector3 foot, Prop prop, float size) =>
        Vector2.Distance(foot.xz, showcase.xz) < prop.radius * size + 3f * k_Elbowroom
        || m_Eyes.Append(m_Onlooker).Any(eye => Vector2.Distance(foot.xz, eye.xz) < prop.radius * size + k_Elbowroom)
        || m_Herd.Any(animal => Crosses(m_Onlooker, animal, foot, prop.radius * size + 1.5f, prop.height * size))
        || spawnPoints.Any(point => Hides(point, foot, prop, size));

    private static bool Crosses(Vector3 eye, Vector3 target, Vector3 foot, float radius, float height)
    {
        Vector2 along = (target - eye).xz;
        Vector3 nearest = Vector3.LerpClamped(eye, target, Vector2.Dot((foot - eye).xz, along) / along.LengthSquared());
        return Vector2.Distance(nearest.xz, foot.xz) < radius && nearest.Y < foot.Y + height + 0.5f;
    }

    private bool Hides(Vector3 point, Vector3 foot, Prop prop, float size) =>
        Vector2.Distance(foot.xz, point.xz) < prop.radius * size + k_Elbowroom
        || m_Eyes.Any(eye => Crosses(eye, point, foot, prop.radius * size + 0.6f, prop.height * size));

    private bool Suits(Spot spot, Ground ground) =>
        spot is { height: > 0.75f, slope: < 12f }
        && Site.IntoClearing(spot.place) > 4f
        && m_Eyes.All(eye => Vector2.Distance(eye.xz, spot.place) is > k_Nearest and < k_Farthest
            && Vector2.Angle(spot.place - eye.xz, Vector2.UnitY) < k_HalfAngle

            // With room to spare for grass, and for a hunter who crouches.
            && ground.IsClear(eye + Vector3.Down * 0.7f, spot.position + Vector3.Up * k_LowestTarget, 0.5f));
}
