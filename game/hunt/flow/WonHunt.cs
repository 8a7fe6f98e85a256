/// <summary>What winning a hunt does to the stored progress.</summary>
internal readonly record struct WonHunt(int region, MissionHandlerMainMenu.RegionButtonClickType type, int animal)
{
    private const int k_LeastModeLevels = 2;
    private const int k_MostModeLevels = 6;

    /// <summary>What the menu promised for the objective.</summary>
    public int objectiveCoins => KeyValueStore.GetInt(ProgressKeys.RewardCoins(region, type));

    /// <summary>Pays the coins and the promised diamonds, and moves every counter on.</summary>
    public void Store(int coins)
    {
        StoredProgress.Add(PlayerPrefStrings.Coins, coins);
        StoredProgress.Add(PlayerPrefStrings.Diamonds, KeyValueStore.GetInt(ProgressKeys.RewardDiamonds(region, type)));
        StoredProgress.Add(
            ProgressKeys.ModeLevels(GameStaticValues.SelectedMode), Rng.Range(k_LeastModeLevels, k_MostModeLevels + 1));
        StoredProgress.Add(ProgressKeys.Wins(region, type), 1);
        StoredProgress.Set(ProgressKeys.AnimalHunted(region, animal));
        StoredProgress.Set(ProgressKeys.NeedsNewTarget(region, type));
        if (TutorialScreenHandler.Active)
        {
            KeyValueStore.SetInt(
                TutorialScreenHandler.TutorialPlayerPrefStringLevel, TutorialScreenHandler.currentLevel + 1);
        }
    }
}
