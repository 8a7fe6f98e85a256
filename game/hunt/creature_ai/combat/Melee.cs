/*
 * Works out a creature's hits and lands them. Strike rolls the damage, checks that the target is
 * in reach, lets Land deal it and schedules the end of the attack. GetDamageAmount reads the entry
 * given by CurrentMeleeAttackType and the matching list index, so both have to be set before it
 * runs. Its results stay in ai.CurrentDamageAmount and CriticalHit, where Land finds them.
 */
using ZelvikAI.Utility;

namespace ZelvikAI;

/// <summary>Lands a creature's blows.</summary>
internal sealed class Melee(ZelvikAISystem ai)
{
    private const float k_EffectSeconds = 2f;

    /// <summary>The entries that are next, where the blows come in order.</summary>
    public int MeleeAttackIndex, MeleeRunAttackIndex;

    /// <summary>The entries that were picked last.</summary>
    public int MeleeAttacksListIndex, MeleeRunAttacksListIndex;

    public CurrentMeleeAttackTypes CurrentMeleeAttackType { get; set; }

    public bool CriticalHit { get; private set; }

    /// <summary>
    /// Null when the list is empty or the index lies outside it.
    /// </summary>
    private MeleeAttackClass? blow => CurrentMeleeAttackType == CurrentMeleeAttackTypes.RunAttack
        ? ai.MeleeRunAttacks.ElementAtOrDefault(MeleeRunAttacksListIndex)
        : ai.MeleeAttacks.ElementAtOrDefault(MeleeAttacksListIndex);

    public void Strike()
    {
        ai.AIAnimator.ClearTrigger(Cue.Hit);
        if (ai.victim is not { } victim || !ai.m_NavMeshAgent.enabled)
            return;

        if (!ai.isRanged || ai.TargetObstructedActionRef != TargetObstructedAction.StayStationary)
            ai.m_NavMeshAgent.destination = victim.transform.position;

        GetDamageAmount();
        if (Reaches(victim.transform))
            Land(victim);

        // Runs after a miss too, so the attack still ends: after half the first layer's length, or
        // with no delay if there are no layers.
        ai.CallAfter(ai.AIAnimator.layers is [var body, ..] ? body.length / 2f : 0f, ai.EndAttackEvent);
    }

    public void GetDamageAmount()
    {
        // Without an entry, the amount and critical flag of the last roll stay in place.
        if (blow is not { } chosen)
            return;

        int amount = ai.RandomizeDamageRef == RandomizeDamage.Yes
            ? Rng.Range(chosen.MinDamage, chosen.MaxDamage)
            : chosen.MinDamage;
        CriticalHit = ai.UseCriticalHits == YesOrNo.Yes && Dice.IsCritical(ai.CritChance);
        // A roll of 20 with a multiplier of 1.5 deals 30 when critical.
        ai.CurrentDamageAmount = CriticalHit ? Maths.RoundToInt(amount * ai.CritMultiplier) : amount;
    }

    /// <summary>
    /// Ranged creatures pass at any distance and angle; others must meet the limits on distance,
    /// height and angle together.
    /// </summary>
    private bool Reaches(Transform target) => !ai.weapons.isSwitching && (ai.isRanged
        || (ai.LevelWayTo(target.position).Length() <= ai.AttackDistance && ai.attack.IsWithinHeight(target)
            && ai.TargetAngle() <= ai.MaxDamageAngle));

    private void Land(Victim victim)
    {
        // Dealt first, so the checks below see its outcome: a creature that is now dead or has its
        // guard up raises no critical event.
        victim.Hurt(ai.CurrentDamageAmount, ai, CriticalHit);
        var creature = victim.creature;
        if (creature is not null)
            ai.events.OnDoDamageEvent.Invoke();
        if (CriticalHit && creature is null or { IsDead: false, block.isUp: false })
            ai.events.OnCriticalHitEvent.Invoke();
        if (creature is null)
            ai.events.OnDoDamageEvent.Invoke();

        if (CriticalHit && ai.sounds.CriticalHitSounds.Count > 0)
            ai.ZelvikEventsManagerComponent.PlayCriticalHitSound();
        else
            ai.ZelvikEventsManagerComponent.PlayImpactSound();

        if (creature is not { IsDead: true })
            ZelvikAIObjectPool.Show(blow?.AttackImpactEffect, victim.hitPoint, k_EffectSeconds);
    }
}
