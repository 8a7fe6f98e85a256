/// <summary>One day's entry in the daily rewards' window.</summary>
public sealed class DailyRewardUI : Component
{
    /// <summary>Whether the amount is followed by its unit.</summary>
    [Designer] internal bool showRewardName;

    /// <summary>The day, and what it gives.</summary>
    [Designer] internal UiText textDay = null!, textReward = null!;

    /// <summary>The background, in the colour of a day still to come, and the reward's picture.</summary>
    [Designer] internal UiImage imageRewardBackground = null!, imageReward = null!;

    /// <summary>The background's colour once the day has come.</summary>
    [Designer] internal Colour colorClaim = Colour.White;

    /// <summary>Tell the day that can be claimed from those that have been.</summary>
    [Designer] internal SceneObject? availableMark, claimedMark;

    private Colour colorUnclaimed;

    public enum DailyRewardState
    {
        UNCLAIMED_AVAILABLE,
        UNCLAIMED_UNAVAILABLE,
        CLAIMED,
    }

    /// <summary>Counted from 1.</summary>
    public int day { get; set; }

    public Reward reward { get; set; } = null!;

    public DailyRewardState state { get; set; }

    public void Initialize()
    {
        colorUnclaimed = imageRewardBackground.colour;
        textDay.text = $"DAY {day}";
        textReward.text = showRewardName || reward.reward < 1 ? reward.ToString() : $"{reward.reward}";
        imageReward.sprite = reward.sprite;
    }

    public void Refresh()
    {
        imageRewardBackground.colour = state == DailyRewardState.UNCLAIMED_UNAVAILABLE ? colorUnclaimed : colorClaim;
        availableMark?.active = state == DailyRewardState.UNCLAIMED_AVAILABLE;
        claimedMark?.active = state == DailyRewardState.CLAIMED;
    }
}
