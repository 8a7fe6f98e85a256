namespace ZelvikAI;

/// <summary>
/// All that a designer decides about a creature; <see cref="ZelvikAISystem"/> brings it to life. Distances are metres,
/// times seconds, angles degrees and odds per cent. Play changes some of these, as a scare widens the senses.
/// </summary>
public abstract class CreatureSettings : Component
{
    /// <summary>The clips that its controller plays, by what they mean.</summary>
    [Designer] public CreatureAnimations animations = new();

    /// <summary>Its calls and noises.</summary>
    [Designer] public CreatureSounds sounds = new();

    /// <summary>Its health bar and name plate.</summary>
    [Designer] public CreatureDisplay display = new();

    /// <summary>What it carries.</summary>
    [Designer] public CreatureEquipment equipment = new();

    /// <summary>What a scene can be wired to.</summary>
    [Designer] public CreatureEvents events = new();

    #region Identity

    /// <summary>What its name plate and the damage that it deals call it.</summary>
    [Designer] public string AIName = "AI Name", AITitle = "AI Title";

    /// <summary>Only shown.</summary>
    [Designer] public int AILevel = 1;

    /// <summary>The tag by which it knows other creatures.</summary>
    [Designer] public string ZelvikTag = "Respawn";

    /// <summary>
    /// The tags of the player, of whom a companion follows, and of who must be near for the health bar to show.
    /// </summary>
    [Designer] public string PlayerTag = "Player", FollowTag = "Player", UITag = "Player";

    /// <summary>The tag of things that it attacks although they are neither creature nor player.</summary>
    [Designer] public string NonAITag = "Water";

    /// <summary>Whether it attacks such things at all.</summary>
    [Designer] public UseNonAITag UseNonAITagRef;

    /// <summary>What its limbs are tagged once it has gone limp.</summary>
    [Designer] public string RagdollTag = "Untagged";

    /// <summary>The tag of the camera that its health bar faces.</summary>
    [Designer] public string CameraTag = "MainCamera";

    #endregion

    #region Behaviour

    /// <summary>What it does about an enemy. The end of a fight restores what was set here.</summary>
    [Designer] public CurrentBehavior BehaviorRef = CurrentBehavior.Passive;

    /// <summary>When it flees; restored likewise.</summary>
    [Designer] public ConfidenceType ConfidenceRef = ConfidenceType.Brave;

    /// <summary>How long a cautious creature stands its ground before it attacks.</summary>
    [Designer] public int CautiousSeconds = 8;

    /// <summary>How long it stays ready to fight after its last target is gone.</summary>
    [Designer] public int DeathDelayMin = 1, DeathDelayMax = 3;

    /// <summary>Its own faction, as an index into the faction data.</summary>
    [Designer] public int CurrentFaction;

    /// <summary>How it stands to each faction. It ignores those that are not listed.</summary>
    [Designer] public List<FactionsList> FactionRelationsList = [];

    /// <summary>The first entry says how it stands to the player.</summary>
    [Designer] public List<PlayerFactionClass> PlayerFaction = [new()];

    #endregion

    #region Health and death

    /// <summary>Its full health.</summary>
    [Designer] public int StartingHealth = 15;

    /// <summary>How it recovers after a fight.</summary>
    [Designer] public RefillHealth RefillHealthType = RefillHealth.OverTime;

    /// <summary>Seconds between two steps of recovery.</summary>
    [Designer] public float HealthRegRate = 1f;

    /// <summary>Health regained in a step.</summary>
    [Designer] public int RegenerateAmount = 1;

    /// <summary>The health at which a brave creature runs, and below which a healer heals itself.</summary>
    [Designer] public int HealthPercentageToFlee = 10, HealthPercentageToHeal = 30;

    /// <summary>The least time between two support abilities.</summary>
    [Designer] public int HealingCooldownSeconds = 8;

    /// <summary>Whether a clip or the physics lays it down.</summary>
    [Designer] public DeathType DeathTypeRef = DeathType.Animation;

    /// <summary>How long after its death it stops being animated.</summary>
    [Designer] public int SecondsToDisable = 6;

    /// <summary>How hard its killing blow throws a ragdoll.</summary>
    [Designer] public int SentRagdollForceAmount = 200;

    /// <summary>Whether a hit shows an effect.</summary>
    [Designer] public UseBloodEffect UseBloodEffectRef = UseBloodEffect.No;

    /// <summary>The templates that a hit picks from.</summary>
    [Designer] public List<SceneObject> BloodEffectsList = [];

    /// <summary>How long such an effect stays.</summary>
    [Designer] public float BloodEffectTimeoutSeconds = 3f;

    /// <summary>Whether it shows at the feet or at the hit point.</summary>
    [Designer] public BloodEffectPositionType BloodEffectPositionTypeRef = BloodEffectPositionType.HitTransform;

    /// <summary>Added to that place.</summary>
    [Designer] public Vector3 BloodPosOffset;

    /// <summary>The height of the hit point, at which others aim.</summary>
    [Designer] public float ProjectileCollisionPointY = 1f;

    #endregion

    #region Senses

    /// <summary>Whether it must see an enemy to notice it.</summary>
    [Designer] public DetectionType DetectionTypeRef = DetectionType.Trigger;

    /// <summary>How far it notices things, at ease and once it has been hurt.</summary>
    [Designer] public int DetectionRadius = 18, ExpandedDetectionRadius = 40;

    /// <summary>How wide it sees, likewise.</summary>
    [Designer] public int fieldOfViewAngle = 180, ExpandedFieldOfViewAngle = 300;

    /// <summary>Seconds between two scans.</summary>
    [Designer] public float DetectionFrequency = 1f;

    /// <summary>Which of several enemies it takes on.</summary>
    [Designer] public PickTargetMethod PickTargetMethodRef = PickTargetMethod.Closest;

    /// <summary>The layers of all that it may notice.</summary>
    [Designer] public LayerMask DetectionLayerMask = LayerMask.Of(0, 1);

    /// <summary>The layers searched for the one who makes its health bar show.</summary>
    [Designer] public LayerMask UILayerMask;

    /// <summary>The layers of what can come between it and its target.</summary>
    [Designer] public LayerMask ObstructionDetectionLayerMask = LayerMask.Of(2);

    /// <summary>How often it checks for that.</summary>
    [Designer] public ObstructionDetectionQuality ObstructionDetectionQualityRef = ObstructionDetectionQuality.High;

    /// <summary>What a ranged creature does about it.</summary>
    [Designer] public TargetObstructedAction TargetObstructedActionRef = TargetObstructedAction.StayStationary;

    /// <summary>How long it waits before each step closer.</summary>
    [Designer] public int ObstructionSeconds = 4;

    /// <summary>Where it looks from. Without one, a point a metre up serves.</summary>
    [Designer] public Transform? HeadTransform;

    /// <summary>How much higher it looks at a player, and how much lower it aims.</summary>
    [Designer] public float PlayerYOffset, YAimOffset;

    /// <summary>Whether it turns its head to the player and to its target.</summary>
    [Designer] public YesOrNo UseHeadLookRef;

    /// <summary>The shares of a look that head and spine take in a fight.</summary>
    [Designer] public float HeadLookWeightCombat = 0.5f, BodyLookWeightCombat = 0.35f;

    /// <summary>The same at ease.</summary>
    [Designer] public float HeadLookWeightNonCombat = 0.85f, BodyLookWeightNonCombat = 0.08f;

    /// <summary>How far away, and how far to the side, it still looks.</summary>
    [Designer] public int MaxLookAtDistance = 15, NonCombatLookAtLimit = 75, CombatLookAtLimit = 45;

    /// <summary>The rate at which a look comes and goes, per second.</summary>
    [Designer] public float LookSmoother = 1.25f;

    /// <summary>The height that it looks at; 0 for half the other's height scale.</summary>
    [Designer] public float HeadLookYOffset;

    #endregion

    #region Chase

    /// <summary>What the chase distance is measured to.</summary>
    [Designer] public MaxChaseDistanceType MaxChaseDistanceTypeRef = MaxChaseDistanceType.TargetDistance;

    /// <summary>Where it gives up a chase or a flight, at ease and once it has been hurt.</summary>
    [Designer] public int MaxChaseDistance = 30, ExpandedChaseDistance = 80;

    /// <summary>Whether hits from others can draw it off its target.</summary>
    [Designer] public YesOrNo UseAggro = YesOrNo.Yes;

    /// <summary>How many it takes.</summary>
    [Designer] public int TotalAggroHits = 5;

    /// <summary>Whom it then turns on.</summary>
    [Designer] public AggroAction AggroActionRef = AggroAction.LastAttacker;

    #endregion

    #region Movement

    /// <summary>What carries the body.</summary>
    [Designer] public AnimatorTypeState AnimatorType = AnimatorTypeState.NavMeshDriven;

    /// <summary>Whether root motion goes by fixed steps instead of frames.</summary>
    [Designer] public YesOrNo AutoEnableAnimatePhysics;

    /// <summary>Metres a second. They are read in every frame.</summary>
    [Designer] public float WalkSpeed = 2f, RunSpeed = 5f, WalkBackwardsSpeed = 1f;

    /// <summary>Its present pace. The end of a fight restores what was set here.</summary>
    [Designer] public MovementState CurrentMovementState;

    /// <summary>The time in which the animator's speed and direction catch up.</summary>
    [Designer] public float DirectionDampTime = 0.25f;

    /// <summary>Where it goes at ease.</summary>
    [Designer] public WanderType WanderTypeRef = WanderType.Dynamic;

    /// <summary>How far from its start it strays.</summary>
    [Designer] public int WanderRadius = 25;

    /// <summary>The layers of the ground on which it picks places to go.</summary>
    [Designer] public LayerMask DynamicWanderLayerMask = LayerMask.All;

    /// <summary>The steepest ground that it picks.</summary>
    [Designer] public int MaxSlopeLimit = 30;

    /// <summary>How long it stays at each place.</summary>
    [Designer] public int MinimumWaitTime = 3, MaximumWaitTime = 6;

    /// <summary>How long a stationary creature keeps to one idle.</summary>
    [Designer] public int StationaryIdleSecondsMin = 3, StationaryIdleSecondsMax = 6;

    /// <summary>Its route, in the world.</summary>
    [Designer] public List<Vector3> WaypointsList = [];

    /// <summary>The order in which it takes the route.</summary>
    [Designer] public WaypointType WaypointTypeRef = WaypointType.Loop;

    /// <summary>Where a creature with one destination goes.</summary>
    [Designer] public Vector3 SingleDestination;

    /// <summary>How far short it stops of a place, and of whom it follows.</summary>
    [Designer] public float StoppingDistance = 4f, FollowingStoppingDistance = 5f;

    /// <summary>Whom a companion or a pet follows. Without one it takes the first that it finds.</summary>
    [Designer] public Transform? CurrentFollowTarget;

    /// <summary>Handed to its navigation agent.</summary>
    [Designer] public float AgentRadius = 0.5f, AgentBaseOffset, AgentTurnSpeed = 2000f, AgentAcceleration = 75f;

    /// <summary>How early it steps aside for other agents.</summary>
    [Designer] public AvoidanceQuality AvoidanceQualityRef = AvoidanceQuality.Medium;

    /// <summary>Whether it also steers round what it sees ahead.</summary>
    [Designer] public YesOrNo UseAIAvoidance;

    /// <summary>The layers of what it steers round.</summary>
    [Designer] public LayerMask AIAvoidanceLayerMask;

    /// <summary>Whether it starts facing anywhere.</summary>
    [Designer] public YesOrNo UseRandomRotationOnStartRef;

    /// <summary>How far off its course must be for it to turn on the spot before it walks on.</summary>
    [Designer] public int TurnAngle = 30;

    /// <summary>Within this it counts as facing something.</summary>
    [Designer] public int NonCombatAngleToTurn = 25, CombatAngleToTurn = 10;

    /// <summary>Degrees a second on the spot, and while backing away.</summary>
    [Designer] public int StationaryTurningSpeedCombat = 120, BackupTurningSpeed = 100;

    /// <summary>Whether it leans with the ground.</summary>
    [Designer] public AlignAIWithGround AlignAIWithGroundRef;

    /// <summary>Whether it does so from its first moment.</summary>
    [Designer] public YesOrNo AlignAIOnStartRef;

    /// <summary>The layers of that ground.</summary>
    [Designer] public LayerMask AlignmentLayerMask = LayerMask.Of(0);

    /// <summary>How often it feels for the ground.</summary>
    [Designer] public AlignmentQuality AlignmentQualityRef = AlignmentQuality.High;

    /// <summary>The rate at which the lean catches up, per second.</summary>
    [Designer] public int NonCombatAlignmentSpeed = 15, CombatAlignmentSpeed = 25;

    /// <summary>The steepest ground that it takes notice of.</summary>
    [Designer] public int MaxNormalAngleEditor = 45;

    /// <summary>The most that it pitches and rolls while it lives.</summary>
    [Designer] public int MaxXAngle = 15, MaxZAngle = 5;

    #endregion

    #region Attack

    /// <summary>The weapon in use.</summary>
    [Designer] public WeaponType WeaponTypeRef = WeaponType.Melee;

    /// <summary>Whether it changes weapons with the distance. It then starts with the melee one.</summary>
    [Designer] public YesOrNo EnableBothWeaponTypes;

    /// <summary>The distance at which it changes, and the least time between two changes.</summary>
    [Designer] public int SwitchWeaponTypesDistance = 7, SwitchWeaponTypesCooldown = 5;

    /// <summary>Its reach, and the one that a change to the ranged weapon gives it.</summary>
    [Designer] public float AttackDistance = 4f, RangedAttackDistance = 25f;

    /// <summary>Its reach up and down.</summary>
    [Designer] public float AttackHeight = 5f;

    /// <summary>How far to the side it can strike, and shoot.</summary>
    [Designer] public int MaxDamageAngle = 75, MaxFiringAngle = 45;

    /// <summary>Seconds between two attacks.</summary>
    [Designer] public int MinimumAttackSpeed = 1, MaximumAttackSpeed = 3;

    /// <summary>Seconds until the next attack is due. What is set here is a head start on the first.</summary>
    [Designer] public float AttackSpeed;

    /// <summary>Whether it strikes almost as soon as it is in reach.</summary>
    [Designer] public EnableDisable AttackOnArrival = EnableDisable.Enabled;

    /// <summary>Whether it also strikes on the run.</summary>
    [Designer] public UseRunAttacks UseRunAttacksRef = UseRunAttacks.No;

    /// <summary>How far beyond its reach it does so.</summary>
    [Designer] public float RunAttackDistance = 3f;

    /// <summary>Seconds of such running between two run attacks.</summary>
    [Designer] public int MinimumRunAttackSpeed = 2, MaximumRunAttackSpeed = 4;

    /// <summary>Its blows, standing and on the run.</summary>
    [Designer] public List<MeleeAttackClass> MeleeAttacks = [], MeleeRunAttacks = [];

    /// <summary>How it chooses a blow.</summary>
    [Designer] public MeleeAttackPickTypeEnum MeleeAttackPickType = MeleeAttackPickTypeEnum.Order;

    /// <summary>How it chooses a blow on the run.</summary>
    [Designer] public MeleeRunAttackPickTypeEnum MeleeRunAttackPickType = MeleeRunAttackPickTypeEnum.Order;

    /// <summary>The damage of its latest blow, and of every blow if it has no list of them.</summary>
    [Designer] public int CurrentDamageAmount = 5;

    /// <summary>Whether a blow deals more than its least damage.</summary>
    [Designer] public RandomizeDamage RandomizeDamageRef = RandomizeDamage.Yes;

    /// <summary>Whether a blow can be critical.</summary>
    [Designer] public YesOrNo UseCriticalHits;

    /// <summary>The odds of that, and its factor on the damage.</summary>
    [Designer] public float CritChance = 15f, CritMultiplier = 2f;

    /// <summary>What a ranged creature throws.</summary>
    [Designer] public List<OffensiveAbilitiesClass> OffensiveAbilities = [];

    /// <summary>How it chooses among them.</summary>
    [Designer] public OffensiveAbilityPickTypeEnum OffensiveAbilityPickType = OffensiveAbilityPickTypeEnum.Order;

    /// <summary>What it heals itself with.</summary>
    [Designer] public List<SupportAbilitiesClass> SupportAbilities = [];

    /// <summary>How it chooses among them.</summary>
    [Designer] public SupportAbilityPickTypeEnum SupportAbilityPickType = SupportAbilityPickTypeEnum.Order;

    /// <summary>What it calls help with.</summary>
    [Designer] public List<SummoningAbilitiesClass> SummoningAbilities = [];

    /// <summary>How it chooses among them.</summary>
    [Designer] public SummoningAbilityPickTypeEnum SummoningAbilityPickType = SummoningAbilityPickTypeEnum.Order;

    /// <summary>
    /// Disabled, it has one helper at a time and replaces it. Enabled, it calls several and replaces none.
    /// </summary>
    [Designer] public EnableDisable SummonsMultipleAI = EnableDisable.Disabled;

    /// <summary>How many those are.</summary>
    [Designer] public int MaxAllowedSummonedAI = 1;

    /// <summary>Where its projectiles start; its own origin without one.</summary>
    [Designer] public Transform? RangedAttackTransform;

    #endregion

    #region Defence

    /// <summary>Whether it guards between its attacks.</summary>
    [Designer] public YesOrNo UseBlockingRef;

    /// <summary>The odds that it does so after an attack.</summary>
    [Designer] public int BlockOdds = 80;

    /// <summary>About the per cent of a hit that its guard takes away.</summary>
    [Designer] public int MitigationAmount = 50;

    /// <summary>How far to the side its guard reaches.</summary>
    [Designer] public int MaxBlockAngle = 75;

    /// <summary>Whether it backs away from a target that is too close.</summary>
    [Designer] public BackupType BackupTypeRef = BackupType.Instant;

    /// <summary>The odds of that, where it goes by chance.</summary>
    [Designer] public int BackupOdds = 50;

    /// <summary>What is too close, and what a change to the ranged weapon makes it.</summary>
    [Designer] public float TooCloseDistance = 2f, RangedTooCloseDistance = 5f;

    /// <summary>How long it backs away.</summary>
    [Designer] public int BackingUpSecondsMin = 3, BackingUpSecondsMax = 4;

    #endregion

    #region Culling

    /// <summary>Whether it stops thinking while no camera sees it.</summary>
    [Designer] public YesOrNo DisableAIWhenNotInViewRef;

    /// <summary>Whether it waits before that.</summary>
    [Designer] public YesOrNo UseDeactivateDelayRef;

    /// <summary>How long.</summary>
    [Designer] public int DeactivateDelay = 5;

    /// <summary>What must be seen.</summary>
    [Designer] public Visual? AIRenderer;

    /// <summary>Whether it has several levels of detail instead, of which any may be seen.</summary>
    [Designer] public YesOrNo HasMultipleLODsRef;

    /// <summary>How many.</summary>
    [Designer] public TotalLODsEnum TotalLODsRef = TotalLODsEnum.Three;

    /// <summary>Those levels.</summary>
    [Designer] public Visual? Renderer1, Renderer2, Renderer3, Renderer4;

    /// <summary>Whether its bones rest while no camera sees them.</summary>
    [Designer] public AnimatorCullingModes AnimatorCullingMode = AnimatorCullingModes.AlwaysAnimate;

    #endregion

    #region Debugging

    /// <summary>The master switch of the next four.</summary>
    [Designer] public YesOrNo EnableDebugging;

    /// <summary>What is drawn and logged.</summary>
    [Designer]
    public YesOrNo DrawRaycastsEnabled, DebugLogTargetsEnabled, DebugLogObstructionsEnabled,
        DebugLogProjectileCollisionsEnabled;

    /// <summary>Whether its clips are checked at set-up.</summary>
    [Designer] public EnableDisable DebugLogMissingAnimations = EnableDisable.Disabled;

    #endregion

    #region Notes that no rule reads

    /// <summary>Whether it is meant to start fights or to answer them.</summary>
    [Designer] public CombatType CombatTypeRef = CombatType.Offensive;

    /// <summary>The weapon that it is meant to hold first.</summary>
    [Designer] public StartingWeaponType StartingWeaponTypeRef = StartingWeaponType.Melee;

    /// <summary>The intended damage on the run; that of the run attacks is what counts.</summary>
    [Designer] public int DamageAmountRun = 5, MinimumDamageAmountRun = 2, MaximumDamageAmountRun = 5;

    /// <summary>The intended pauses of a follower, and the length of an idle.</summary>
    [Designer] public int MinimumFollowWaitTime = 1, MaximumFollowWaitTime = 2, IdleAnimationSeconds = 3;

    /// <summary>The angles that its turning clips were made for.</summary>
    [Designer] public int AngleNeededToTurn = 10, AngleNeededToTurnRunning = 30;

    /// <summary>The rates and the slack that its root motion was made for.</summary>
    [Designer] public float Acceleration = 1f, Deceleration = 0.5f, DistanceOffset = 1f;

    #endregion
}
