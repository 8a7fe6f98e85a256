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

    public Sightlines(Ground ground)
    {
        Vector3[] starts = [Site.seat, ground.PointAt(Site.trailhead)];
        m_Eyes = Array.ConvertAll(starts, start => start + Vector3.Up * Site.k_EyeHeight);

        var random = new Pcg(3);
        var candidates = Enumerable.Range(0, 4000)
            .Select(_ => ground.SpotAt(random.InUnitCircle() * k_Farthest))
            .Where(spot => Suits(spot, ground))
            .Select(spot => spot.position)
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

    /// <summary>Whether something of this size would hide or crowd a spawn point, a start or the showcase.</summary>
    public bool IsInTheWay(Vector3 foot, float radius, float height) =>
        Vector2.Distance(foot.xz, showcase.xz) < radius + 3f * k_Elbowroom
        || m_Eyes.Any(eye => Vector2.Distance(foot.xz, eye.xz) < radius + k_Elbowroom)
        || spawnPoints.Any(point => Vector2.Distance(foot.xz, point.xz) < radius + k_Elbowroom
            || m_Eyes.Any(eye => Crosses(eye, point, foot, radius + 0.6f, height)));

    private static bool Crosses(Vector3 eye, Vector3 target, Vector3 foot, float radius, float height)
    {
        Vector2 along = (target - eye).xz;
        Vector3 nearest = Vector3.LerpClamped(eye, target, Vector2.Dot((foot - eye).xz, along) / along.LengthSquared());
        return Vector2.Distance(nearest.xz, foot.xz) < radius && nearest.Y < foot.Y + height + 0.5f;
    }

    private bool Suits(Spot spot, Ground ground) =>
        spot is { height: > 0.5f, slope: < 12f }
        && Site.IntoClearing(spot.place) > 4f
        && m_Eyes.All(eye => Vector2.Distance(eye.xz, spot.place) is > k_Nearest and < k_Farthest
            && Vector2.Angle(spot.place - eye.xz, Vector2.UnitY) < k_HalfAngle

            // With room to spare for grass, and for a hunter who crouches.
            && ground.IsClear(eye + Vector3.Down * 0.7f, spot.position + Vector3.Up * k_LowestTarget, 0.5f));
}
