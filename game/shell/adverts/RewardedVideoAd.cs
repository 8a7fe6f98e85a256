/// <summary>Starts a rewarded video and hands out what it was watched for.</summary>
public sealed class RewardedVideoAd : Component
{
    public const int FreeCoins = 500;

    /// <summary>What <see cref="OnRewardComplete"/> gives.</summary>
    [Designer] internal RewardedType rewardedType;

    /// <summary>Where the video plays.</summary>
    [Designer] internal RewardedVideoPanel videoPanel = null!;

    /// <summary>Raised when a video has been watched to its end. The scene binds the reward here.</summary>
    [Designer] internal DesignerEvent onWatched = new();

    public enum RewardedType
    {
        MainMenuFreeCoins,
        GamePlayDoubleCoins,
    }

    public void OnShowRewardAd() => videoPanel.Play(onWatched);

    public void OnRewardComplete()
    {
        if (rewardedType == RewardedType.MainMenuFreeCoins)
            MainMenuHandler.instance.OrNone()?.Buy_Coins(FreeCoins);
        else
            GamePlay_GUI_Handler.instance?.UpdateCoinsAfterVideoAd();
    }
}
