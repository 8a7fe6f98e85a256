/*
 * Chooses an entry from one of a creature's lists and writes the choice, with its animation, to
 * the creature's melee, attack and casting state for other code to carry out. Each public Generate
 * method for an attack or ability hands its list, pick type and running index to Pick, the
 * abilities by way of GenerateAbility. The class keeps no state: the place reached in an ordered
 * list lives on the creature, passed by reference.
 */
namespace ZelvikAI;

/// <summary>Picks a creature's next attack or ability from one of its lists. An empty list changes nothing.</summary>
public static class ZelvikAICombatManager
{
    /// <summary>
    /// The creature's own pick types are cast to this by number, so the order of the names matters.
    /// Pick treats any number but those of Order and Random as Odds.
    /// </summary>
    private enum PickType { Odds, Order, Random }

    public static void GenerateMeleeAttack(ZelvikAISystem ai)
    {
        if (ai.MeleeAttacks.Count == 0)
            return;

        var melee = ai.melee;
        melee.CurrentMeleeAttackType = CurrentMeleeAttackTypes.StationaryAttack;
        melee.MeleeAttacksListIndex =
            Pick(ai.MeleeAttacks, (PickType)ai.MeleeAttackPickType, ref melee.MeleeAttackIndex);
        ai.attack.CurrentAnimationIndex = ai.MeleeAttacks[melee.MeleeAttacksListIndex].AttackAnimaition;
    }

    public static void GenerateMeleeRunAttack(ZelvikAISystem ai)
    {
        if (ai.MeleeRunAttacks.Count == 0)
            return;

        var melee = ai.melee;
        melee.CurrentMeleeAttackType = CurrentMeleeAttackTypes.RunAttack;
        melee.MeleeRunAttacksListIndex =
            Pick(ai.MeleeRunAttacks, (PickType)ai.MeleeRunAttackPickType, ref melee.MeleeRunAttackIndex);
        ai.attack.CurrentRunAttackAnimationIndex = ai.MeleeRunAttacks[melee.MeleeRunAttacksListIndex].AttackAnimaition;
    }

    public static void GenerateOffensiveAbility(ZelvikAISystem ai) => GenerateAbility(
        ai, ai.OffensiveAbilities, (PickType)ai.OffensiveAbilityPickType, ref ai.casting.OffensiveAbilityIndex);

    public static void GenerateSupportAbility(ZelvikAISystem ai) => GenerateAbility(
        ai, ai.SupportAbilities, (PickType)ai.SupportAbilityPickType, ref ai.casting.SupportAbilityIndex);

    public static void GenerateSummoningAbility(ZelvikAISystem ai) => GenerateAbility(
        ai, ai.SummoningAbilities, (PickType)ai.SummoningAbilityPickType, ref ai.casting.SummoningAbilityIndex);

    /// <summary>The index of one of the weights, each as likely as it is heavy.</summary>
    public static int GenerateProbability(ReadOnlySpan<float> weights)
    {
        float total = 0f;
        foreach (float weight in weights)
            total += weight;

        // With weights 1 and 3 and a roll of 0.5, remaining is 2: the first weight is not above
        // it, so 1 is taken off, and 3 is above the 1 that is left, which gives index 1.
        float remaining = Rng.Value() * total;
        for (int i = 0; i < weights.Length; i++)
        {
            if (weights[i] > remaining)
                return i;

            remaining -= weights[i];
        }

        // Reached when no weight exceeds what remains, as when all are 0. An empty span gives -1.
        return weights.Length - 1;
    }

    private static void GenerateAbility(
        ZelvikAISystem ai, IReadOnlyList<AbilityChoice> choices, PickType pickType, ref int next)
    {
        if (choices.Count == 0)
            return;

        var choice = choices[Pick(choices, pickType, ref next)];
        // All three kinds of ability write to this one place, so a later choice replaces an
        // earlier one.
        ai.casting.m_ZelvikAIAbility = choice.ability;
        ai.attack.CurrentAnimationIndex = choice.AbilityAnimaition;
    }

    private static int Pick(IReadOnlyList<IAttackChoice> choices, PickType pickType, ref int next)
    {
        if (pickType == PickType.Random)
            return Rng.Range(0, choices.Count);

        if (pickType == PickType.Order)
        {
            // The remainder keeps the index valid if the list has shrunk: a next of 2 in a list of
            // 2 gives 0, and next becomes 1.
            int due = next % choices.Count;
            next = (due + 1) % choices.Count;
            return due;
        }

        Span<float> weights = stackalloc float[choices.Count];
        for (int i = 0; i < weights.Length; i++)
            weights[i] = choices[i].odds;
        return GenerateProbability(weights);
    }
}
