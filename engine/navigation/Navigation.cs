namespace Highseat.Engine;

/// <summary>Questions about the walkable ground of the loaded scenes.</summary>
public static class Navigation
{
    /// <summary>Metres, seen from above, by which a point may miss the ground and still count as on it.</summary>
    internal const float k_Tolerance = 4f;

    private static readonly List<WalkableGround> s_Grounds = [];

    /// <summary>Finds the walkable point nearest to a point, if there is one within the distance.</summary>
    public static bool FindNearest(Vector3 point, float maxDistance, out Vector3 nearest)
    {
        return FindGround(point, maxDistance, out nearest) is not null
            && Vector3.Distance(point, nearest) <= maxDistance;
    }

    /// <summary>Searches for a way between two points, each of which must be on walkable ground or close by.</summary>
    public static PathOutcome FindPath(Vector3 from, Vector3 to, NavigationPath path)
    {
        if (FindGround(from, k_Tolerance, out Vector3 start) is { } ground)
            ground.map.PrepareSearch().Plan(start, to, k_Tolerance, path);
        else
            path.Clear();

        return path.outcome;
    }

    internal static void Add(WalkableGround ground) => s_Grounds.Add(ground);

    internal static void Remove(WalkableGround ground) => s_Grounds.Remove(ground);

    /// <summary>The ground with the nearest walkable point, among those with one in reach as seen from above.</summary>
    internal static WalkableGround? FindGround(Vector3 point, float reach, out Vector3 nearest)
    {
        WalkableGround? best = null;
        nearest = point;
        foreach (WalkableGround ground in s_Grounds)
        {
            if (ground.map.FindNearest(point, reach) is not { } found)
                continue;

            if (best is null || Vector3.DistanceSquared(point, found) < Vector3.DistanceSquared(point, nearest))
                (best, nearest) = (ground, found);
        }

        return best;
    }
}
