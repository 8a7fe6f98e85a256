namespace VeskFPS;

/// <summary>Heals a character that is hurt. It does not revive a dead one.</summary>
public class HealthPickup : RestoringPickup<float>
{
    /// <summary>How the amount is meant.</summary>
    [Designer] internal HealType m_HealType;

    /// <summary>Health, or a share of it.</summary>
    [Designer] internal float m_HealAmount = 10f;

    /// <summary>Raised just before it heals.</summary>
    [Designer] internal DesignerEvent m_OnHealedCharacter = new();

    private const float k_LeastLeftover = 0.01f;

    public enum HealType
    {
        FixedValue,

        /// <summary>A share of the maximum.</summary>
        Factor,

        /// <summary>A share of what is missing.</summary>
        MissingFactor,
    }

    protected override float fullOffer => m_HealAmount;

    public override void Trigger(ICharacter character)
    {
        if (character.Get<IHealthManager>() is not { } manager
            || Maths.Approximately(manager.health, manager.healthMax))
            return;

        m_OnHealedCharacter.Invoke();
        float before = manager.health;
        manager.health += m_HealType switch
        {
            HealType.Factor => m_HealAmount * manager.healthMax,
            HealType.MissingFactor => m_HealAmount * (manager.healthMax - before),
            _ => m_SingleUse ? m_HealAmount : remaining,
        };

        float leftover = remaining - (manager.health - before);
        if (m_HealType == HealType.FixedValue && !m_SingleUse && leftover > k_LeastLeftover)
            remaining = leftover;
        else
            DestroyPickup();
    }

    protected override void OnValidate()
    {
        base.OnValidate();
        m_HealAmount = m_HealType == HealType.FixedValue ? MathF.Max(m_HealAmount, 0f) : Maths.Clamp01(m_HealAmount);
    }
}
