namespace VeskFPS;

/// <summary>An energy shield of equal steps, which takes damage before armour and health do.</summary>
public interface IShieldManager
{
    event ShieldDelegates.OnShieldValueChanged? onShieldValueChanged;

    event ShieldDelegates.OnShieldStateChanged? onShieldStateChanged;

    event ShieldDelegates.OnShieldConfigChanged? onShieldConfigChanged;

    float shield { get; set; }

    /// <summary>Points regained in a second.</summary>
    float shieldChargeRate { get; set; }

    float shieldStepCapacity { get; set; }

    int shieldStepCount { get; set; }

    ShieldState shieldState { get; }

    /// <summary>Spends the shield on a hit, and answers the damage that is left.</summary>
    float GetShieldedDamage(float damage, DamageType t);

    /// <summary>Answers the number of steps filled; a partly charged one counts.</summary>
    int FillShieldSteps(int count);

    /// <summary>Answers the number of steps emptied; a partly charged one counts.</summary>
    int EmptyShieldSteps(int count);
}
