using ZelvikAI;

namespace VeskFPS.ZelvikAI;

/// <summary>
/// Sits on one of a creature's hit boxes, and turns the damage of the kit's weapons into the creature's own.
/// </summary>
public class VeskFpsZelvikAI_DamageHandler : Component, IDamageHandler
{
    /// <summary>The factor on the kit's damage. At 0 or less the hit box takes none.</summary>
    [Designer] internal float m_Multiplier = 0.1f;

    /// <summary>Whether a hit here counts as one on the head.</summary>
    [Designer] internal bool m_Critical;

    private ZelvikAISystem? m_ZelvikAISystem;

    public bool isCritical => m_Critical;

    public DamageFilter inDamageFilter
    {
        get => DamageFilter.AllDamageAllTeams;
        set { }
    }

    public DamageResult AddDamage(float damage) => Pass(damage, null, null);

    public DamageResult AddDamage(float damage, Hit hit) => AddDamage(damage);

    public DamageResult AddDamage(float damage, Hit hit, IDamageSource? source) => AddDamage(damage, source);

    public DamageResult AddDamage(float damage, IDamageSource? source)
    {
        if (source.OrNone()?.controller.OrNone() is not { } controller)
            return AddDamage(damage);

        bool wasAlive = m_ZelvikAISystem is { IsDead: false };
        var shooter = controller.currentCharacter.OrNone();
        var result = Pass(damage, controller.isPlayer ? TargetType.Player : TargetType.AI, shooter?.transform);
        if (result == DamageResult.Ignored)
            return result;

        if (damage > 0f)
            shooter?.ReportTargetHit(m_Critical);
        if (wasAlive && m_ZelvikAISystem!.IsDead && controller.isPlayer)
            OnPlayerKilledAI();

        GamePlay_GUI_Handler.instance.OrNone()?.UpdateBodyHeadHit(m_Critical);
        return result;
    }

    protected virtual void OnPlayerKilledAI()
    {
    }

    protected override void OnCreate() => m_ZelvikAISystem = GetInParents<ZelvikAISystem>();

    private DamageResult Pass(float damage, TargetType? attackerType, Transform? attacker)
    {
        if (!(m_Multiplier > 0f) || !m_ZelvikAISystem.Exists())
            return DamageResult.Ignored;

        // Held where it cannot wrap the creature's health round.
        int amount = Maths.CeilToInt(MathF.Min(m_Multiplier * damage, ZelvikAIEventsManager.k_SureDeath));
        CombatTextSystem.Instance?.CreateCombatTextAI(amount, transform.position, m_Critical, false);
        m_ZelvikAISystem.Damage(amount, attackerType, attacker);
        return m_Critical ? DamageResult.Critical : DamageResult.Standard;
    }
}
