/*
 * Copies the stored keys and values on construction, so it must be made before the hunt changes
 * them. Check applies what the outcome calls for to a second copy, leaving the snapshot as it was.
 * It then compares that copy with the live store, where a change left out fails just as one too
 * many does.
 */
namespace Highseat.Pilot;

/// <summary>
/// The stored progress as a hunt starts, against which its end is checked. It spells out the keys and the rates for
/// itself, so that it is a second opinion on the game's own.
/// </summary>
internal sealed class Ledger
{
    /// <summary>
    /// Indexed by the stored _btnClikTyp, so a won hunt needs a type from 0 to 2.
    /// </summary>
    private static readonly string[] s_WinCounters = ["_seriesValue", "_trophyHunt", "_contractHunt"];

    private readonly Dictionary<string, object?> m_Before =
        KeyValueStore.keys.ToDictionary(key => key, KeyValueStore.Peek);

    /// <summary>Fails unless exactly what the hunt's outcome calls for has changed.</summary>
    public void Check(GamePlay_GUI_Handler hunt)
    {
        (int region, int type) = (Before("_slctedRegion"), Before("_btnClikTyp"));
        int animal = Before($"_region{region}_anmlIndex{type}");
        var due = new Dictionary<string, object?>(m_Before);
        // Due whatever the outcome: one hit of each kind gives 0.4 + 0.6 + 0.4 = 1.4.
        AddExperience(due, 0.4f * hunt.bodyCounts + 0.6f * hunt.headCounts + 0.4f);
        if (Scenes.FindAll<ZelvikAI.ZelvikAIBehaviors>().Exists(creature => creature.isDead))
            due[$"_patchIndex{region}{animal}"] = 1;

        if (hunt.gameEndState == GamePlay_GUI_Handler.GameEndState.Complete)
        {
            string wins = $"_region{region}{s_WinCounters[type]}";
            string levels = $"_modeLevel{GameStaticValues.SelectedMode}";
            int hitCoins = 100 * hunt.headCounts + 50 * hunt.bodyCounts;
            due["coins"] = Before("coins") + Before($"_region{region}{type}_coinsPreset") + hitCoins;
            due["diamonds"] = Before("diamonds") + Before($"_region{region}{type}_diamondsPreset");
            due[wins] = Before(wins) + 1;
            // A gain of 2 to 6 passes: with 3 before, a stored 5 to 9 is its own expected value,
            // while 4 is clamped to 5 and so fails.
            due[levels] = Math.Clamp(KeyValueStore.GetInt(levels), Before(levels) + 2, Before(levels) + 6);
            due[$"_region{region}_animlAprance{animal}"] = due[$"_region{region}_gnrateNewValue{type}"] = 1;
            if (TutorialScreenHandler.Active)
                due["_tutorialLvl"] = Before("_tutorialLvl") + 2;
        }

        int paid = KeyValueStore.GetInt("coins") - Before("coins");
        if (hunt.gameEndSinglePrice != paid)
            throw new PilotFailure($"The end panel's total is {hunt.gameEndSinglePrice}, and {paid} coins were paid.");

        // The union brings in keys that the hunt added; one that was not due is expected to be
        // null.
        var keys = due.Keys.Union(KeyValueStore.keys);
        if (keys.FirstOrDefault(key => !Holds(key, due.GetValueOrDefault(key))) is { } wrong)
        {
            throw new PilotFailure(
                $"{wrong} is {KeyValueStore.Peek(wrong)}, and should be {due.GetValueOrDefault(wrong)}.");
        }
    }

    /// <summary>
    /// Floats may differ by rounding; other values must match in type too.
    /// </summary>
    private static bool Holds(string key, object? value) =>
        (KeyValueStore.Peek(key), value) is (float stored, float wanted)
        ? MathF.Abs(stored - wanted) < 1e-3f
        : Equals(KeyValueStore.Peek(key), value);

    private int Before(string key) => m_Before.GetValueOrDefault(key) as int? ?? 0;

    private void AddExperience(Dictionary<string, object?> due, float gain)
    {
        float experience = gain + (m_Before.GetValueOrDefault("_player_rank_delta") as float? ?? 0f);
        // At most one rank is gained: 0.5 before and a gain of 1.4 make 1.9, which leaves 0.9; a
        // sum of exactly 1 stays as it is.
        due["_player_rank_delta"] = experience > 1f ? experience - 1f : experience;
        if (experience > 1f)
            (due["_player_rank"], due["_rank_updated"]) = (Before("_player_rank") + 1, 1);
    }
}
