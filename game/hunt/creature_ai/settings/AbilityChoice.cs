namespace ZelvikAI;

/// <summary>An ability that a creature knows.</summary>
public abstract class AbilityChoice : IAttackChoice
{
    /// <summary>Which ranged attack clip goes with it, counted from 1.</summary>
    [Designer] public int AbilityAnimaition = 1;

    /// <summary>Its weight against the others of its list.</summary>
    [Designer] public int AbilityOdds = 25;

    public abstract ZelvikAIAbility? ability { get; }

    int IAttackChoice.odds => AbilityOdds;
}

public sealed class OffensiveAbilitiesClass : AbilityChoice
{
    [Designer] public ZelvikAIAbility? OffensiveAbility;

    public override ZelvikAIAbility? ability => OffensiveAbility;
}

public sealed class SupportAbilitiesClass : AbilityChoice
{
    [Designer] public ZelvikAIAbility? SupportAbility;

    public override ZelvikAIAbility? ability => SupportAbility;
}

public sealed class SummoningAbilitiesClass : AbilityChoice
{
    [Designer] public ZelvikAIAbility? SummoningAbility;

    public override ZelvikAIAbility? ability => SummoningAbility;
}
