/*
 * Sorts a reward by its unit text and adds its amount to the menu's rank, diamonds or coins. It
 * keeps no record of what was paid, so a second call to Pay with the same reward pays it again.
 */
using static CurrencyHandler.CurrencyUpdateState;
using RewardType = MiniPanelsHandler.RewardType;

/// <summary>Pays daily and timed rewards.</summary>
public static class RewardPayout
{
    public static RewardType KindOf(Reward reward) => reward.unit switch
    {
        "RANK" => RewardType.RANK,
        "DIAMONDS" => RewardType.DIAMOND,
        _ => RewardType.COIN,
    };

    /// <summary>Adds a reward's amount to the balance or the rank. Outside the menu it does nothing.</summary>
    public static void Pay(Reward reward)
    {
        MainMenuHandler menu = MainMenuHandler.instance;
        // Rifles, with amounts below 1, must stop here, since KindOf would class their names as
        // coins.
        if (!menu.Exists() || reward.reward < 1)
            return;

        switch (KindOf(reward))
        {
            case RewardType.RANK:
                menu.playerRankSystem.IncrementPlayerRankOnly(reward.reward);
                menu.playerRankSystem.Initialized();
                break;
            case RewardType.DIAMOND:
                menu.currencyHandler.UpdateDiamonds(reward.reward, Addition);
                break;
            default:
                menu.currencyHandler.UpdateCoins(reward.reward, Addition);
                break;
        }
    }
}
