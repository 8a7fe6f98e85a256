/*
 * Handles each hit on a creature: Take lets it react, then judges the guard and takes off health,
 * then checks for flight and death. React comes before the guard because it can change the target,
 * and the guard's angle is measured to the current target. PassTime must run each frame, since the
 * spacing of aggro hits is counted with it. Recover is an iterator that refills health between
 * fights and does nothing until something steps through it.
 */
using ZelvikAI.Utility;

namespace ZelvikAI;

/// <summary>One hit on a creature. Neither the attacker nor its kind need be known.</summary>
internal readonly record struct Blow(int amount, TargetType? type, Transform? attacker, int force, bool isCritical);

/// <summary>What a hit does to a creature's mood and body, and how it recovers.</summary>
internal sealed class Health(ZelvikAISystem ai)
{
    // Hits that follow each other more closely than this count as one towards drawing it off its target.
    private const float k_AggroSpacing = 0.5f;

    private const float k_AttackUnderWay = 0.2f, k_PauseAfterTurning = 3f;

    private float AggroDelay;
    /// <summary>
    /// Kept from hit to hit: a hit without a known attacker, or taken without a target, is judged
    /// by the last angle measured.
    /// </summary>
    private float m_BlockAngle;

    public int CurrentAggroHits { get; set; }

    public int DamageReceived { get; private set; }

    public int ReceivedRagdollForceAmount { get; private set; }

    /// <summary>The last attacker.</summary>
    public Transform? ForceTransform { get => field.OrNone(); private set; }

    /// <summary>Where a damage area has already shown the effect of the coming hit; zero if none has.</summary>
    public Vector3 LBDImpactPosition { get; set; }

    /// <summary>One of its hit effects, or none while it shows none.</summary>
    public SceneObject? bloodEffect =>
        ai.UseBloodEffectRef == UseBloodEffect.Yes && !ai.DamageEffectInhibitor ? Rng.Pick(ai.BloodEffectsList) : null;

    private ZelvikAIDetection detection => ai.ZelvikDetectionComponent;

    /// <summary>
    /// Without a target this means out of combat or in the delay after a death; with one, that same
    /// delay or the cautious stage of a creature that is no coward.
    /// </summary>
    private bool isOffGuard => ai.CurrentTarget is null
        ? !ai.inCombat || ai.DeathDelayActive
        : ai.DeathDelayActive || (ai.BehaviorRef == CurrentBehavior.Cautious && !ai.isCoward);

    public void PassTime() => AggroDelay += Clock.frameTime;

    public void Take(in Blow blow)
    {
        bool isFromLeader = ai.isFollower && blow.attacker is not null && blow.attacker == ai.CurrentFollowTarget;
        if (isFromLeader || ai.BehaviorRef == CurrentBehavior.Pet)
            return;

        if (!ai.IsDead)
            React(blow);

        DamageReceived = blow.amount;
        if (IsBlocked(blow))
            TakeOnGuard(blow);
        else
            TakeInFull(blow);

        // A hit on a creature already dead has still raised its events above, but must not start
        // DeadState again.
        if (ai.IsDead)
            return;

        LoseHeart();
        if (ai.CurrentHealth <= 0)
        {
            // Set before DeadState, so the force is in place while the creature dies.
            ReceivedRagdollForceAmount = blow.force;
            ai.ZelvikBehaviorsComponent.DeadState();
        }
    }

    public void Heal(int amount) => ai.CurrentHealth = Math.Min(ai.CurrentHealth + amount, ai.StartingHealth);

    /// <summary>Regains its health after a fight, until the next.</summary>
    public IEnumerator<Wait> Recover()
    {
        if (ai.RefillHealthType == RefillHealth.Instantly && !ai.IsDead)
            ai.CurrentHealth = ai.StartingHealth;

        // Each step waits first and then checks, so a fight begun during the wait stops it. From
        // 75 of 100 with 10 a step, health goes 85, 95, 100, as Heal caps the last.
        while (ai.RefillHealthType == RefillHealth.OverTime && ai.CurrentHealth < ai.StartingHealth)
        {
            yield return Wait.Seconds(ai.HealthRegRate);
            if (ai.inCombat || ai.IsDead)
                yield break;

            Heal(ai.RegenerateAmount);
        }
    }

    private void React(in Blow blow)
    {
        if (ai.inCombat && ai.UseAggro == YesOrNo.Yes && blow.attacker is { } other && other != ai.CurrentTarget)
            Resent(other);
        // Companions do not retaliate from here, though Resent above can still turn them on an
        // attacker.
        if (!isOffGuard || ai.isCompanion)
            return;

        if (ai.isCoward && ai.BehaviorRef != CurrentBehavior.Aggressive)
        {
            TakeFright(blow.attacker);
        }
        else if (blow.attacker is { } attacker)
        {
            Retaliate(attacker, blow.type ?? ai.TargetTypeRef);
        }
        else
        {
            WidenSenses();
            detection.SearchForTarget();
        }
    }

    /// <summary>
    /// Counts a hit from someone other than its target, and turns on somebody else after enough of them.
    /// </summary>
    private void Resent(Transform attacker)
    {
        // The spacing runs from the last hit that counted, not from the last hit: after a long
        // pause, of hits at 0, 0.3 and 0.6 seconds the first and third count.
        if (AggroDelay >= k_AggroSpacing)
            (CurrentAggroHits, AggroDelay) = (CurrentAggroHits + 1, 0f);
        // A full count is kept while an attack is under way, so a later hit can still turn the
        // creature.
        if (CurrentAggroHits < ai.TotalAggroHits || ai.attack.AttackTimer <= k_AttackUnderWay || ai.Attacking)
            return;

        CurrentAggroHits = 0;
        ai.stance.RotateAIStationary(attacker.position);
        switch (ai.AggroActionRef)
        {
            case AggroAction.LastAttacker:
                // The target is switched directly, then the timer is zeroed and AttackSpeed set to
                // three seconds, which holds back the first attack on the new target.
                ai.CurrentTarget = attacker;
                detection.DetectTargetType(attacker);
                (ai.AttackSpeed, ai.attack.AttackTimer) = (k_PauseAfterTurning, 0f);
                break;
            case AggroAction.RandomAttacker:
                detection.SearchAtRandom();
                break;
            default:
                detection.SearchForTarget();
                break;
        }
    }

    private void TakeFright(Transform? attacker)
    {
        if (attacker?.sceneObject.tag == ai.PlayerTag)
            ai.factions.playerRelation = RelationType.Enemy;

        ai.BehaviorRef = CurrentBehavior.Cautious;
        // No target is set here; the wider radius and angle leave finding one to detection.
        WidenSenses();
    }

    private void Retaliate(Transform attacker, TargetType type)
    {
        // Leaves before anything is changed, so a player on friendly terms can hit it without
        // starting a fight.
        if (type == TargetType.Player && ai.factions.playerRelation == RelationType.Friendly)
            return;

        ai.DeathDelayActive = false;
        ai.BehaviorRef = CurrentBehavior.Aggressive;
        ai.MaxChaseDistance = ai.ExpandedChaseDistance;
        ai.CurrentTarget = detection.PreviousTarget = attacker;
        detection.SetTargetType(attacker, type);
        ai.m_NavMeshAgent.destination = attacker.position;
        ai.m_NavMeshAgent.stoppingDistance = ai.AttackDistance;
        if (ai.Debugs(ai.DebugLogTargetsEnabled))
            Log.Info(ai.Remark("Current Target", attacker.name), ai);

        // Comes last, once target, behaviour and stopping distance are set for the fight.
        ai.ZelvikBehaviorsComponent.ActivateCombatState();
    }

    private void WidenSenses()
    {
        ai.MaxChaseDistance = ai.ExpandedChaseDistance;
        ai.DetectionRadius = ai.ExpandedDetectionRadius;
        ai.fieldOfViewAngle = ai.ExpandedFieldOfViewAngle;
    }

    /// <summary>
    /// Besides answering, it records the attacker in ForceTransform. A pending attack lowers the
    /// guard before the test, so a creature about to strike takes the hit in full.
    /// </summary>
    private bool IsBlocked(in Blow blow)
    {
        if (blow.attacker is not null)
        {
            ForceTransform = blow.attacker;
            m_BlockAngle = ai.CurrentTarget is null ? m_BlockAngle : ai.TargetAngle();
        }

        if (ai.AIAnimator.ReadFlag(Cue.Attack))
            ai.block.Lower();

        return ai.block.isUp && m_BlockAngle <= ai.MaxBlockAngle;
    }

    private void TakeInFull(in Blow blow)
    {
        ai.CurrentHealth -= blow.amount;
        if (!ai.IsDead && CombatTextSystem.Instance is { showsCreatureDamage: true })
            ShowText(blow);

        ai.events.DamageEvent.Invoke();

        // Also the blow that kills cries out: the death cry follows it.
        if (!ai.IsDead)
        {
            Bleed();
            ai.ZelvikEventsManagerComponent.PlayInjuredSound();
            Flinch();
        }

        // Cleared only after Bleed, which reads it through bloodEffect, so it holds back the
        // effect of one unblocked hit.
        ai.DamageEffectInhibitor = false;
    }

    private void TakeOnGuard(in Blow blow)
    {
        // Takes off MitigationAmount less one, in percent: a blow of 50 at a setting of 41 gives
        // 20 - 50 = -30, so 30 health is lost. Fractions are dropped.
        ai.CurrentHealth -= (int)MathF.Abs(blow.amount * (ai.MitigationAmount - 1) * 0.01f - blow.amount);
        ShowText(blow);
        ai.AIAnimator.ClearTrigger(Cue.Attack);
        ai.AIAnimator.Trigger(Cue.Hit);
        bool hasCombatIdle = ai.animations.CombatIdle.AnimationClip is not null;
        if (!ai.Attacking && !ai.IsTurning && ai.CurrentlyPlayingActionAnimation != hasCombatIdle)
            ai.ZelvikEventsManagerComponent.PlayBlockSound();
    }

    // The player's hits are shown by the collider that took them.
    private void ShowText(in Blow blow)
    {
        if (blow.type != TargetType.Player)
            CombatTextSystem.Instance?.CreateCombatTextAI(
                DamageReceived, ai.HitPointTransform.position, blow.isCritical, false);
    }

    private void Bleed()
    {
        if (LBDImpactPosition == Vector3.Zero)
        {
            bool isAtFeet = ai.BloodEffectPositionTypeRef == BloodEffectPositionType.BaseTransform;
            var place = isAtFeet ? ai.transform : ai.HitPointTransform;
            ZelvikAIObjectPool.Show(
                bloodEffect, place.position + ai.BloodPosOffset, ai.BloodEffectTimeoutSeconds, ai.transform);
        }

        // Cleared whether it was used or not, so the next hit shows its own effect unless an area
        // does so again.
        LBDImpactPosition = Vector3.Zero;
    }

    private void Flinch()
    {
        var clips = ai.animations;
        int choices = !ai.inCombat || ai.isCoward ? clips.TotalHitAnimations
            : ai.isRanged ? clips.TotalRangedCombatHitAnimations
            : clips.TotalCombatHitAnimations;
        // Set before the trigger, so the animator has its clip number when the flinch starts.
        // Numbers begin at 1.
        ai.AIAnimator.Set(Cue.HitIndex, Dice.Between(1, choices));

        bool isBusy = ai.IsMoving || ai.backup.BackingUp || ai.Attacking || ai.GettingHit || ai.stance.showsTurn;
        if (clips.UseHitAnimations == YesOrNo.Yes && !isBusy)
            ai.AIAnimator.Trigger(Cue.Hit);
    }

    /// <summary>A brave creature that is nearly dead turns to flight.</summary>
    private void LoseHeart()
    {
        // Multiplying in long avoids both rounding and overflow, which an int would meet above
        // 21,474,836 health. At 15 percent of 200, a creature with 30 flees and one with 31 does
        // not. It happens once, since it is then no longer Brave.
        if (ai is not { BehaviorRef: CurrentBehavior.Aggressive, ConfidenceRef: ConfidenceType.Brave }
            || ai.CurrentHealth * 100L > (long)ai.HealthPercentageToFlee * ai.StartingHealth)
            return;

        ai.backup.Stop();
        ai.block.Lower();
        ai.m_NavMeshAgent.ClearPath();
        ai.m_NavMeshAgent.stoppingDistance = ai.StoppingDistance;
        (ai.BehaviorRef, ai.ConfidenceRef) = (CurrentBehavior.Cautious, ConfidenceType.Coward);
    }
}
