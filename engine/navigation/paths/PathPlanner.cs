namespace Highseat.Engine;

/// <summary>Plans paths on one map: a search along the grid's eight directions, pulled taut like a string.</summary>
internal sealed class PathPlanner(NavigationMap map)
{
    private const int k_Halvings = 6;

    private readonly JumpPointSearch m_Search = new(map);
    private readonly List<int> m_Turns = [];
    private readonly List<Vector3> m_Draft = [];

    /// <summary>
    /// Plans from a walkable point to the ground nearest the target, which must lie within the reach of it.
    /// </summary>
    public void Plan(Vector3 start, Vector3 target, float reach, NavigationPath path)
    {
        path.Clear();
        if (map.FindNearest(target, reach) is not { } goal)
            return;

        ushort island = map.IslandAt(start);
        bool isReachable = map.IslandAt(goal) == island;
        if (!isReachable)
            goal = map.FindNearest(target, float.PositiveInfinity, island) ?? start;

        List<Vector3> points = m_Draft;
        points.Clear();
        points.Add(start);
        if (!map.IsClear(start, goal) && m_Search.Find(map.CellAt(start), map.CellAt(goal), m_Turns))
        {
            foreach (int cell in m_Turns)
                points.Add(map.CentreOf(cell));
        }

        points.Add(goal);
        DropNeedlessCorners(points);
        Tighten(points);
        DropNeedlessCorners(points);
        foreach (Vector3 point in points)
            path.points.Add(map.OnGround(point));

        path.outcome = isReachable ? PathOutcome.Complete : PathOutcome.Partial;
    }

    private void DropNeedlessCorners(List<Vector3> points)
    {
        int kept = 1;
        for (int i = 1; i < points.Count - 1; i++)
        {
            if (!map.IsClear(points[kept - 1], points[i + 1]))
                points[kept++] = points[i];
        }

        points.RemoveRange(kept, points.Count - 1 - kept);
    }

    /// <summary>The grid also bends a path out in the open; this slides each corner up to its obstacle.</summary>
    private void Tighten(List<Vector3> points)
    {
        for (int i = 1; i < points.Count - 1; i++)
        {
            points[i] = Slide(points[i], points[i + 1], points[i - 1]);
            points[i] = Slide(points[i], points[i - 1], points[i + 1]);
        }
    }

    private Vector3 Slide(Vector3 corner, Vector3 towards, Vector3 inSightOf)
    {
        Vector3 tooFar = towards;
        for (int i = 0; i < k_Halvings; i++)
        {
            Vector3 middle = (corner + tooFar) / 2f;
            if (map.IsClear(inSightOf, middle))
                corner = middle;
            else
                tooFar = middle;
        }

        return corner;
    }
}
