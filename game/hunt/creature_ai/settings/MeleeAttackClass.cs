namespace ZelvikAI;

/// <summary>One kind of blow.</summary>
public sealed class MeleeAttackClass : IAttackChoice
{
    /// <summary>Which attack clip goes with it, counted from 1.</summary>
    [Designer] public int AttackAnimaition = 1;

    /// <summary>From the first up to, but never, the second.</summary>
    [Designer] public int MinDamage = 5, MaxDamage = 5;

    /// <summary>Its weight against the other blows.</summary>
    [Designer] public int AttackOdds = 25;

    /// <summary>A template shown on the target.</summary>
    [Designer] public SceneObject? AttackImpactEffect;

    int IAttackChoice.odds => AttackOdds;
}
