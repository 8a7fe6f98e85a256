/// <summary>One of the rewards that the player may choose between.</summary>
public sealed class TimedRewardUI : Component
{
    /// <summary>Its amount and its unit.</summary>
    [Designer] internal UiText textReward = null!, textUnit = null!;

    /// <summary>Its picture.</summary>
    [Designer] internal UiImage imageReward = null!;

    /// <summary>Claims it.</summary>
    [Designer] internal UiButton button = null!;

    public void Show(Reward reward)
    {
        textReward.text = reward.reward >= 1 ? $"{reward.reward}" : "";
        textUnit.text = reward.unit;
        imageReward.sprite = reward.sprite;
    }
}
