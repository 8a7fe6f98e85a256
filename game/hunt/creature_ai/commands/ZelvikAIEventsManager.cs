/*
 * Gives scenes one surface of simple calls over the creature's many components: health, targets,
 * following, movement and factions. Most methods set fields on the creature or pass the request on
 * to the component that does the work. Those that start a fight or a flight meet in Confront,
 * which sets the target and enters the combat state, while turns on the spot go through
 * StopAndTurn. A missing target or a bad list index is logged by IsGiven or Has, and the request
 * is then dropped.
 */
using System.Diagnostics.CodeAnalysis;
using ZelvikAI.Utility;

namespace ZelvikAI;

/// <summary>All that a scene can ask of a creature. Designers bind these to events.</summary>
public sealed class ZelvikAIEventsManager : CreaturePerformer
{
    /// <summary>More damage than any creature survives.</summary>
    internal const int k_SureDeath = 9999999;

    /// <summary>
    /// Written to MaxChaseDistance, so that a commanded fight is not given up for distance.
    /// </summary>
    private const int k_EndlessChase = 2000;
    private const float k_ResetDelay = 0.1f;

    private NavigationAgent agent => ai.m_NavMeshAgent;

    private ZelvikAIDetection detection => ai.ZelvikDetectionComponent;

    #region Health and character

    public void KillAI()
    {
        // Goes through Damage rather than setting the health, so that death follows from a blow
        // like any other. The test keeps a dead creature from being struck again.
        if (!ai.IsDead)
            ai.Damage(k_SureDeath, TargetType.AI);
    }

    /// <summary>Makes it whole and at ease where it stands, even if it was dead. Its part in a hunt stays.</summary>
    public void ResetAI() => ai.ZelvikInitializerComponent.Revive();

    public void InstantlyRefillAIHeath() => ai.CurrentHealth = ai.StartingHealth;

    /// <summary>
    /// Both values are stored as given, with no clamping. MaxHealth also becomes what
    /// InstantlyRefillAIHeath restores: after 100 and 40, a refill gives 100.
    /// </summary>
    public void UpdateHealth(int MaxHealth, int CurrentHealth) =>
        (ai.StartingHealth, ai.CurrentHealth) = (MaxHealth, CurrentHealth);

    public void HealOverTimeAbility(ZelvikAIAbility AbilityObject) => ai.casting.HealOverTime(AbilityObject);

    public void ChangeBehavior(CurrentBehavior NewBehavior, bool ChangeStartingBehavior = false)
    {
        // Unless the flag is set, StartingBehaviorRef keeps its old value, so the two may differ
        // from here on.
        ai.BehaviorRef = NewBehavior;
        if (ChangeStartingBehavior)
            ai.StartingBehaviorRef = NewBehavior;
    }

    public void ChangeConfidence(ConfidenceType NewConfidence, bool ChangeStartingConfidence = false)
    {
        ai.ConfidenceRef = NewConfidence;
        if (ChangeStartingConfidence)
            ai.StartingConfidenceRef = NewConfidence;
    }

    /// <param name="MeleeAttackNumber">The place in its list of attacks, counted from 0.</param>
    public void UpdateAIMeleeDamage(int MeleeAttackNumber, int MinDamage, int MaxDamage)
    {
        // Entries are objects, so this changes the one in the list itself, and the next use of
        // that attack sees it.
        if (Entry(ai.MeleeAttacks, MeleeAttackNumber) is { } blow)
            (blow.MinDamage, blow.MaxDamage) = (MinDamage, MaxDamage);
    }

    public void UpdateAIAttackSpeed(int MinAttackSpeed, int MaxAttackSpeed) =>
        (ai.MinimumAttackSpeed, ai.MaximumAttackSpeed) = (MinAttackSpeed, MaxAttackSpeed);

    /// <summary>
    /// With an index outside the list Entry gives null, and the assignment is skipped after the
    /// error is logged.
    /// </summary>
    public void ChangeOffsensiveAbilityObject(int AbilityIndex, ZelvikAIAbility AbilityObject) =>
        Entry(ai.OffensiveAbilities, AbilityIndex)?.OffensiveAbility = AbilityObject;

    public void ChangeSupportAbilityObject(int AbilityIndex, ZelvikAIAbility AbilityObject) =>
        Entry(ai.SupportAbilities, AbilityIndex)?.SupportAbility = AbilityObject;

    public void ChangeSummoningAbilityObject(int AbilityIndex, ZelvikAIAbility AbilityObject) =>
        Entry(ai.SummoningAbilities, AbilityIndex)?.SummoningAbility = AbilityObject;

    #endregion

    #region Targets

    /// <summary>
    /// The follow target is separate from the combat target and is kept unless asked for.
    /// </summary>
    public void ClearTarget(bool ClearFollower = false)
    {
        (ai.CurrentTarget, ai.TargetZelvik) = (null, null);
        detection.ForgetTargets();
        if (ClearFollower)
            ai.CurrentFollowTarget = null;
    }

    /// <summary>Sets it on anyone, friend or foe, however far away. A coward takes no notice.</summary>
    public void SetCombatTarget(Transform? Target)
    {
        if (ai.isCoward || !IsGiven(Target, nameof(SetCombatTarget)))
            return;

        Confront(Target);
        detection.PreviousTarget = Target;
        agent.stoppingDistance = ai.AttackDistance;
        // Must come after Confront, which clears the path and would wipe out a destination set
        // earlier.
        agent.destination = Target.position;
        ai.MaxChaseDistance = k_EndlessChase;
    }

    /// <summary>Makes a coward of it for good.</summary>
    public void FleeFromTarget(Transform? FleeTarget)
    {
        if (!IsGiven(FleeTarget, nameof(FleeTarget)))
            return;

        // Behaviour and confidence are changed before Confront, so that the combat state is
        // entered by a coward and not by a fighter. The starting values change too, which is what
        // makes it last.
        ChangeBehavior(CurrentBehavior.Cautious, ChangeStartingBehavior: true);
        ChangeConfidence(ConfidenceType.Coward, ChangeStartingConfidence: true);
        agent.stoppingDistance = ai.StoppingDistance;
        Confront(FleeTarget);
    }

    public void SearchForClosestTarget()
    {
        detection.SearchForTarget();
        // Relies on the search to leave what it found in CurrentTarget, and then settles what kind
        // of target that is.
        detection.DetectTargetType(ai.CurrentTarget);
    }

    public void SearchForRandomTarget()
    {
        detection.SearchAtRandom();
        if (ai.CurrentTarget is { } target)
            detection.SetDetectedTarget(target);
    }

    /// <summary>-1 without a target.</summary>
    public float GetDistanceFromTarget()
    {
        // Callers that compare the result with a range must rule out -1 first, since it is below
        // any real distance.
        if (ai.CurrentTarget is not null)
            return ai.DistanceFromTarget;

        Log.Info("This AI's Current Target is null", this);
        return -1f;
    }

    /// <summary>
    /// The target is tested as well as its type, because ClearTarget does not itself reset
    /// TargetTypeRef.
    /// </summary>
    public bool CheckForPlayerDetection() => ai.CurrentTarget is not null && ai.TargetTypeRef == TargetType.Player;

    public void ReturnToDefaultState() => ai.ZelvikBehaviorsComponent.DefaultState();

    public void ReturnToStart()
    {
        // Raised at once, while the path and the state are reset 0.1 seconds later, so other code
        // can see the return coming before it takes effect.
        ai.ReturningToStartInProgress = true;
        CallAfter(k_ResetDelay, DelayTargetReset);
    }

    /// <summary>
    /// Called directly, it resets without the delay and without raising ReturningToStartInProgress.
    /// </summary>
    public void DelayTargetReset()
    {
        agent.ClearPath();
        ReturnToDefaultState();
    }

    #endregion

    #region Following

    public void SetFollowerTarget(Transform? Target)
    {
        ai.CurrentFollowTarget = Target;
        ai.CurrentMovementState = MovementState.Run;
        ai.UseAIAvoidance = YesOrNo.No;
    }

    /// <summary>Only a cautious creature that is no coward can be tamed.</summary>
    public void TameAI(Transform Target)
    {
        if (ai.BehaviorRef != CurrentBehavior.Cautious || ai.isCoward)
            return;

        // The starting values are written before the return to the default state, so that it finds
        // the new ones. The follow target comes last, so that the reset cannot disturb it or the
        // run that goes with it.
        ai.StartingBehaviorRef = CurrentBehavior.Companion;
        ai.StartingMovementState = MovementState.Run;
        ReturnToDefaultState();
        SetFollowerTarget(Target);
    }

    public void CompanionGuardPosition(Vector3 PositionToGuard)
    {
        // Following needs a Transform, so a bare position is given an object of its own to stand
        // for it.
        var post = new SceneObject($"{ai.AIName}'s position to guard").transform;
        post.position = PositionToGuard;
        SetFollowerTarget(post);
    }

    /// <summary>
    /// Only halts the agent. The follow target is kept, so ResumeFollowing can take up where it
    /// left off.
    /// </summary>
    public void StopFollowing() => StopMovement();

    public void ResumeFollowing() => ResumeMovement();

    #endregion

    #region Movement

    public void StopMovement() => agent.isHalted = true;

    public void ResumeMovement() => agent.isHalted = false;

    public void ChangeWanderType(WanderType NewWanderType) => ai.WanderTypeRef = NewWanderType;

    public void SetDestination(Transform Destination) => SetDestinationPosition(Destination.position);

    public void SetDestinationPosition(Vector3 DestinationPosition)
    {
        // The place becomes the starting destination too, the same field that the wander methods
        // below write. A halted agent is not released by this.
        agent.destination = ai.SingleDestination = ai.StartingDestination = DestinationPosition;
        ai.wandering.AIReachedDestination = false;
        ai.AIAnimator.Set(Cue.IdleActive, false);
    }

    public void SetDynamicWanderPosition(Transform Destination)
    {
        ai.WanderTypeRef = WanderType.Dynamic;
        // The position is read once, so the creature does not track the Transform if that moves
        // later.
        ai.StartingDestination = Destination.position;
    }

    public void UpdateDynamicWanderPosition() => UpdateStartingPosition();

    public void UpdateStartingPosition() => ai.StartingDestination = transform.position;

    public void AddWaypoint(Transform Waypoint) => ai.WaypointsList.Add(Waypoint.position);

    public void RemoveWaypoint(int WaypointIndex)
    {
        // Later waypoints move down one place: once 1 is removed, the old 2 is found at 1.
        if (Has(ai.WaypointsList, WaypointIndex))
            ai.WaypointsList.RemoveAt(WaypointIndex);
    }

    /// <param name="Duration">Seconds that it then holds the pose.</param>
    public void RotateAITowardsTarget(Transform Target, int Duration) =>
        StopAndTurn(() => ai.LevelWayTo(Target.position), Duration);

    /// <summary>The one turn that does not stop it first.</summary>
    public void RotateAIAwayFromTarget(Transform Target, int Duration) =>
        ai.stance.TurnOnCommand(() => -ai.LevelWayTo(Target.position), Duration);

    public void RotateAITowardsPosition(Vector3 TargetPosition, int Duration) =>
        StopAndTurn(() => ai.LevelWayTo(TargetPosition), Duration);

    public void RotateAIAwayFromPosition(Vector3 TargetPosition, int Duration) =>
        StopAndTurn(() => -ai.LevelWayTo(TargetPosition), Duration);

    /// <summary>
    /// The four cancel methods do the same thing: each ends whatever commanded turn is under way,
    /// whichever method began it.
    /// </summary>
    public void CancelRotateAITowardsTarget() => ai.stance.EndCommandedTurn();

    public void CancelRotateAIAwayFromTarget() => ai.stance.EndCommandedTurn();

    public void CancelRotateAITowardsPosition() => ai.stance.EndCommandedTurn();

    public void CancelRotateAIAwayFromPosition() => ai.stance.EndCommandedTurn();

    #endregion

    #region Factions

    /// <param name="FactionLevel">"Enemy", "Neutral" or "Friendly"; anything else changes nothing.</param>
    public void SetFactionLevel(string Faction, string FactionLevel)
    {
        int faction = ZelvikAISystem.StringFactionList.IndexOf(Faction);
        // The place of the name serves as the enum's value, which holds only while the values
        // count up from 0 without gaps. An unknown name gives -1 and is kept out by the test
        // below.
        int level = Enum.GetNames<RelationType>().IndexOf(FactionLevel);
        foreach (var entry in ai.FactionRelationsList.Where(entry => entry.FactionIndex == faction && level >= 0))
            entry.RelationTypeRef = (RelationType)level;

        ai.factions.Refresh();
    }

    /// <inheritdoc cref="SetFactionLevel"/>
    public void AddFactionRelation(string Faction, string FactionLevel)
    {
        int faction = ZelvikAISystem.StringFactionList.IndexOf(Faction);
        if (faction < 0)
        {
            Log.Info($"The faction: {Faction} does not exist in the Faction Manager. "
                + "Please add it using the Zelvik AI Faction Manager.", this);
        }
        else if (ai.factions.AIFactionsList.Contains(faction))
        {
            Log.Info($"This AI already contains the faction: {Faction}. If you would like to modify an AI's existing "
                + "faction, please use SetFactionLevel(string Faction, string FactionLevel) instead.", this);
        }
        else
        {
            // The entry must exist first, as SetFactionLevel changes only entries already in the
            // list; it also refreshes the factions. If the level is unknown, the entry stays with
            // the relation it was created with.
            ai.FactionRelationsList.Add(new FactionsList { FactionIndex = faction });
            SetFactionLevel(Faction, FactionLevel);
        }
    }

    public void ChangeFaction(string FactionName)
    {
        if (ZelvikAISystem.StringFactionList.IndexOf(FactionName) is >= 0 and var faction)
            ai.CurrentFaction = faction;
        else
            Log.Info("Faction not Found", this);
    }

    public string GetFaction() => Factions.NameOf(ai.CurrentFaction);

    public RelationType GetAIRelation(ZelvikAISystem other) => ai.factions.RelationTo(other);

    public RelationType GetPlayerRelation() => ai.factions.playerRelation;

    public void SetPlayerRelation(RelationType Relation) => ai.factions.playerRelation = Relation;

    #endregion

    /// <summary>
    /// Shared by attack and flight. The target is set before its type is detected, and the type
    /// before the combat state is entered, so that the state starts from complete data. The
    /// override lets a friend be taken as a target.
    /// </summary>
    private void Confront(Transform target)
    {
        ai.CurrentTarget = target;
        ai.DeathDelayActive = false;
        detection.DetectTargetType(target, OverrideFactionRequirement: true);
        agent.ClearPath();
        ai.ZelvikBehaviorsComponent.ActivateCombatState();
    }

    private void StopAndTurn(Func<Vector3> way, int seconds)
    {
        // Nothing here sets the agent going again, so a caller that wants it to walk on should use
        // ResumeMovement.
        StopMovement();
        ai.stance.TurnOnCommand(way, seconds);
    }

    private bool IsGiven([NotNullWhen(true)] Transform? target, string parameter)
    {
        // Exists is asked rather than a plain null test, and the attribute lets callers use the
        // target without a further check.
        if (target.Exists())
            return true;

        Log.Info(
            $"The {parameter} paramter is null. Ensure that the target exists before calling this function.", this);
        return false;
    }

    private T? Entry<T>(List<T> list, int index) where T : class => Has(list, index) ? list[index] : null;

    /// <summary>
    /// Accepts 0 up to Count less 1, so an empty list has no valid index. Each refusal is logged
    /// here, and callers need not report it again.
    /// </summary>
    private bool Has<T>(List<T> list, int index)
    {
        if (index >= 0 && index < list.Count)
            return true;

        Log.Error($"There is no entry {index} in a list of {list.Count}.", this);
        return false;
    }
}
