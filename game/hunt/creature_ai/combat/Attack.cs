namespace ZelvikAI;

/// <summary>Closes in on a creature's target, and decides when to start which attack. The clip then lands it.</summary>
internal sealed class Attack(ZelvikAISystem ai)
{
    /// <summary>
    /// Seconds before an attack in which it no longer raises its guard, and from its arrival to its blow.
    /// </summary>
    public const float k_WindUp = 0.25f;

    // An obstructed shooter closes in by steps, as long as it is farther than the nearest.
    private const float k_StepCloser = 5f, k_NearestStep = 10f;

    private const float k_FacingAway = 100f;

    private float ObstructionTimer, RunAttackTimer, RunAttackSpeed;

    /// <summary>Seconds spent standing in reach since the last attack.</summary>
    public float AttackTimer { get; set; }

    public bool IsRunAttack { get; set; }

    /// <summary>Which attack clip was picked last, counted from 1.</summary>
    public int CurrentAnimationIndex { get; set; } = 1;

    /// <inheritdoc cref="CurrentAnimationIndex"/>
    public int CurrentRunAttackAnimationIndex { get; set; } = 1;

    /// <summary>Degrees by which it faces away from its target.</summary>
    public float DestinationAdjustedAngle { get; private set; }

    private NavigationAgent agent => ai.m_NavMeshAgent;

    private bool isObstructed => ai.ZelvikDetectionComponent.sight.TargetObstructed;

    public void SetUp()
    {
        AttackTimer = ai.AttackSpeed;
        ai.AttackSpeed = Math.Max(Dice.Between(ai.MinimumAttackSpeed, ai.MaximumAttackSpeed), 1);
        RunAttackSpeed = Math.Max(Dice.Between(ai.MinimumRunAttackSpeed, ai.MaximumRunAttackSpeed), 1);
    }

    public void AttackState()
    {
        if (ai.CurrentTarget is not { } target || ai.DeathDelayActive)
            return;

        DestinationAdjustedAngle = ai.TargetAngle();
        Chase(target);
        if (ai.inCombat && !ai.weapons.isSwitching)
            AttackWhenDue(target);

        if (!ai.locomotion.hasArrived && !ai.isRanged && !ai.block.isUp && ai.AttackOnArrival == EnableDisable.Enabled)
            AttackTimer = ai.AttackSpeed - k_WindUp;

        if (ai.UseRunAttacksRef == UseRunAttacks.Yes)
            AttackOnTheRun(target);
    }

    public void StartRunAttack()
    {
        ZelvikAICombatManager.GenerateMeleeRunAttack(ai);
        ai.AIAnimator.Set(Cue.RunAttackIndex, CurrentRunAttackAnimationIndex);
        ai.AIAnimator.Trigger(Cue.RunAttack);
    }

    /// <summary>Takes back an attack whose clip has not begun.</summary>
    public void Cancel()
    {
        DestinationAdjustedAngle = k_FacingAway;
        ai.AIAnimator.ClearTrigger(Cue.Attack);
    }

    public void StandDown()
    {
        AttackTimer = RunAttackTimer = 0f;
        ai.Attacking = false;
        ai.AIAnimator.ClearTrigger(Cue.Attack);
    }

    public bool IsWithinHeight(Transform target) =>
        MathF.Abs(target.position.Y - ai.HitPointTransform.position.Y) <= ai.AttackHeight;

    private void Chase(Transform target)
    {
        var whenObstructed = ai.TargetObstructedActionRef;
        bool holdsPosition = ai.isRanged && isObstructed && whenObstructed == TargetObstructedAction.StayStationary;
        if (ai.DistanceFromTarget > ai.StoppingDistance && !holdsPosition)
            agent.destination = target.position;

        if (!ai.isRanged)
            agent.stoppingDistance = MeleeStoppingDistance();

        if (whenObstructed != TargetObstructedAction.MoveCloserAfterSetSeconds || !isObstructed
            || (ObstructionTimer += Clock.frameTime) < ai.ObstructionSeconds)
            return;

        ObstructionTimer = 0f;
        if (agent.stoppingDistance > k_NearestStep)
        {
            agent.destination = target.position;
            agent.stoppingDistance -= k_StepCloser;
        }
    }

    /// <summary>
    /// The path to someone who stands against a wall ends short of them, so it must be followed that much farther,
    /// unless even its end is out of reach.
    /// </summary>
    private float MeleeStoppingDistance()
    {
        float shortfall = MathF.Max(ai.DistanceFromTarget - agent.distanceLeft, 0f);
        return shortfall < ai.AttackDistance ? ai.AttackDistance - shortfall : ai.AttackDistance;
    }

    private void AttackWhenDue(Transform target)
    {
        if (ai.locomotion.hasArrived && !ai.IsMoving)
            AttackTimer += Clock.frameTime;
        if (AttackTimer < ai.AttackSpeed || ai.GettingHit || ai.block.isUp)
            return;

        if (!ai.isRanged && !IsWithinHeight(target))
            AttackTimer = 0f;
        else if (!isObstructed && (ai.isRanged || DestinationAdjustedAngle <= ai.MaxDamageAngle))
            Begin();
    }

    private void Begin()
    {
        ai.ZelvikBehaviorsComponent.AnnounceAttack();
        AttackTimer = 0f;
        bool cannotAim = ai.isRanged && DestinationAdjustedAngle > ai.MaxFiringAngle;
        if (cannotAim || ai.health.CurrentAggroHits >= ai.TotalAggroHits || IsRunAttack)
        {
            IsRunAttack = false;
            return;
        }

        ai.block.GeneratedBlockOdds = Dice.Percent();
        ai.backup.GeneratedBackupOdds = Dice.Percent();
        DropGuard();
        if (ai.isRanged)
            ai.casting.PickAbility();
        else
            ZelvikAICombatManager.GenerateMeleeAttack(ai);

        ai.AIAnimator.Set(Cue.AttackIndex, CurrentAnimationIndex);
        ai.AIAnimator.Trigger(Cue.Attack);
        ai.AttackSpeed = Dice.Between(ai.MinimumAttackSpeed, ai.MaximumAttackSpeed) + Dice.Tenths(0.1f, 0.5f);
        ai.events.OnAttackEvent.Invoke();
    }

    private void AttackOnTheRun(Transform target)
    {
        float reach = (ai.isRanged ? agent.stoppingDistance : ai.AttackDistance) + ai.RunAttackDistance;
        if (!ai.IsMoving || Vector3.Distance(target.position, ai.transform.position) > reach
            || (RunAttackTimer += Clock.frameTime) < RunAttackSpeed)
            return;

        DropGuard();
        StartRunAttack();
        RunAttackSpeed = Rng.Range(ai.MinimumRunAttackSpeed, ai.MaximumRunAttackSpeed);
        RunAttackTimer = 0f;
    }

    private void DropGuard()
    {
        ai.block.Lower();
        ai.AIAnimator.ClearTrigger(Cue.Hit);
    }
}
