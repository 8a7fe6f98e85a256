/*
 * Splits a ranged attack in two: Attack calls PickAbility as the attack starts, and Cast later
 * carries out whatever ability is then held. PickAbility prefers a cure to a summons, and a
 * summons to damage. Cast checks the victim and the limits again before it hands over to Throw,
 * Support or Summon. The healing cooldown and the number of helpers bind both steps. A helper has
 * a Casting of its own, which points back to its summoner.
 */
using ZelvikAI.Utility;

namespace ZelvikAI;

/// <summary>Chooses a ranged creature's abilities, and casts them when its clip says so.</summary>
internal sealed class Casting(ZelvikAISystem ai)
{
    private const float k_SummonDelay = 0.1f;

    /// <summary>The entries that are next, where the abilities come in order.</summary>
    public int OffensiveAbilityIndex, SupportAbilityIndex, SummoningAbilityIndex;

    private bool m_AbilityPicked, HealingCooldownActive;
    private float HealingCooldownTimer;
    private Routine? m_Cure;
    private ZelvikAISystem? m_Summoner;

    /// <summary>What it will cast next.</summary>
    public ZelvikAIAbility? m_ZelvikAIAbility { get; set; }

    /// <summary>Where its target stood when it chose to throw.</summary>
    public Vector3 m_InitialTargetPosition { get; private set; }

    public int TotalSummonedAI { get; set; }

    private bool canSummon => ai.SummoningAbilities.Count > 0 && TotalSummonedAI < ai.MaxAllowedSummonedAI;

    /// <summary>
    /// Health is scaled by 100 to compare it with a percentage: 0.3 against a threshold of 40 gives
    /// 30 and asks for a cure, while exactly 40 does not.
    /// </summary>
    private bool needsHealing => ai.SupportAbilities.Count > 0 && !HealingCooldownActive
        && ai.CurrentHealthFloat * 100f < ai.HealthPercentageToHeal;

    public void PassTime()
    {
        // The timer runs only during the cooldown. Once it is full, the cooldown still holds while
        // an attack is due, and ends when AttackTimer is below AttackSpeed again.
        if (HealingCooldownActive && (HealingCooldownTimer += Clock.frameTime) >= ai.HealingCooldownSeconds
            && ai.attack.AttackTimer < ai.AttackSpeed)
            HealingCooldownActive = false;
    }

    /// <summary>An ability whose attack was cut short stays picked for the next.</summary>
    public void PickAbility()
    {
        if (m_AbilityPicked)
            return;

        m_AbilityPicked = true;
        if (needsHealing)
        {
            ZelvikAICombatManager.GenerateSupportAbility(ai);
        }
        else if (canSummon)
        {
            ZelvikAICombatManager.GenerateSummoningAbility(ai);
        }
        else if (!ai.ZelvikDetectionComponent.gaze.m_LookAtInProgress)
        {
            ZelvikAICombatManager.GenerateOffensiveAbility(ai);
            // The projectile is aimed here when a target that is no creature is beyond the firing
            // angle. Without a current target the former place stays.
            m_InitialTargetPosition = ai.CurrentTarget?.position ?? m_InitialTargetPosition;
        }
    }

    public void Cast()
    {
        // Cleared before the checks, so that even a cast that comes to nothing lets the next
        // attack pick afresh.
        m_AbilityPicked = false;
        if (ai.victim is not { } victim || ai.IsDead)
        {
            ai.attack.Cancel();
            return;
        }

        switch (m_ZelvikAIAbility)
        {
            case { AbilityType: AbilityKind.Damage } missile:
                Throw(missile, victim);
                break;
            case { AbilityType: AbilityKind.Summon } call when canSummon:
                Summon(call);
                break;
            case { AbilityType: AbilityKind.Support } cure when !HealingCooldownActive:
                Support(cure);
                break;
        }
    }

    public void HealOverTime(ZelvikAIAbility cure)
    {
        m_Cure?.Stop();
        m_Cure = ai.StartRoutine(Mend(cure));
    }

    /// <summary>A summoner with one helper at a time may replace this one.</summary>
    public void LeaveSummoner()
    {
        if (m_Summoner is { SummonsMultipleAI: EnableDisable.Disabled })
            m_Summoner.casting.TotalSummonedAI--;

        // Forgetting the summoner makes a second call do nothing, so a helper is taken off the
        // count once at most.
        m_Summoner = null;
    }

    private void Throw(ZelvikAIAbility missile, Victim victim)
    {
        var hand = ai.RangedAttackTransform.OrNone() ?? ai.transform;
        ai.events.OnAttackEvent.Invoke();
        if (missile.UseCastEffect == YesOrNo.Yes)
            ZelvikAIObjectPool.Show(missile.CastEffect, hand.position, missile.CastEffectTimeoutSeconds, hand);
        if (missile.UseCastSound == YesOrNo.Yes)
            ai.ZelvikEventsManagerComponent.PlaySoundClip(missile.CastSound);

        // The shorter time counts: the defaults of 5 and 6 give 5 seconds, which outlasts the 4.5
        // of TimeoutTime, when a projectile without a hit ends itself.
        float seconds = MathF.Min(missile.AbilityEffectTimeoutSeconds, missile.ProjectileTimeoutSeconds);
        if (ZelvikAIObjectPool.Show(missile.AbilityEffect, hand.position, seconds) is not { } CurrentProjectile)
            return;

        var projectile = CurrentProjectile.GetOrAdd<ZelvikAIProjectile>();
        // Has to follow the projectile's OnEnable, which clears the ability, and precede the
        // aiming, which reads ability and caster.
        projectile.InitializeAbility(ai, missile);
        projectile.CalculateRangedProjectile(victim);
    }

    /// <summary>
    /// The cooldown starts with the cast, not at the end of the cure: a cure of 8 seconds under a
    /// cooldown of 20 leaves 12 without one.
    /// </summary>
    private void Support(ZelvikAIAbility cure)
    {
        ZelvikAIObjectPool.Show(cure.AbilityEffect, ai.transform.position, cure.AbilityEffectTimeoutSeconds);
        (HealingCooldownTimer, HealingCooldownActive) = (0f, true);
        if (cure.SupportType == AbilityTiming.OverTime)
        {
            HealOverTime(cure);
            return;
        }

        ai.health.Heal(cure.AbilitySupportAmount);
        CombatTextSystem.Instance?.CreateCombatTextAI(
            cure.AbilitySupportAmount, ai.HitPointTransform.position, false, true);
        ai.events.OnHealEvent.Invoke();
    }

    /// <summary>
    /// Waits before each portion, so a length of 8 and an amount of 5 give at most 40 health, the
    /// first 5 after one second.
    /// </summary>
    private IEnumerator<Wait> Mend(ZelvikAIAbility cure)
    {
        for (int second = 0; second < cure.AbilityLength && ai.CurrentHealth < ai.StartingHealth; second++)
        {
            yield return Wait.Seconds(1f);
            if (ai.IsDead)
                yield break;

            ZelvikAIObjectPool.Show(cure.tickEffect, ai.transform.position, cure.DamageOvertimeTimeout);
            ai.ZelvikEventsManagerComponent.PlaySoundClip(cure.tickSound);
            ai.health.Heal(cure.AbilitySupportAmount);
        }
    }

    private void Summon(ZelvikAIAbility call)
    {
        // Checked before the count goes up, so that a template without a creature uses up none of
        // the allowed helpers.
        if (call.SummonObject?.Get<ZelvikAISystem>() is null)
        {
            Log.Error($"The ability '{call.AbilityName}' has no creature to summon.", ai);
            return;
        }

        var offset = Rng.InUnitCircle() * call.SummonRadius;
        Vector3 place = ai.transform.position + new Vector3(offset.X, 0f, offset.Y);
        if (Navigation.FindNearest(place, call.SummonRadius, out Vector3 ground))
            place = ground;

        TotalSummonedAI++;
        var helper = ZelvikAIObjectPool.Spawn(call.SummonObject, place, ai.transform.rotation).Get<ZelvikAISystem>()!;
        helper.casting.m_Summoner = ai;
        // It stands still until InitializeSummonedAI releases it, k_SummonDelay seconds later.
        helper.m_NavMeshAgent.isHalted = true;
        helper.sceneObject.GetOrAdd<SummonedAIComponent>().IntitializeSummon(call.AbilityLength);
        ai.ZelvikEventsManagerComponent.PlaySoundClip(call.SummonSound);
        ZelvikAIObjectPool.Show(call.SummonEffect, place, call.SummonEffectTimeoutSeconds);
        helper.CallAfter(k_SummonDelay, () => InitializeSummonedAI(helper));
    }

    private void InitializeSummonedAI(ZelvikAISystem helper)
    {
        if (helper.IsDead)
            return;

        helper.m_NavMeshAgent.isHalted = false;
        helper.ZelvikEventsManagerComponent.ResetAI();
        helper.ZelvikEventsManagerComponent.SetFollowerTarget(ai.transform);
        if (ai.CurrentTarget is not { } target)
            return;

        var detection = helper.ZelvikDetectionComponent;
        // The helper looks for itself first, and is handed the summoner's target only if it still
        // has none.
        detection.SearchForTarget();
        if (helper.CurrentTarget is null)
        {
            detection.SetDetectedTarget(target);
            detection.DetectTargetType(target, OverrideFactionRequirement: true);
        }
    }
}
