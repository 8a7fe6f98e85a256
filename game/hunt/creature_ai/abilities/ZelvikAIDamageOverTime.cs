using ZelvikAI.Utility;

namespace ZelvikAI;

/// <summary>What a poison, say, does to a target after the projectile has hit.</summary>
public sealed class ZelvikAIDamageOverTime : Component
{
    public const string k_Name = "Damage Over Time Component";

    // Seconds beyond the ability's length, so that a tick that falls on its very end still counts.
    private const float k_Grace = 0.05f;

    private ZelvikAIAbility? m_Ability;
    private Victim m_Target;
    private ZelvikAISystem m_AttackerZelvikComponent = null!;
    private LocationBasedDamageArea? m_LocationBasedDamageArea;
    private List<string> m_TargetEffects = [];
    private SoundSource m_Speaker = null!;
    private float DamageTimer, ActiveLengthTimer;

    internal static void Inflict(
        ZelvikAIAbility ability, Victim target, ZelvikAISystem attacker, LocationBasedDamageArea? area)
    {
        if (ContentDelivery.LoadBuiltIn<SceneObject>(k_Name) is { } template)
        {
            ZelvikAIObjectPool.Spawn(template, target.transform.position, Quaternion.Identity)
                .GetOrAdd<ZelvikAIDamageOverTime>().Initialize(ability, target, attacker, area);
        }
    }

    protected override void OnCreate() => m_Speaker = sceneObject.GetOrAdd<SoundSource>();

    protected override void OnFrame()
    {
        if (m_Ability is not { } ability)
        {
            if (!m_Speaker.isPlaying)
                ZelvikAIObjectPool.Despawn(sceneObject);
            return;
        }

        DamageTimer += Clock.frameTime;
        ActiveLengthTimer += Clock.frameTime;
        float end = ability.AbilityLength + k_Grace;
        float sinceDue = DamageTimer - ability.AbilityDamageIncrement;
        if (!m_Target.isGone && sinceDue >= 0f && ActiveLengthTimer - sinceDue < end)
        {
            // Keeping what is over stops the ticks from slipping a frame each, and the last from being lost.
            DamageTimer = sinceDue;
            Tick(ability);
        }

        if (m_Target.isGone || ActiveLengthTimer >= end)
        {
            m_TargetEffects.Remove(ability.AbilityName);
            m_Ability = null;
        }
    }

    private void Initialize(
        ZelvikAIAbility ability, Victim target, ZelvikAISystem attacker, LocationBasedDamageArea? area)
    {
        (m_Ability, m_Target, m_AttackerZelvikComponent, m_LocationBasedDamageArea) = (ability, target, attacker, area);
        DamageTimer = ActiveLengthTimer = 0f;
        m_TargetEffects = target.activeEffects;
        m_TargetEffects.Add(ability.AbilityName);
        m_Speaker.SoundingLike(attacker);
    }

    private void Tick(ZelvikAIAbility ability)
    {
        var creature = m_Target.creature;
        transform.position = (creature?.HitPointTransform ?? m_Target.transform).position;
        ZelvikAIObjectPool.Show(ability.tickEffect, transform.position, ability.DamageOvertimeTimeout);
        m_Speaker.PlayOnce(ability.tickSound);

        // A creature is not told who poisoned it, or each tick would draw it off its target.
        int amount = ability.AbilityDamagePerIncrement;
        if (m_LocationBasedDamageArea is { } area)
            area.DamageArea(amount, RagdollForce: 0);
        else if (creature is not null)
            creature.Damage(amount);
        else
            m_Target.Hurt(amount, m_AttackerZelvikComponent, critical: false);

        m_AttackerZelvikComponent.events.OnDoDamageEvent.Invoke();
    }
}
