/*
 * Prepares a creature for play, takes it through death and brings it back. Initialize mends the
 * settings, records the starting values and then builds the agent, animator and colliders on them.
 * Collapse stops the creature and hands the body to the physics or to a death clip; the routine
 * kept in m_Dying finally switches it off. When a dead creature's object is shown again, OnEnable
 * calls Revive, which undoes the collapse from the recorded starting values, so Initialize has to
 * have run before.
 */
using ZelvikAI.Utility;

namespace ZelvikAI;

/// <summary>Sees to the two ends of a creature's life: it sets the creature up, and lays the body down.</summary>
public class ZelvikAIInitializer : CreatureComponent
{
    private const float k_FactionCheckDelay = 0.1f;
    private const float k_PushSeconds = 0.1f, k_PushLift = 1.5f;

    private Routine? m_Dying;

    public void Initialize()
    {
        // Must come first: SetupZelvikAISettings records its starting values from the mended
        // settings, and Revive later restores the tag and layer from those.
        ReconcileSettings();
        SetupZelvikAISettings();
        ZelvikAIObjectPool.OpenForScene();
        SetupAgent();
        ai.culling.SetUp();
        HealthBarSetup.SetupHealthBar(ai);
        CombatTextSystem.OpenForScene();
        SetupAnimator();
        if (Get<LocationBasedDamage>() is { } limbs)
            limbs.InitializeLocationBasedDamage();
        else
            DisableRagdoll();

        ai.m_SecondaryAudioSource = sceneObject.Add<SoundSource>(source => source.SoundingLike(ai));
        ai.m_EventAudioSource = sceneObject.Add<SoundSource>(source => source.SoundingLike(ai));
        // Runs after ReconcileSettings, so a coward, whose UseEquipAnimation is set to No there,
        // draws no complaint about missing equip clips.
        if (ai.DebugLogMissingAnimations == EnableDisable.Enabled)
            new AnimationAudit(ai).Run();

        CallAfter(k_FactionCheckDelay, CheckFactionRelations);
    }

    /// <summary>Gives the body to the animator. Of its colliders only the box stays on.</summary>
    public virtual void DisableRagdoll() => SetRagdoll(false, GetAllInChildren<Collider>());

    /// <summary>Gives the body to the physics.</summary>
    public virtual void EnableRagdoll() => SetRagdoll(true, GetAllInChildren<Collider>());

    /// <summary>Starts the last things that the body does, after which its components are switched off.</summary>
    public void InitializeAIDeath()
    {
        if (ai.DeathTypeRef == DeathType.Ragdoll)
            ai.ZelvikEventsManagerComponent.PlayDeathSound();

        m_Dying = StartRoutine(ai.DeathTypeRef == DeathType.Ragdoll ? BeThrown() : LieStill());
    }

    public void CheckFactionRelations()
    {
        // Asks how the creature stands to itself, and so to its own faction. The result is only
        // logged; the relation stays as set.
        if (ai.factions.RelationTo(ai) != RelationType.Enemy)
            return;

        Log.Error($"The AI '{name}' contains an Enemy Faction Relation of its own Faction "
            + $"'{Factions.NameOf(ai.CurrentFaction)}'. Please remove the faction from the AI Faction Relation List or "
            + "change it to Friendly to avoid incorrect target detection.", this);
    }

    /// <summary>Stops a creature that has died, and makes it fall.</summary>
    /// <param name="atOnce">It has lain there for a while: no fall is seen, and no cry is heard.</param>
    internal void Collapse(bool atOnce = false)
    {
        // The agent is halted while it is still enabled; Revive goes the other way, enabling it
        // before lifting the halt.
        ai.locomotion.Halt();
        ai.m_NavMeshAgent.isHalted = true;
        ai.m_NavMeshAgent.enabled = false;
        ai.ZelvikDetectionComponent.enabled = ai.ZelvikEventsManagerComponent.enabled = false;
        ai.AIBoxCollider.enabled = false;
        // CutToEndOfDeath is tried only when atOnce is set; if it finds no state to jump to, the
        // death plays from its start after all.
        if (ai.DeathTypeRef == DeathType.Ragdoll)
            EnableRagdoll();
        else if (!atOnce || !CutToEndOfDeath())
            PlayDeath();

        // A ragdoll laid down at once gets neither push nor cry, so the creature is switched off
        // here instead of at the end of BeThrown.
        if (atOnce && ai.DeathTypeRef == DeathType.Ragdoll)
            ai.enabled = false;
        else
            InitializeAIDeath();

        ai.healthBar.OrNone()?.FadeOut();
    }

    internal void Revive()
    {
        // Left running, the routine would later switch the revived creature off.
        m_Dying?.Stop();
        // Has to precede the limbs being switched on below, because it switches their colliders
        // off.
        DisableRagdoll();

        // The limbs are what such a creature is hit on.
        ai.LocationBasedDamageComp?.ColliderList.ForEach(limb => limb.ColliderObject?.enabled = true);
        // Cleared before the components are enabled below, so that an OnEnable raised by that
        // takes the SetupAnimator branch instead of reviving again.
        ai.ZelvikBehaviorsComponent.isDead = ai.IsDead = false;
        ai.CurrentHealth = ai.StartingHealth;
        ai.casting.TotalSummonedAI = 0;
        (sceneObject.tag, sceneObject.layer) = (ai.StartingTag, ai.StartingLayer);
        enabled = ai.enabled = ai.ZelvikEventsManagerComponent.enabled = ai.ZelvikDetectionComponent.enabled = true;
        ai.AIAnimator.enabled = ai.m_NavMeshAgent.enabled = ai.TargetDetectionActive = true;
        ai.m_NavMeshAgent.isHalted = false;
        ai.StartingDestination = transform.position;
        // The restart precedes SetupAnimator, which sets the cues; the other way round, it could
        // discard them.
        ai.AIAnimator.Restart();
        ai.weapons.TakeUpFirstWeapon();
        SetupAnimator();
        ai.ZelvikBehaviorsComponent.DefaultState();
        ai.events.OnEnabledEvent.Invoke();
    }

    protected void SetRagdoll(bool isLimp, IEnumerable<Collider> limbs)
    {
        // Going limp skips colliders on the creature's own object, so its tag is left alone.
        // Otherwise they are switched off with the rest, which is why the box is set only after
        // the loop.
        foreach (var limb in limbs.Where(limb => limb.Exists() && !(isLimp && limb.transform == transform)))
        {
            limb.enabled = isLimp;
            if (isLimp)
                limb.sceneObject.tag = ai.RagdollTag;
        }

        ai.AIBoxCollider.enabled = !isLimp;
        foreach (var body in GetAllInChildren<RigidBody>())
            body.isKinematic = !isLimp;
        if (!isLimp)
            return;

        // A running animator would overwrite the pose that the physics gives the limbs.
        ai.AIAnimator.enabled = false;
        ai.ZelvikEventsManagerComponent.CreateDroppableWeapon();
    }

    protected override void OnStart() => ai.events.OnStartEvent.Invoke();

    protected override void OnEnable()
    {
        // An animator forgets what it was told when its object is hidden.
        if (ai.IsDead)
            Revive();
        else
            SetupAnimator();
    }

    /// <summary>Mends the settings that contradict each other.</summary>
    private void ReconcileSettings()
    {
        if (ai is { BehaviorRef: CurrentBehavior.Aggressive, isCoward: true })
            ai.ConfidenceRef = ConfidenceType.Brave;
        if (ai.isCoward)
            ai.animations.UseEquipAnimation = YesOrNo.No;
        if (ai.animations.UseHitAnimations == YesOrNo.No)
            ai.UseBlockingRef = YesOrNo.No;
        if (ai.SummonsMultipleAI == EnableDisable.Disabled)
            ai.MaxAllowedSummonedAI = 1;
        if (ai.BehaviorRef is CurrentBehavior.Passive or CurrentBehavior.Companion)
            ai.DetectionTypeRef = DetectionType.Trigger;
        if (ai.isFollower)
            (ai.factions.playerRelation, ai.UseAIAvoidance) = (RelationType.Friendly, YesOrNo.No);
        if (ai.isFollower && ai.CurrentFollowTarget.Exists())
            ai.CurrentMovementState = MovementState.Run;
        // Recorded next by SetupZelvikAISettings as the starting tag and layer, so a revived pet
        // gets these back.
        if (ai.BehaviorRef == CurrentBehavior.Pet)
            (sceneObject.tag, sceneObject.layer) = ("Untagged", 0);
    }

    private void SetupZelvikAISettings()
    {
        (ai.StartingTag, ai.StartingLayer) = (sceneObject.tag, sceneObject.layer);
        (ai.StartingBehaviorRef, ai.StartingConfidenceRef) = (ai.BehaviorRef, ai.ConfidenceRef);
        (ai.StartingDetectionRadius, ai.StartingChaseDistance) = (ai.DetectionRadius, ai.MaxChaseDistance);
        (ai.StartingMovementState, ai.fieldOfViewAngleRef) = (ai.CurrentMovementState, ai.fieldOfViewAngle);
        (ai.StartingRunSpeed, ai.StartingRunAnimationSpeed) = (ai.RunSpeed, ai.RunAnimationSpeed);
        ai.StartingLookAtPosition = transform.position + transform.forward;
        ai.RandomOffset = Rng.InUnitSphere() * ai.FollowingStoppingDistance;
        ai.CurrentHealth = ai.StartingHealth;
        ai.CombatStateRef = CombatState.NotActive;
        ai.TargetDetectionActive = ai.FirstTimeInCombat = true;
        ai.DeathDelay = Dice.Between(ai.DeathDelayMin, ai.DeathDelayMax);
        // The height is divided by the creature's scale because the point is placed in local
        // space: 1.5 at scale 2 becomes 0.75, which is 1.5 again in the world. The lower bound
        // prevents division by zero.
        ai.HitPointTransform =
            PointAt("AI Hit Transform", ai.ProjectileCollisionPointY / MathF.Max(transform.localScale.Y, 1e-4f));
        ai.HeadTransform ??= PointAt("AI Head Transform", 1f);
        ai.RangedAttackTransform ??= transform;

        ai.factions.Refresh();
        ai.attack.SetUp();
        ai.melee.GetDamageAmount();
        ai.block.GeneratedBlockOdds = Dice.Percent();
        ai.backup.SetUp();
        ai.weapons.SetUp();
        ai.stance.SetUp();

        // Asking for them adds those that are missing.
        _ = (ai.ZelvikBehaviorsComponent, ai.ZelvikDetectionComponent, ai.ZelvikEventsManagerComponent);
    }

    private Transform PointAt(string pointName, float height)
    {
        // An existing child of that name is reused, so a repeated setup adds no second one, but
        // its position is overwritten.
        var point = transform.Find(pointName) ?? sceneObject.AddChild(pointName).transform;
        point.localPosition = Vector3.Up * height;
        return point;
    }

    private void SetupAgent()
    {
        if (Get<RigidBody>() is { } body)
            (body.isKinematic, body.usesGravity) = (true, false);

        var agent = ai.m_NavMeshAgent;
        agent.stoppingDistance = ai.isFollower ? ai.FollowingStoppingDistance : ai.StoppingDistance;
        (agent.radius, agent.heightOffset) = (ai.AgentRadius, ai.AgentBaseOffset);
        (agent.turnSpeed, agent.acceleration) = (ai.AgentTurnSpeed, ai.AgentAcceleration);
        // The cast goes by number, so the members of AvoidanceQuality must keep the order of those
        // in Avoidance.
        agent.avoidance = (Avoidance)ai.AvoidanceQualityRef;
        agent.movesObject = ai.AnimatorType == AnimatorTypeState.NavMeshDriven;
        agent.speed = 0f;
        ai.wandering.SetUp();
    }

    private void SetupAnimator()
    {
        var animator = ai.AIAnimator;
        animator.restsUnseen = ai.AnimatorCullingMode == AnimatorCullingModes.CullUpdateTransforms;
        if (ai is { AnimatorType: AnimatorTypeState.RootMotion, AutoEnableAnimatePhysics: YesOrNo.Yes })
            animator.timing = AnimationTiming.FixedStep;
        // Matches only an animator with at least two layers, and gives the second full weight; one
        // with a single layer is left alone.
        if (animator.layers is [_, var upperBody, ..])
            upperBody.weight = 1f;

        animator.Set(Cue.UseHit, ai.animations.UseHitAnimations == YesOrNo.Yes);
        animator.Set(Cue.CombatStateActive, ai.inCombat);
        ai.weapons.ShowWeapon();
        ai.wandering.PickIdle();
    }

    private void PlayDeath()
    {
        // Pending hits and attacks are dropped so that they cannot cut into the death, and the
        // index is set before the trigger that makes use of it.
        ai.AIAnimator.ClearTrigger(Cue.Hit);
        ai.AIAnimator.ClearTrigger(Cue.Attack);
        ai.AIAnimator.Set(Cue.DeathIndex, Dice.Between(1, ai.animations.TotalDeathAnimations));
        ai.AIAnimator.Trigger(Cue.Dead);
    }

    /// <summary>False if no state of its controller plays one of its deaths.</summary>
    private bool CutToEndOfDeath()
    {
        // Takes the first state, in layer order, with a clip from the death list among its points.
        // Without a controller the whole chain yields null, and the method returns false.
        var death = ai.AIAnimator.controller?.layers.SelectMany(layer => layer.states).FirstOrDefault(state =>
            state.points.Any(point => CreatureAnimations.Holds(ai.animations.DeathAnimationList, point.clip)));
        if (death is not null)
            ai.AIAnimator.Play(death.name, startTime: 1f);
        return death is not null;
    }

    private IEnumerator<Wait> LieStill()
    {
        // Counts game time, so frames of zero length do not shorten the wait. With
        // SecondsToDisable at 0 the loop is skipped and the body is switched off at once.
        for (float waited = 0f; waited < ai.SecondsToDisable; waited += Clock.frameTime)
        {
            ai.stance.LieOnGround();
            yield return Wait.NextFrame;
        }

        ai.AIAnimator.enabled = ai.enabled = false;
    }

    /// <summary>The killing blow pushes one limb, up and away from the attacker.</summary>
    private IEnumerator<Wait> BeThrown()
    {
        var RagdollTransform = Rng.Pick(GetAllInChildren<RigidBody>());
        var attacker = ai.health.ForceTransform;
        // At 0.04 seconds a frame this pushes three times, at 0, 0.04 and 0.08. If the attacker is
        // gone the pushing ends early, and the creature is switched off straight away.
        for (float pushed = 0f; pushed < k_PushSeconds && attacker.Exists(); pushed += Clock.frameTime)
        {
            // With a force amount of 100, this is 100 along the attacker's forward and 150 along
            // its up.
            Vector3 push = (attacker.forward + attacker.up * k_PushLift) * ai.health.ReceivedRagdollForceAmount;

            // Or a pause would pile up pushes for the first step after it.
            if (Clock.frameTime > 0f)
                RagdollTransform?.AddForce(push);
            yield return Wait.NextFrame;
        }

        ai.enabled = false;
    }
}
