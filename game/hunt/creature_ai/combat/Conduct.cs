/*
 * Runs one frame of combat for aggressive, companion, cautious and coward creatures. Aggressive
 * ones and companions share Fight, which measures the target, attacks, then blocks or backs away,
 * and last looks for a kill. Cautious ones wait out a timer, and cowards run from point to point.
 * A target too far away sends the creature to DefaultState. MeasureTarget refreshes
 * ai.DistanceFromTarget, so it has to run before the checks that read it.
 */
namespace ZelvikAI;

/// <summary>What each kind of creature does in a frame of combat.</summary>
internal sealed class Conduct(ZelvikAIBehaviors behaviours)
{
    private const float k_FlightLeg = 30f, k_FlightScatter = 10f, k_NewHomeAhead = 8f;
    private const float k_WarningDelay = 2f, k_SearchDelay = 0.75f;
    private const float k_ShortestBreath = 2.5f, k_LongestBreath = 5f;

    private float CautiousTimer, m_BreathLeft;
    private bool m_HasWarned;

    /// <summary>Set between the death of its target and its search for another.</summary>
    public bool SearchDelayActive { get; private set; }

    private ZelvikAISystem ai => behaviours.ZelvikComponent;

    private bool isTargetDead => ai.TargetTypeRef == TargetType.AI && ai.TargetZelvik is { CurrentHealth: <= 0 };

    public void CalmDown() => (CautiousTimer, m_HasWarned) = (0f, false);

    public void AggressiveBehavior()
    {
        Fight();
        // Comes after Fight, so NoticeKill has had its chance to report a lost player; the flag
        // then keeps it from reporting the same loss every frame.
        if (ai.CurrentTarget is null && ai.inCombat && !ai.ReturningToStartInProgress)
            ai.DeathDelayActive = true;
    }

    public void CompanionBehavior()
    {
        var detection = ai.ZelvikDetectionComponent;
        // A dead companion target is dropped first, so the checks below treat it as none.
        if (detection.CompanionTargetRef?.Get<ZelvikAISystem>() is { IsDead: true })
            detection.CompanionTargetRef = null;

        if (ai.CurrentTarget is null && detection.CompanionTargetRef?.Get<ZelvikAISystem>()
            is { inCombat: true, BehaviorRef: CurrentBehavior.Aggressive } aggressor)
            detection.SetDetectedTarget(aggressor.transform);

        if (ai.inCombat && ai.CurrentTarget is null && detection.CompanionTargetRef is null)
            behaviours.DefaultState();
        else if (ai.inCombat)
            Fight();
    }

    /// <summary>Stands its ground and warns, until the threat has gone or its patience has.</summary>
    public void CautiousBehavior()
    {
        if (MeasureTarget() && ai.DistanceFromTarget > ai.DetectionRadius)
        {
            behaviours.DefaultState();
            return;
        }

        CautiousTimer += Clock.frameTime;
        // With CautiousSeconds at 5, the warning comes just after 2 seconds and the change to
        // aggressive at 5. At 2 or less the change comes without a warning.
        if (CautiousTimer >= ai.CautiousSeconds)
        {
            CautiousTimer = 0f;
            ai.BehaviorRef = CurrentBehavior.Aggressive;
        }
        else if (CautiousTimer > k_WarningDelay && !m_HasWarned && ai.animations.UseWarningAnimationRef == YesOrNo.Yes)
        {
            m_HasWarned = true;
            ai.AIAnimator.Trigger(Cue.Warning);
        }
    }

    public void CowardBehavior()
    {
        if (ai.DeathDelayActive)
            return;

        if (!MeasureTarget() || isTargetDead)
            ai.ZelvikDetectionComponent.SearchForNextTarget();
        else if (ai.DistanceFromTarget > ai.MaxChaseDistance)
            GiveUpFlight();
        else if (ai.m_NavMeshAgent.distanceLeft <= ai.StoppingDistance && !CatchesBreath())
            ai.m_NavMeshAgent.destination = FlightPointFrom(ai.CurrentTarget!.position);
    }

    /// <summary>
    /// A leg that ends far from its point has met the edge of the ground. The next will be as short, so a cornered
    /// creature stands between its dashes instead of spinning on the spot.
    /// </summary>
    private bool CatchesBreath()
    {
        bool isCornered = ai.LevelWayTo(ai.m_NavMeshAgent.destination).Length() > k_FlightScatter;
        // A leg that was not cut short draws a fresh wait without using it, so a creature that
        // then meets an edge stands for 2.5 to 5 seconds before its next dash.
        if (isCornered && (m_BreathLeft -= Clock.frameTime) > 0f)
            return true;

        m_BreathLeft = Rng.Range(k_ShortestBreath, k_LongestBreath);
        return false;
    }

    private Vector3 FlightPointFrom(Vector3 threat)
    {
        // A scatter of up to 10 metres around a point 30 metres away puts the next point 20 to 40
        // metres off, at the creature's own height.
        var scatter = Rng.InUnitCircle() * k_FlightScatter;
        return ai.transform.position - ai.LevelWayTo(threat).normalised * k_FlightLeg
            + new Vector3(scatter.X, 0f, scatter.Y);
    }

    private void GiveUpFlight()
    {
        // A dynamic wanderer takes a new home 8 metres ahead of where its flight ended; others
        // keep the old one.
        if (ai.WanderTypeRef == WanderType.Dynamic)
            ai.StartingDestination = ai.transform.position + ai.transform.forward * k_NewHomeAhead;

        behaviours.DefaultState();
    }

    /// <summary>
    /// Without a target it returns false and leaves the last distance as it was.
    /// </summary>
    private bool MeasureTarget()
    {
        if (ai.CurrentTarget is not { } target)
            return false;

        ai.DistanceFromTarget = ai.LevelWayTo(target.position).Length();
        return true;
    }

    private void Fight()
    {
        bool hasTarget = MeasureTarget();
        ai.ZelvikDetectionComponent.sight.WatchForObstructions();
        if (hasTarget && !ai.backup.BackingUp && !ai.Attacking)
        {
            ai.attack.AttackState();
            if (EndsChase())
                return;

            if (ai.UseBlockingRef == YesOrNo.Yes)
                ai.block.BlockState();
            ai.backup.CalculateBackupState();
        }

        // Tested apart from the block above, so a retreat that begins there takes its first step
        // in the same frame.
        if (ai.backup.BackingUp)
            ai.backup.BackupState();
        if (!ai.DeathDelayActive)
            NoticeKill();
    }

    private bool EndsChase()
    {
        // Measured from home, the distance includes height, and exceeding it marks the creature as
        // returning. Otherwise the level distance to the target counts, and the mark stays as it
        // was.
        bool isFromHome = ai.MaxChaseDistanceTypeRef == MaxChaseDistanceType.StartingDistance;
        float distance = isFromHome
            ? Vector3.Distance(ai.transform.position, ai.StartingDestination)
            : ai.DistanceFromTarget;
        if (distance <= ai.MaxChaseDistance)
            return false;

        ai.ReturningToStartInProgress |= isFromHome;
        behaviours.DefaultState();
        return true;
    }

    private void NoticeKill()
    {
        bool isPlayerGone = ai.TargetTypeRef == TargetType.Player && ai.CurrentTarget is null;
        // A dead creature is reported once, as SearchDelayActive stays set until the delayed
        // search. A lost player needs no delay and is searched past at once.
        if (!isPlayerGone && (!isTargetDead || SearchDelayActive))
            return;

        ai.events.OnKillTargetEvent.Invoke();
        ai.attack.Cancel();
        var detection = ai.ZelvikDetectionComponent;
        detection.gaze.LookAway();
        if (isPlayerGone)
        {
            detection.SearchForNextTarget();
            return;
        }

        detection.PreviousTarget = ai.TargetZelvik?.HitPointTransform;
        SearchDelayActive = true;
        behaviours.CallAfter(k_SearchDelay, DelaySearch);
    }

    private void DelaySearch()
    {
        SearchDelayActive = false;
        // The fight may have ended during the delay, so the flag is cleared either way but the
        // search needs combat.
        if (ai.inCombat)
            ai.ZelvikDetectionComponent.SearchForTarget();
    }
}
