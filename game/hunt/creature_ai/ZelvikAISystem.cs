using ZelvikAI.Utility;

namespace ZelvikAI;

/// <summary>
/// A creature: the state that its faculties share, and the order in which they act in a frame. Its settings are in
/// <see cref="CreatureSettings"/>, its senses in <see cref="ZelvikAIDetection"/>, its conduct in a fight in
/// <see cref="ZelvikAIBehaviors"/>, and what a scene can ask of it in <see cref="ZelvikAIEventsManager"/>.
/// </summary>
public sealed class ZelvikAISystem : CreatureSettings
{
    public ZelvikAISystem()
    {
        factions = new(this);
        health = new(this);
        wandering = new(this);
        locomotion = new(this);
        stance = new(this);
        attack = new(this);
        melee = new(this);
        casting = new(this);
        block = new(this);
        backup = new(this);
        weapons = new(this);
        culling = new(this);
    }

    /// <summary>The scene's parent of pooled objects.</summary>
    public static SceneObject? ObjectPool { get; internal set; }

    /// <summary>The scene's canvas of combat texts.</summary>
    public static SceneObject? CombatTextSystemObject { get; internal set; }

    public static List<string> StringFactionList =>
        ContentDelivery.LoadBuiltIn<ZelvikAIFactionData>(ZelvikAIFactionData.k_Name)?.FactionNameList ?? [];

    // Its neighbours on the object. They can be asked for before it is created.
    public ZelvikAIBehaviors ZelvikBehaviorsComponent => field ??= sceneObject.GetOrAdd<ZelvikAIBehaviors>();
    public ZelvikAIDetection ZelvikDetectionComponent => field ??= sceneObject.GetOrAdd<ZelvikAIDetection>();
    public ZelvikAIEventsManager ZelvikEventsManagerComponent =>
        field ??= sceneObject.GetOrAdd<ZelvikAIEventsManager>();
    public ZelvikAIInitializer ZelvikInitializerComponent => field ??= sceneObject.GetOrAdd<ZelvikAIInitializer>();
    public NavigationAgent m_NavMeshAgent => field ??= sceneObject.GetOrAdd<NavigationAgent>();
    public Animator AIAnimator => field ??= sceneObject.GetOrAdd<Animator>();
    public BoxCollider AIBoxCollider => field ??= sceneObject.GetOrAdd<BoxCollider>();
    public SoundSource m_AudioSource => field ??= sceneObject.GetOrAdd<SoundSource>();

    // What its set-up makes.
    public SoundSource m_SecondaryAudioSource { get; internal set; } = null!;
    public SoundSource m_EventAudioSource { get; internal set; } = null!;
    public Transform HitPointTransform { get; internal set; } = null!;
    public LocationBasedDamage? LocationBasedDamageComp { get; internal set; }
    public ZelvikAIHealthBar? healthBar { get; internal set; }

    // The settings as they were at set-up, which the end of a fight and a reset go back to.
    public string StartingTag { get; internal set; } = "";
    public int StartingLayer { get; internal set; }
    public CurrentBehavior StartingBehaviorRef { get; set; }
    public ConfidenceType StartingConfidenceRef { get; set; }
    public MovementState StartingMovementState { get; set; } = MovementState.Run;
    public Vector3 StartingDestination { get; set; }
    public int StartingDetectionRadius { get; set; }
    public int StartingChaseDistance { get; set; }
    public int fieldOfViewAngleRef { get; set; }
    public float StartingRunSpeed { get; internal set; }
    public float StartingRunAnimationSpeed { get; internal set; }

    /// <summary>A point ahead of it, as it stood at set-up.</summary>
    public Vector3 StartingLookAtPosition { get; internal set; }

    /// <summary>A point drawn at set-up within its following distance of the origin.</summary>
    public Vector3 RandomOffset { get; internal set; }

    // Its health.
    public int CurrentHealth { get; set; }
    public float CurrentHealthFloat => CurrentHealth / (float)Math.Max(StartingHealth, 1);
    public bool IsDead { get; internal set; }

    /// <summary>The names of the abilities that are hurting it over time.</summary>
    public List<string> ActiveEffects { get; } = [];

    /// <summary>Keeps the next hit from showing an effect.</summary>
    public bool DamageEffectInhibitor { get; set; }

    // Its fight.
    public CombatState CombatStateRef { get; internal set; }
    public CurrentDetection CurrentDetectionRef { get; internal set; } = CurrentDetection.Unaware;
    public Transform? CurrentTarget { get => field.OrNone(); internal set; }
    public TargetType TargetTypeRef { get; internal set; }
    public ZelvikAISystem? TargetZelvik { get => field.OrNone(); internal set; }
    public bool FirstTimeInCombat { get; internal set; }
    public bool ReturningToStartInProgress { get; internal set; }

    /// <summary>As seen from above.</summary>
    public float DistanceFromTarget { get; internal set; }

    /// <summary>Set while it is in combat with nobody left to fight, and about to calm down.</summary>
    public bool DeathDelayActive { get; internal set; }
    public float DeathDelayTimer { get; internal set; }
    public int DeathDelay { get; internal set; }

    // What its body is doing.
    public AnimationClip? CurrentAnimationClip { get; private set; }
    public bool AIAgentActive { get; private set; }
    public bool Attacking { get; internal set; }
    public bool GettingHit { get; private set; }
    public bool EmoteAnimationActive { get; private set; }
    public bool CurrentlyPlayingActionAnimation { get; set; }
    public bool IsMoving { get; internal set; }
    public bool IsTurning { get; internal set; }

    // Its culling.
    public OptimizedState OptimizedStateRef { get; internal set; } = OptimizedState.Inactive;
    public bool TargetDetectionActive { get; internal set; }

    // The settings that differ between combat and ease.
    public int AngleToTurn => inCombat ? CombatAngleToTurn : NonCombatAngleToTurn;
    public int LookAtLimit => inCombat ? CombatLookAtLimit : NonCombatLookAtLimit;
    public int AlignmentSpeed => inCombat ? CombatAlignmentSpeed : NonCombatAlignmentSpeed;
    public float WalkAnimationSpeed => inCombat ? CombatWalkAnimationSpeed : NonCombatWalkAnimationSpeed;
    public float RunAnimationSpeed => inCombat ? CombatRunAnimationSpeed : NonCombatRunAnimationSpeed;

    // A gait is played at the rate of its straight clip.
    public float NonCombatWalkAnimationSpeed => animations.NonCombatWalk.Straight.AnimationSpeed;
    public float NonCombatRunAnimationSpeed => animations.NonCombatRun.Straight.AnimationSpeed;
    public float CombatWalkAnimationSpeed => animations.CombatWalk.Straight.AnimationSpeed;
    public float CombatRunAnimationSpeed => animations.CombatRun.Straight.AnimationSpeed;

    public bool inCombat => CombatStateRef == CombatState.Active;
    public bool isCoward => ConfidenceRef == ConfidenceType.Coward;
    public bool isRanged => WeaponTypeRef == WeaponType.Ranged;
    public bool isCompanion => BehaviorRef == CurrentBehavior.Companion;
    public bool isFollower => BehaviorRef is CurrentBehavior.Companion or CurrentBehavior.Pet;
    public bool isCulled => OptimizedStateRef == OptimizedState.Active && DisableAIWhenNotInViewRef == YesOrNo.Yes;

    internal Factions factions { get; }
    internal Health health { get; }
    internal Wandering wandering { get; }
    internal Locomotion locomotion { get; }
    internal Stance stance { get; }
    internal Attack attack { get; }
    internal Melee melee { get; }
    internal Casting casting { get; }
    internal Block block { get; }
    internal Backup backup { get; }
    internal WeaponSwitch weapons { get; }
    internal Culling culling { get; }

    internal Victim? victim => CurrentTarget is { } target ? new Victim(target, TargetTypeRef) : null;

    internal Vector3 eye => HeadTransform.OrNone()?.position ?? transform.position;

    /// <summary>All damage to a creature comes through here.</summary>
    /// <param name="TypeOfTarget">What the attacker is, if that is known.</param>
    /// <param name="RagdollForce">How hard a ragdoll is thrown if the hit kills.</param>
    public void Damage(
        int DamageAmount,
        TargetType? TypeOfTarget = null,
        Transform? AttackerTransform = null,
        int RagdollForce = 100,
        bool CriticalHit = false) =>
        health.Take(new Blow(DamageAmount, TypeOfTarget, AttackerTransform.OrNone(), RagdollForce, CriticalHit));

    /// <summary>An attack clip calls this at the moment of the blow or the throw.</summary>
    public void ZelvikAttackEvent()
    {
        if (isRanged)
            CreateZelvikProjectile();
        else
            SendZelvikDamage();
    }

    public void SendZelvikDamage() => melee.Strike();

    public void CreateZelvikProjectile() => casting.Cast();

    public void EndAttackEvent() => events.OnAttackEndEvent.Invoke();

    /// <summary>Shows or hides its health bar and name plate, if it has them.</summary>
    public void SetUI(bool show) => healthBar.OrNone()?.Show(show);

    /// <summary>Wakes it from being culled.</summary>
    public void Activate() => culling.Activate();

    /// <summary>Culls it, unless it has something on its mind.</summary>
    public void Deactivate() => culling.Deactivate();

    /// <summary>Degrees by which it faces away from its target; 0 without one.</summary>
    public float TargetAngle() => AngleTo(CurrentTarget?.position);

    public float HeadLookAngle() => AngleTo(ZelvikDetectionComponent.HeadLookRef?.position);

    public float DestinationAngle() => AngleTo(m_NavMeshAgent.nextCorner);

    /// <summary>The way to a point as seen from above.</summary>
    internal Vector3 LevelWayTo(Vector3 point) => (point - transform.position) with { Y = 0f };

    /// <summary>A ray that passes through its own body, and through triggers.</summary>
    internal bool Feel(Vector3 from, Vector3 direction, float length, LayerMask layers, out Hit hit) =>
        VeskFPS.PhysicsExtensions.RaycastNonAllocSingle(
            new Ray(from, direction), out hit, length, layers, transform, TriggerQuery.Ignore);

    internal bool Debugs(YesOrNo aid) => EnableDebugging == YesOrNo.Yes && aid == YesOrNo.Yes;

    /// <summary>A line of the debugging log, about something of this creature's.</summary>
    internal string Remark(string subject, string value) =>
        $"<b><color=green>{name}'s {subject}: </color><color=red>{value}</color></b>";

    protected override void OnCreate() => ZelvikInitializerComponent.Initialize();

    protected override void OnFrame()
    {
        if (DisableAIWhenNotInViewRef == YesOrNo.Yes && HasMultipleLODsRef == YesOrNo.Yes)
            culling.CheckAIRenderers();

        if (!isCulled && !IsDead)
        {
            TakeStock();
            Act();
        }

        ZelvikBehaviorsComponent.UpdateTrophyMarker();
    }

    // The agent and the animator run on, and would leave it galloping on the spot.
    protected override void OnDisable() => locomotion.Halt();

    private void TakeStock()
    {
        if (inCombat)
            weapons.UpdateWeaponTypeState();

        if (DeathDelayActive && (DeathDelayTimer += Clock.frameTime) > DeathDelay)
            ZelvikBehaviorsComponent.DefaultState();

        AIAgentActive = m_NavMeshAgent.enabled;
        CurrentAnimationClip = AIAnimator.clip;
        CheckAnimationStates();
        health.PassTime();
    }

    private void Act()
    {
        if (AIAgentActive && !inCombat && !DeathDelayActive)
            wandering.Roam();
        else if (BehaviorRef == CurrentBehavior.Cautious && !isCoward && m_NavMeshAgent.hasPath)
            m_NavMeshAgent.ClearPath();

        if (!IsMoving && !stance.RotateTowardsTarget)
            stance.AlignAIStationary();

        casting.PassTime();
        if (AIAgentActive && ZelvikBehaviorsComponent.enabled)
            ZelvikBehaviorsComponent.Behave();

        if (AnimatorType == AnimatorTypeState.RootMotion)
            locomotion.MoveAIRootMotion();
        else
            locomotion.MoveAINavMesh();

        ZelvikDetectionComponent.sight.ReconsiderObstructedTarget();
    }

    private void CheckAnimationStates()
    {
        var (attacks, hits) = (inCombat, isRanged) switch
        {
            (false, _) => (null, animations.HitAnimationList),
            (_, false) => (animations.AttackAnimationList, animations.CombatHitAnimationList),
            _ => (animations.RangedAttackAnimationList, animations.RangedCombatHitAnimationList),
        };
        Attacking = attacks is not null && CreatureAnimations.Holds(attacks, CurrentAnimationClip);
        GettingHit = CreatureAnimations.Holds(hits, CurrentAnimationClip);
        EmoteAnimationActive = !inCombat && animations.IsEmote(CurrentAnimationClip);
        if (block.isUp && !isRanged && (Attacking || GettingHit))
        {
            block.Lower();
            AIAnimator.ClearTrigger(Cue.Hit);
        }
    }

    // On a slope the forward axis leaves the level, which is no reason to turn.
    private float AngleTo(Vector3? point) => point is { } at
        ? Vector3.Angle(transform.forward, LevelWayTo(at))
            - MathF.Abs(Maths.DeltaAngle(0f, transform.localEulerAngles.X))
        : 0f;
}
