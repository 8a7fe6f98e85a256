namespace ZelvikAI;

/// <summary>Where a creature goes, and how it passes the time, while it has nothing to fight.</summary>
internal sealed class Wandering(ZelvikAISystem ai)
{
    private const int k_Attempts = 11;
    private const float k_ProbeHeight = 100f, k_SnapDistance = 4f;

    // A follower runs while it is farther behind than this.
    private const float k_CatchUpDistance = 7f;

    private const float k_PutAwaySeconds = 1f;

    private readonly WaypointRoute m_Route = new(ai);
    private float WaypointTimer, StationaryIdleTimer, IdleSoundsTimer;
    private int WaitTime, StationaryIdleSeconds;
    private Vector3 NewDestination;

    public bool AIReachedDestination { get; set; }

    /// <summary>Set on the way back to its post after a fight.</summary>
    public bool ReturnToStationaryPosition { get; set; }

    /// <summary>Seconds of standing about until its next call.</summary>
    public int IdleSoundsSeconds { get; set; }

    /// <summary>The one idle that it keeps to, if it has been told one.</summary>
    public int? idleOverride { get; set; }

    /// <summary>Where it was going before something turned it aside.</summary>
    public Vector3 goal => ai.WanderTypeRef switch
    {
        WanderType.Destination => ai.SingleDestination,
        WanderType.Dynamic => NewDestination,
        WanderType.Waypoints => m_Route.waypoint,
        _ => ai.StartingDestination,
    };

    private NavigationAgent agent => ai.m_NavMeshAgent;

    public void SetUp()
    {
        NewDestination = ai.StartingDestination = ai.transform.position;
        WaitTime = Dice.Between(ai.MinimumWaitTime, ai.MaximumWaitTime);
        StationaryIdleSeconds = Dice.Between(ai.StationaryIdleSecondsMin, ai.StationaryIdleSecondsMax);
        IdleSoundsSeconds = Dice.Between(ai.sounds.IdleSoundsSecondsMin, ai.sounds.IdleSoundsSecondsMax);
        if (ai.WanderTypeRef == WanderType.Waypoints && ai.WaypointsList.Count == 0)
            ai.WanderTypeRef = WanderType.Stationary;
        if (!agent.enabled || (ai.isCompanion && ai.CurrentFollowTarget.Exists()))
            return;

        agent.brakes = false;
        if (ai.WanderTypeRef == WanderType.Waypoints)
            m_Route.Begin();
        else
            agent.destination = goal;

        m_Route.CheckPath();
    }

    public void Roam()
    {
        if (ai.isFollower && ai.CurrentFollowTarget.Exists())
            FollowCompanionTarget(ai.CurrentFollowTarget);
        else
            Wander();
    }

    /// <summary>Takes up its wandering again after a fight.</summary>
    public IEnumerator<Wait> Resume()
    {
        if (ai.animations.UseEquipAnimation == YesOrNo.Yes)
            yield return Wait.Seconds(k_PutAwaySeconds);
        if (ai.isCompanion || ai.inCombat)
            yield break;

        ReturnToStationaryPosition = ai.WanderTypeRef is WanderType.Stationary or WanderType.Destination;
        if (ai.ReturningToStartInProgress)
            yield break;

        if (ai.WanderTypeRef == WanderType.Dynamic)
        {
            GenerateWaypoint();
        }
        else if (ai is { WanderTypeRef: WanderType.Waypoints, WaypointTypeRef: WaypointType.Random })
        {
            agent.ClearPath();
            WaypointTimer = 1f;
        }
        else
        {
            agent.destination = goal;
        }
    }

    /// <summary>Starts on its waypoints afresh.</summary>
    public void BeginRoute() => m_Route.Begin();

    public void PickIdle() =>
        ai.AIAnimator.Set(Cue.IdleIndex, idleOverride ?? Dice.Between(1, ai.animations.TotalIdleAnimations));

    /// <summary>
    /// Sets off for some gentle ground near its start, or stays if the last try finds none to stand on.
    /// </summary>
    public void GenerateWaypoint()
    {
        Vector3 point = default;
        for (int attempt = 0; attempt < k_Attempts; attempt++)
        {
            point = ai.StartingDestination + (Rng.InUnitSphere() * ai.WanderRadius) with { Y = 0f };
            if (IsGentleGround(ref point) && Vector3.Distance(ai.transform.position, point) > agent.stoppingDistance)
                break;
        }

        if (!Navigation.FindNearest(point, k_SnapDistance, out point))
            return;

        ai.AIAnimator.Set(Cue.IdleActive, false);
        agent.destination = NewDestination = point;
    }

    private void Wander()
    {
        switch (ai.WanderTypeRef)
        {
            case WanderType.Dynamic when ai.locomotion.hasArrived && HasRested():
                GenerateWaypoint();
                break;
            case WanderType.Waypoints when m_Route.isAtWaypoint && (!m_Route.isRandom || HasRested()):
                m_Route.NextWaypoint();
                break;
            case WanderType.Stationary when !ai.IsMoving:
                PassTimeOnTheSpot();
                break;
            case WanderType.Destination:
                NoticeArrival();
                break;
        }

        if (!ai.IsMoving && (IdleSoundsTimer += Clock.frameTime) >= IdleSoundsSeconds)
        {
            IdleSoundsTimer = 0f;
            ai.ZelvikEventsManagerComponent.PlayIdleSound();
        }
    }

    /// <summary>One frame of its stay at a place; true when the stay is over.</summary>
    private bool HasRested()
    {
        bool isOver = (WaypointTimer += Clock.frameTime) >= WaitTime;
        ai.AIAnimator.Set(Cue.IdleActive, !isOver);
        if (isOver)
        {
            PickIdle();
            WaitTime = Dice.Between(ai.MinimumWaitTime, ai.MaximumWaitTime);
            ResetWanderTimer();
        }

        return isOver;
    }

    private void ResetWanderTimer() => WaypointTimer = 0f;

    private void PassTimeOnTheSpot()
    {
        if ((StationaryIdleTimer += Clock.frameTime) < StationaryIdleSeconds)
            return;

        StationaryIdleTimer = 0f;
        StationaryIdleSeconds = Rng.Range(ai.StationaryIdleSecondsMin, ai.StationaryIdleSecondsMax);
        PickIdle();
    }

    private void NoticeArrival()
    {
        if (AIReachedDestination || agent.destination != ai.SingleDestination
            || agent.distanceLeft > ai.StoppingDistance || agent.velocity == Vector3.Zero)
            return;

        AIReachedDestination = true;
        ai.events.ReachedDestinationEvent.Invoke();
    }

    private void FollowCompanionTarget(Transform leader)
    {
        float distance = Vector3.Distance(leader.position, ai.transform.position);
        if (distance > ai.FollowingStoppingDistance)
            agent.destination = leader.position;

        ai.CurrentMovementState = distance > k_CatchUpDistance ? MovementState.Run : MovementState.Walk;
    }

    /// <summary>
    /// Drops the point onto the ground. Where there is none, it is left for the walkable ground to judge.
    /// </summary>
    private bool IsGentleGround(ref Vector3 point)
    {
        Vector3 above = point + Vector3.Up * k_ProbeHeight;
        if (!ai.Feel(above, Vector3.Down, 2f * k_ProbeHeight, ai.DynamicWanderLayerMask, out var hit))
            return true;

        point = hit.point;
        return Vector3.Angle(hit.normal, Vector3.Up) <= ai.MaxSlopeLimit;
    }
}
