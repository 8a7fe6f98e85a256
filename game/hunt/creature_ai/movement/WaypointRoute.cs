namespace ZelvikAI;

/// <summary>A creature's place on its list of waypoints.</summary>
internal sealed class WaypointRoute(ZelvikAISystem ai)
{
    // Metres short of a waypoint at which the agent would stop: while passing it, and while pausing at the route's end.
    private const float k_Passing = 0.1f, k_Pausing = 10f;

    private const float k_PauseSeconds = 4f;

    private static readonly NavigationPath s_Path = new();

    private int WaypointIndex;
    private bool WaypointReverseActive;

    public bool isRandom => ai.WaypointTypeRef == WaypointType.Random;

    /// <summary>The list may have been shortened since the index was chosen.</summary>
    public Vector3 waypoint => points.Count > 0 ? points[WaypointIndex % points.Count] : ai.StartingDestination;

    /// <summary>Also true when it has been left without a path, so that it carries on from wherever it is.</summary>
    public bool isAtWaypoint => !WaypointReverseActive
        && (!agent.hasPath || (agent.destination == waypoint && agent.distanceLeft <= ai.StoppingDistance));

    private List<Vector3> points => ai.WaypointsList;

    private NavigationAgent agent => ai.m_NavMeshAgent;

    public void Begin()
    {
        if (isRandom)
            WaypointIndex = Rng.Range(0, points.Count);
        else
            agent.stoppingDistance = k_Passing;

        agent.destination = waypoint;
    }

    public void NextWaypoint()
    {
        if (points.Count < 2)
            return;

        int next = WaypointIndex + (isRandom ? Rng.Range(1, points.Count) : 1);
        WaypointIndex = next % points.Count;
        if (!isRandom && next >= points.Count)
            FinishLap();

        agent.destination = waypoint;
        CheckPath();
    }

    /// <summary>A creature that cannot get to where it is meant to go says so, and stays where it is.</summary>
    public void CheckPath()
    {
        if (ai.WanderTypeRef == WanderType.Destination
            && agent.FindPath(ai.SingleDestination, s_Path) is not PathOutcome.Complete and var outcome)
            GiveUp("Destination", outcome == PathOutcome.Partial ? " and is reachable" : "");

        for (int i = 0; ai.WanderTypeRef == WanderType.Waypoints && i < points.Count; i++)
        {
            if (agent.FindPath(points[i], s_Path) != PathOutcome.Complete)
                GiveUp($"Waypoint #{i + 1}", " and is reachable");
        }
    }

    private void FinishLap()
    {
        ai.events.ReachedDestinationEvent.Invoke();
        if (ai.WaypointTypeRef != WaypointType.Reverse)
            return;

        points.Reverse();
        agent.stoppingDistance = k_Pausing;
        WaypointReverseActive = true;
        ai.CallAfter(k_PauseSeconds, ReverseDelay);
    }

    private void ReverseDelay()
    {
        WaypointReverseActive = false;
        if (!ai.inCombat)
            agent.stoppingDistance = k_Passing;
    }

    private void GiveUp(string place, string furtherNeed)
    {
        Log.Error($"The AI ''{ai.name}'s'' {place} is not reachable. The AI's Wander Type has been set to Stationary. "
            + $"Please check the {place} and make sure it is on the NavMesh{furtherNeed}.", ai);
        ai.WanderTypeRef = WanderType.Stationary;
        agent.stoppingDistance = ai.StoppingDistance;
        agent.destination = ai.StartingDestination = ai.transform.position;
    }
}
