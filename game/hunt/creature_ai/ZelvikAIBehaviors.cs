namespace ZelvikAI;

/// <summary>
/// Takes a creature into a fight, through it and out of it, alive or dead; and knows its part in a hunt.
/// </summary>
public sealed class ZelvikAIBehaviors : CreatureComponent
{
    private const float k_FirstMarkerDelay = 2f;

    /// <summary>Whether its death counts towards the hunt's objective.</summary>
    [Designer] public bool isCountForKill;

    /// <summary>Whether it takes a lethal hit for each of its markers.</summary>
    [Designer] public bool isThisAnimalForTrophy;

    /// <summary>Which of the hunt's animals it is; its death wins that animal's map piece.</summary>
    [Designer] public int regionIndex, animalIndex;

    /// <summary>A trophy's markers, which are shown one at a time.</summary>
    [Designer] public Target[] offScreenTargetsRefrences = [];

    private Routine? m_Recovery;

    public ZelvikAIBehaviors() => conduct = new Conduct(this);

    /// <summary>Whether its death has been reported.</summary>
    public bool isDead { get; internal set; }

    /// <summary>How many lethal hits a trophy will still survive.</summary>
    public int shootCount { get; private set; }

    /// <summary>The marker that is now to be shot.</summary>
    public int offScreenRefrenceIndex { get; private set; }

    public bool oneTimeAnimalAttckSlowMo { get; private set; }

    /// <summary>
    /// The detection radius that it had when it first ran, and has again after returning to its start.
    /// </summary>
    public int StartingDetectionRadius { get; private set; }

    internal Conduct conduct { get; }

    public void ActivateCombatState()
    {
        ai.AIAnimator.ClearTrigger(Cue.Hit);
        bool takesFright = ai.isCoward && !ai.inCombat;
        TakeUpArms();

        // Or it would first run to wherever it was strolling, which may be towards the threat.
        if (takesFright)
            ai.m_NavMeshAgent.ClearPath();
        if (ai.isCoward)
            ai.events.OnFleeEvent.Invoke();
    }

    /// <summary>Leaves combat, and goes back to what it was and did before.</summary>
    public void DefaultState()
    {
        ai.CombatStateRef = CombatState.NotActive;
        ai.CurrentDetectionRef = CurrentDetection.Unaware;
        ai.BehaviorRef = ai.StartingBehaviorRef;
        ai.ConfidenceRef = ai.StartingConfidenceRef;
        ai.CurrentMovementState = ai.StartingMovementState;
        ai.FirstTimeInCombat = true;
        ai.DeathDelayActive = false;
        ai.DeathDelayTimer = 0f;
        ai.ZelvikEventsManagerComponent.ClearTarget();
        ai.AIAnimator.Set(Cue.CombatStateActive, false);
        ai.AIAnimator.ClearTrigger(Cue.Hit);
        ai.attack.StandDown();
        ai.block.Lower();
        ai.backup.Stop();
        ai.stance.ShowTurn(0f);
        ai.health.CurrentAggroHits = 0;
        conduct.CalmDown();
        ai.m_NavMeshAgent.stoppingDistance = ai.isCompanion ? ai.FollowingStoppingDistance : ai.StoppingDistance;

        StartRoutine(ai.wandering.Resume());
        m_Recovery?.Stop();
        m_Recovery = StartRoutine(ai.health.Recover());
        if (ai.ReturningToStartInProgress)
            StartRoutine(RunHome());
    }

    /// <summary>Dies and tells the hunt, unless it is a trophy with a marker to spare.</summary>
    public void DeadState()
    {
        if (isDead || SpendMarker())
            return;

        ReportKill();
        StoreMapPiece();
        MarkDead();
        ai.events.DeathEvent.Invoke();
        ai.casting.LeaveSummoner();
        ai.ZelvikInitializerComponent.Collapse();
    }

    /// <summary>Lies dead at once and tells nobody, as a creature that died before the game was saved.</summary>
    internal void RestoreDeath()
    {
        if (isDead)
            return;

        MarkDead();
        ai.ZelvikInitializerComponent.Collapse(atOnce: true);
    }

    /// <summary>The part of entering combat that cannot be heard, and interrupts nothing.</summary>
    internal void TakeUpArms()
    {
        ai.CombatStateRef = CombatState.Active;
        ai.CurrentMovementState = MovementState.Run;
        ai.AIAnimator.Set(Cue.IdleActive, false);
        ai.AIAnimator.Set(Cue.CombatStateActive, true);
    }

    internal void Behave()
    {
        switch (ai.BehaviorRef)
        {
            case CurrentBehavior.Cautious when ai.inCombat && ai.isCoward:
                conduct.CowardBehavior();
                break;
            case CurrentBehavior.Cautious when ai.inCombat:
                conduct.CautiousBehavior();
                break;
            case CurrentBehavior.Aggressive when ai.inCombat:
                conduct.AggressiveBehavior();
                break;
            case CurrentBehavior.Companion:
                conduct.CompanionBehavior();
                break;
        }
    }

    /// <summary>A trophy's marker shows only through a scope that is zoomed in.</summary>
    internal void UpdateTrophyMarker() => ShowTrophyMarker(GameStaticValues.isTargetOpen);

    /// <summary>Its first attack on the player slows time, and marks its head for a last shot.</summary>
    internal void AnnounceAttack()
    {
        if (oneTimeAnimalAttckSlowMo || ai.CurrentTarget?.sceneObject.tag != "Player")
            return;

        oneTimeAnimalAttckSlowMo = true;
        if (GamePlay_GUI_Handler.instance?.timeManager is { } time)
        {
            time.DoSlowMotion(0.1f, 1f);
            time.EndSlowMotionAtTime(1f);
        }

        foreach (var marker in GetAllInChildren<Target>())
            marker.enabled = marker.boxIndicatorType == OffScreenIndicator.BoxIndicatorType.BOX_HEAD;
    }

    protected override void OnStart()
    {
        StartingDetectionRadius = ai.DetectionRadius;
        foreach (var marker in offScreenTargetsRefrences)
            marker.enabled = false;

        shootCount = Math.Max(offScreenTargetsRefrences.Length - 1, 0);
        CallAfter(k_FirstMarkerDelay, () => ShowTrophyMarker(true));
    }

    private void ShowTrophyMarker(bool shown)
    {
        if (isThisAnimalForTrophy && !isDead && offScreenRefrenceIndex < offScreenTargetsRefrences.Length)
            offScreenTargetsRefrences[offScreenRefrenceIndex].enabled = shown;
    }

    private bool SpendMarker()
    {
        if (!isThisAnimalForTrophy || shootCount < 1)
            return false;

        ShowTrophyMarker(false);
        offScreenRefrenceIndex++;
        shootCount--;
        ShowTrophyMarker(true);
        return true;
    }

    private void ReportKill()
    {
        var hunt = GamePlay_GUI_Handler.instance;
        if (isCountForKill)
        {
            hunt?.UpdateTargets(this, true);
            hunt?.timeManager.DoSlowMotion(1f, 1f);
        }
        else
        {
            hunt?.OnWrongAnimalKilled();
        }

        if (GamePlay_GUI_Handler.LastBullet)
            BulletCameraMovement.instance?.LastBulletEffectState(true);
    }

    private void StoreMapPiece()
    {
        KeyValueStore.SetInt(ProgressKeys.MapPiece(AssetRefTemplates.selectedRegion, animalIndex), 1);
    }

    private void MarkDead()
    {
        isDead = ai.IsDead = true;
        foreach (var marker in GetAllInChildren<Target>())
            marker.enabled = false;

        Get<MapMarker>()?.enabled = false;
    }

    /// <summary>Runs back to its start with its senses shut, so that nothing draws it off again.</summary>
    private IEnumerator<Wait> RunHome()
    {
        ai.m_NavMeshAgent.destination = ai.StartingDestination;
        ai.CurrentMovementState = MovementState.Run;
        ai.DetectionRadius = 1;
        while (!ai.locomotion.hasArrived)
            yield return Wait.NextFrame;

        ai.ReturningToStartInProgress = false;
        ai.DetectionRadius = StartingDetectionRadius;
        if (!ai.inCombat)
            ai.CurrentMovementState = ai.StartingMovementState;
    }
}
