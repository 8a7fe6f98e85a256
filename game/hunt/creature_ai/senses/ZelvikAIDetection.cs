namespace ZelvikAI.Utility;

/// <summary>A creature's senses: they find what is around it, and choose its target.</summary>
public sealed class ZelvikAIDetection : CreatureComponent
{
    // Seconds that the player must have been away for a return to be news.
    private const float k_PlayerAbsence = 5f;

    private const float k_RandomFlagDelay = 0.9f, k_RandomSearchDelay = 1f;

    // Two lists, since a scan may start a search while it is still going through its own.
    private readonly List<Collider> m_Scanned = [], CollidersInArea = [];
    private readonly List<Transform> potentialTargets = [];
    private float DetectionTimer, PlayerDetectionCooldown;
    private bool m_PlayerDetected, m_FirstTimeDetectingPlayer;

    public enum PlayerDetectionRef { Detected, NotDetected }

    public PlayerDetectionRef PlayerDetection { get; private set; } = PlayerDetectionRef.NotDetected;

    /// <summary>Makes the next search pick any enemy instead of the nearest.</summary>
    public bool SearchForRandomTarget { get; private set; }

    /// <summary>Metres added to the height of its aim.</summary>
    public float YOffSet => -ai.YAimOffset;

    public Transform? PreviousTarget { get => field.OrNone(); internal set; }

    /// <summary>What a passive creature has noticed, and leaves alone.</summary>
    public Transform? PassiveTargetRef { get => field.OrNone(); private set; }

    /// <summary>The enemy that a companion keeps an eye on, until that starts a fight.</summary>
    public Transform? CompanionTargetRef { get => field.OrNone(); internal set; }

    /// <summary>What it last caught sight of.</summary>
    public Transform? LineOfSightRef { get => field.OrNone(); private set; }

    /// <summary>What it looks at while at ease.</summary>
    public Transform? HeadLookRef { get => field.OrNone(); private set; }

    internal Sight sight => field ??= new Sight(ai);

    internal Gaze gaze => field ??= new Gaze(ai);

    private ObstacleAvoidance avoidance => field ??= new ObstacleAvoidance(ai);

    /// <summary>Reacts to something that may be an enemy, however far away it is.</summary>
    public void DetectTarget(SceneObject C)
    {
        if (ai.IsDead)
            return;

        bool isPlayer = C.tag == ai.PlayerTag;
        if (isPlayer && ai.UseHeadLookRef == YesOrNo.Yes && !ai.inCombat)
            HeadLookRef = C.transform;

        var enemyKind = ai.factions.EnemyKindOf(C);
        bool goesBySight = ai.DetectionTypeRef == DetectionType.LineOfSight;
        if ((enemyKind ?? (isPlayer && !goesBySight ? TargetType.Player : null)) is not { } kind)
            return;

        ai.CurrentDetectionRef = CurrentDetection.Alert;
        if (ai.CurrentTarget is null)
            SetTargetType(C.transform, kind);

        if (goesBySight)
            sight.WatchFor(C.transform);
        else if (ai.BehaviorRef == CurrentBehavior.Passive)
            PassiveTargetRef = C.transform;
        else if (ai.isCompanion && !isPlayer)
            CompanionTargetRef = C.transform;
        else if (enemyKind is not null && !ai.isFollower)
            Engage(C.transform, isPlayer);
    }

    /// <summary>Chooses among all enemies in range. With none, it gets ready to leave combat.</summary>
    public void SearchForTarget()
    {
        if (ai.IsDead)
            return;

        ListPotentialTargets();
        if (potentialTargets.Count == 0)
            LoseTarget();
        else if (SearchForRandomTarget && ai.m_NavMeshAgent.enabled)
            TakeOnAtRandom();
        else
            TakeOnNearest();

        SearchForRandomTarget = false;
    }

    public void StartRandomTarget() => SearchForRandomTarget = true;

    public void SetDetectedTarget(Transform DetectedTarget)
    {
        ai.stance.ShowTurn(0f);
        ai.CurrentTarget = DetectedTarget;
        (ai.DeathDelayActive, ai.DeathDelayTimer) = (false, 0f);
        if (!ai.inCombat)
            ai.ZelvikBehaviorsComponent.ActivateCombatState();

        potentialTargets.Clear();
        SearchForRandomTarget = false;
        ai.DetectionRadius = ai.StartingDetectionRadius;
        ai.MaxChaseDistance = ai.StartingChaseDistance;
        ai.fieldOfViewAngle = ai.fieldOfViewAngleRef;
        DetectTargetType(DetectedTarget);
        if (ai.BehaviorRef == CurrentBehavior.Aggressive && !ai.isRanged)
            ai.m_NavMeshAgent.destination = DetectedTarget.position;
        if (!ai.isCoward)
            SquareUp();

        if (ai.Debugs(ai.DebugLogTargetsEnabled))
        {
            Log.Info($"{ai.Remark("Current Target", DetectedTarget.name)}  |<b><color=green>  Target Type: </color>"
                + $"<color=red>{ai.TargetTypeRef}</color></b>", this);
        }
    }

    /// <summary>It has seen an enemy.</summary>
    public void SetLineOfSightTarget(Transform seen)
    {
        LineOfSightRef = seen;
        if (ai.PickTargetMethodRef == PickTargetMethod.FirstDetected || ai.BehaviorRef == CurrentBehavior.Cautious)
            SetDetectedTarget(seen);
        else if (ai.PickTargetMethodRef == PickTargetMethod.Closest)
            SearchForTarget();

        ai.ZelvikBehaviorsComponent.ActivateCombatState();
        if (ai.isCompanion)
            ai.m_NavMeshAgent.stoppingDistance = ai.StoppingDistance;
    }

    /// <summary>Notes which kind of target something is. What is no enemy leaves the kind as it was.</summary>
    /// <param name="OverrideFactionRequirement">Counts any creature as an enemy.</param>
    public void DetectTargetType(Transform? Target, bool OverrideFactionRequirement = false)
    {
        if (!Target.Exists())
            return;

        ai.IsTurning = ai.FirstTimeInCombat = false;
        if (ai.factions.EnemyKindOf(Target.sceneObject) is { } kind)
            SetTargetType(Target, kind);
        else if (OverrideFactionRequirement && ai.factions.CreatureOn(Target.sceneObject) is not null)
            SetTargetType(Target, TargetType.AI);
    }

    public void CheckForObstructions() => sight.CheckForObstructions();

    /// <summary>Shows its health bar while the player is near, and hides it otherwise.</summary>
    public void UpdateAIUI()
    {
        if (!ai.healthBar.Exists())
            return;

        bool isWatched = false;
        foreach (var other in InRange(ai.UILayerMask, m_Scanned))
            isWatched |= other.sceneObject.tag == ai.UITag;
        ai.SetUI(isWatched);
    }

    internal void SetTargetType(Transform target, TargetType type)
    {
        ai.TargetTypeRef = type;
        ai.TargetZelvik = type == TargetType.AI ? target.Get<ZelvikAISystem>() : null;
    }

    internal void SearchAtRandom()
    {
        StartRandomTarget();
        SearchForTarget();
    }

    /// <summary>Is done with its target, and looks for another.</summary>
    internal void SearchForNextTarget()
    {
        PreviousTarget = ai.CurrentTarget;
        SearchForTarget();
    }

    internal void ForgetTargets()
    {
        potentialTargets.Clear();
        sight.LineOfSightTargets.Clear();
    }

    protected override void OnFrame()
    {
        if (!ai.TargetDetectionActive || (DetectionTimer += Clock.frameTime) < ai.DetectionFrequency)
            return;

        DetectionTimer = 0f;
        UpdateAIUI();
        if (!ai.ReturningToStartInProgress && (ai.CurrentTarget is null || ai.DeathDelayActive))
            Scan();
    }

    protected override void OnFixedStep()
    {
        if (ai.DetectionTypeRef == DetectionType.LineOfSight && !ai.isCulled && !ai.inCombat)
            sight.LookOut();
        if (ai.UseAIAvoidance == YesOrNo.Yes && ai.m_NavMeshAgent.enabled && !ai.inCombat)
            avoidance.Steer();
        if (ai.UseHeadLookRef == YesOrNo.Yes)
            gaze.Follow();
    }

    protected override void OnDisable() => gaze.Drop();

    private List<Collider> InRange(LayerMask layers, List<Collider> results) =>
        Surroundings.Find(transform.position, ai.DetectionRadius, layers, results);

    private void Scan()
    {
        m_PlayerDetected = false;
        foreach (var other in InRange(ai.DetectionLayerMask, m_Scanned))
            Notice(other.sceneObject);

        if (m_PlayerDetected)
            return;

        PlayerDetection = PlayerDetectionRef.NotDetected;
        PlayerDetectionCooldown += ai.DetectionFrequency;
    }

    private void Notice(SceneObject other)
    {
        if (ai.isFollower && !ai.CurrentFollowTarget.Exists() && other.tag == ai.FollowTag && other.tag != "Untagged")
        {
            ai.CurrentFollowTarget = other.transform;
            ai.StartingMovementState = ai.CurrentMovementState = MovementState.Run;
        }

        if (ai.CurrentTarget is null && ai.factions.EnemyKindOf(other) is not null)
        {
            ai.DeathDelayActive &= ai.DetectionTypeRef == DetectionType.LineOfSight;
            DetectTarget(other);
        }
        else if (other.tag == ai.ZelvikTag && ai.DeathDelayActive && ai.TargetZelvik is { CurrentHealth: <= 0 })
        {
            SearchForTarget();
        }

        if (other.tag == ai.PlayerTag && ai.CurrentTarget is null && !ai.inCombat)
            NoticePlayer(other.transform);
    }

    private void NoticePlayer(Transform player)
    {
        m_PlayerDetected = true;
        bool isNews = !m_FirstTimeDetectingPlayer || PlayerDetectionCooldown > k_PlayerAbsence;
        PlayerDetectionCooldown = 0f;
        PlayerDetection = PlayerDetectionRef.Detected;
        m_FirstTimeDetectingPlayer = true;
        if (isNews)
            ai.events.OnPlayerDetectionEvent.Invoke();

        if (ai.UseHeadLookRef == YesOrNo.Yes && HeadLookRef is null)
        {
            DetectTargetType(player);
            HeadLookRef = player;
        }
    }

    private void Engage(Transform enemy, bool isPlayer)
    {
        ai.ZelvikBehaviorsComponent.ActivateCombatState();
        if (ai.PickTargetMethodRef == PickTargetMethod.FirstDetected)
        {
            PreviousTarget ??= enemy;
            ai.CurrentTarget = enemy;
            DetectTargetType(enemy);
            if (!ai.isCoward)
                SquareUp();
            return;
        }

        SearchForTarget();
        if (ai.PickTargetMethodRef == PickTargetMethod.Random && !isPlayer)
        {
            // By then the rest of a crowd has come into range.
            CallAfter(k_RandomFlagDelay, StartRandomTarget);
            CallAfter(k_RandomSearchDelay, SearchForTarget);
        }
    }

    private void SquareUp()
    {
        ai.m_NavMeshAgent.stoppingDistance = ai.AttackDistance;
        ai.events.OnStartCombatEvent.Invoke();
    }

    private void ListPotentialTargets()
    {
        potentialTargets.Clear();
        foreach (var other in InRange(ai.DetectionLayerMask, CollidersInArea))
        {
            var found = other.transform;
            if (ai.factions.EnemyKindOf(other.sceneObject) is null || potentialTargets.Contains(found))
                continue;

            if (ai.isCompanion && found.Get<ZelvikAISystem>() is { inCombat: false })
                CompanionTargetRef = found;
            else if (!ai.isCompanion || found != ai.CurrentFollowTarget)
                potentialTargets.Add(found);
        }
    }

    private void TakeOnAtRandom()
    {
        var target = ai.CurrentTarget = Rng.Pick(potentialTargets)!;
        ai.DeathDelayActive = false;
        ai.m_NavMeshAgent.destination = target.position;
        DetectTargetType(target);
    }

    /// <summary>A companion takes the one that is nearest to whom it guards.</summary>
    private void TakeOnNearest()
    {
        Vector3 from =
            (ai.isCompanion && ai.CurrentFollowTarget.Exists() ? ai.CurrentFollowTarget : transform).position;
        var nearest = potentialTargets[0];
        foreach (var other in potentialTargets)
        {
            if (Vector3.DistanceSquared(other.position, from) < Vector3.DistanceSquared(nearest.position, from))
                nearest = other;
        }

        PreviousTarget = PreviousTarget is null ? nearest : ai.CurrentTarget;
        if (nearest != ai.CurrentTarget)
            SetDetectedTarget(nearest);
    }

    private void LoseTarget()
    {
        ai.backup.Stop();
        if (ai.isCompanion)
            CompanionTargetRef = null;

        ai.m_NavMeshAgent.destination = transform.position;
        ai.DeathDelay = Dice.Between(ai.DeathDelayMin, ai.DeathDelayMax);
        ai.DeathDelayActive |= !ai.ReturningToStartInProgress;
        gaze.LookAway();
    }
}
