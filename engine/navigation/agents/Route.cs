namespace Highseat.Engine;

/// <summary>A path being followed. Its lengths are measured as seen from above.</summary>
internal sealed class Route
{
    // Metres. Looking past a corner any sooner would cost a line of sight in every frame, for little gain.
    private const float k_LookPastCorner = 2f;

    // Metres that a goal may move and still be reached by bending the last leg.
    private const float k_SmallShift = 2f;

    private readonly NavigationPath m_Path = new();
    private int m_Next;

    public bool exists => points.Count > 0;

    public Vector3 nextCorner => points[m_Next];

    public bool isOnLastLeg => m_Next == points.Count - 1;

    private List<Vector3> points => m_Path.points;

    public static Vector3 Level(Vector3 vector) => vector with { Y = 0f };

    public void Finish() => points.Clear();

    public void Plan(NavigationMap map, Vector3 from, Vector3 target)
    {
        map.PrepareSearch().Plan(from, target, float.PositiveInfinity, m_Path);
        m_Next = 1;
    }

    /// <summary>Follows a goal that has moved a little without a new search, as a chase needs in every frame.</summary>
    public bool TryShiftGoal(NavigationMap map, Vector3 target)
    {
        if (!exists || isOnLastLeg || m_Path.outcome != PathOutcome.Complete)
            return false;
        if (Level(target - points[^1]).Length() > k_SmallShift || !map.IsClear(points[^2], target))
            return false;

        points[^1] = map.OnGround(target);
        return true;
    }

    public void PassCorners(NavigationMap map, Vector3 position)
    {
        while (!isOnLastLeg && Level(nextCorner - position).Length() < k_LookPastCorner
            && map.IsClear(position, points[m_Next + 1]))
        {
            m_Next++;
        }
    }

    /// <summary>For one who stands exactly on the next corner.</summary>
    public void ReachCorner()
    {
        if (isOnLastLeg)
            Finish();
        else
            m_Next++;
    }

    public float LengthFrom(Vector3 position)
    {
        float length = 0f;
        for (int i = m_Next; i < points.Count; i++)
        {
            length += Level(points[i] - position).Length();
            position = points[i];
        }

        return length;
    }
}
