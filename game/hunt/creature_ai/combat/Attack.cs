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

    // Seconds from the start of a blow by which its clip has landed it, were it ever to go astray.
    private const float k_LongestWindUp = 2f;

    // Metres farther off than one that springs at the player where the others wait their turn.
    private const float k_WaitingRoom = 1f;

    // Seconds longer that one out of the player's view waits.
    private const float k_OutOfViewPatience = 8f;

    private float ObstructionTimer, RunAttackTimer, RunAttackSpeed;

    // The time by which the blow begun at the player lands.
    private float m_BlowDue = float.NegativeInfinity;

    private bool m_WasOutOfView;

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
        Landed();
    }

    /// <summary>Its blow has come down, whether it struck or not.</summary>
    public void Landed() => m_BlowDue = float.NegativeInfinity;

    public void StandDown()
    {
        Landed();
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
        if (SpringerAt(target) is { } springer)
            agent.stoppingDistance = MathF.Max(agent.stoppingDistance, WaitingDistance(springer));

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

    /// <summary>
    /// A player sees only what his picture shows and cannot face two animals at once. One that came up while another
    /// sprang at him would draw his eyes from the blow to come, so animals set on him take turns: each starts its
    /// wait once the last has struck.
    /// </summary>
    private bool AwaitsItsTurn() => ai.CurrentTarget is { } target && SpringerAt(target) is not null;

    /// <summary>
    /// One that stands out of his picture, beside or behind him or under his eyes, waits longer than one in view, so
    /// that the one he faces strikes first; once it comes into view its wait starts over, so that he has all of it to
    /// see it ready itself and to shoot first. One that he will not look at springs in the end all the same.
    /// </summary>
    private bool IsOutOfView() =>
        ai.TargetTypeRef == TargetType.Player && !Viewer.Pictures(ai.HitPointTransform.position);

    /// <summary>Another that has begun a blow at the player, and has yet to land it.</summary>
    private ZelvikAISystem? SpringerAt(Transform target) => ai.TargetTypeRef != TargetType.Player ? null
        : Scenes.FindAll<ZelvikAISystem>().FirstOrDefault(other => other != ai && other.attack.IsSpringingAt(target));

    /// <summary>Whether it has begun a blow at the player, and has yet to land it.</summary>
    public bool isSpringingAtPlayer =>
        ai.TargetTypeRef == TargetType.Player && ai.CurrentTarget is { } target && IsSpringingAt(target);

    private bool IsSpringingAt(Transform target) =>
        Clock.time < m_BlowDue && ai is { IsDead: false, enabled: true } && ai.CurrentTarget == target;

    /// <summary>
    /// Metres from the player where it waits, farther off than the one that springs, so as not to come nearer and
    /// draw his eyes: its agent does not brake ahead, so it stops short by what it runs on.
    /// </summary>
    private float WaitingDistance(ZelvikAISystem springer)
    {
        float speed = agent.velocity.Length();
        float runOn = speed * speed / (2f * MathF.Max(agent.acceleration, 1f));
        return springer.DistanceFromTarget + k_WaitingRoom + runOn;
    }

    private void AttackWhenDue(Transform target)
    {
        bool outOfView = IsOutOfView();
        if (m_WasOutOfView && !outOfView)
            AttackTimer = 0f;
        m_WasOutOfView = outOfView;

        if (AwaitsItsTurn())
            AttackTimer = 0f;
        else if (ai.locomotion.hasArrived && !ai.IsMoving)
            AttackTimer += Clock.frameTime;
        if (AttackTimer < ai.AttackSpeed + (outOfView ? k_OutOfViewPatience : 0f) || ai.GettingHit || ai.block.isUp)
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
        m_BlowDue = Clock.time + k_LongestWindUp;
        ai.AttackSpeed = Dice.Between(ai.MinimumAttackSpeed, ai.MaximumAttackSpeed) + Dice.Tenths(0.1f, 0.5f);
        ai.events.OnAttackEvent.Invoke();
    }

    private void AttackOnTheRun(Transform target)
    {
        if (AwaitsItsTurn())
        {
            RunAttackTimer = 0f;
            return;
        }

        float reach = (ai.isRanged ? agent.stoppingDistance : ai.AttackDistance) + ai.RunAttackDistance;
        float due = RunAttackSpeed + (IsOutOfView() ? k_OutOfViewPatience : 0f);
        if (!ai.IsMoving || Vector3.Distance(target.position, ai.transform.position) > reach
            || (RunAttackTimer += Clock.frameTime) < due)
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
