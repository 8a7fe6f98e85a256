/*
 * Shows one entry for each day and lets the player claim the day that is due. OnCreate builds the
 * entries from DailyRewards, whose onInitialize event then triggers the first UpdateUI and decides
 * whether the canvas appears. From there OnFrame drives the clock and the countdown, and UpdateUI
 * runs again whenever a claim, a reset, a clock shift or the end of the countdown may change what
 * is due. A claim goes through ClaimPrize, which raises onClaimPrize, and the handler here pays
 * the reward.
 */
using static DailyRewardUI;

/// <summary>The daily rewards' window, which also pays them.</summary>
public sealed class DailyRewardsInterface : RewardsWindow
{
    /// <summary>The days that give a rifle, with that rifle's number.</summary>
    public static readonly IReadOnlyDictionary<int, int> RifleOfDay = new Dictionary<int, int> { [8] = 7, [11] = 8 };

    /// <summary>The template of a day's entry.</summary>
    [Designer] internal DailyRewardUI dailyRewardTemplate = null!;

    /// <summary>The entries' parent.</summary>
    [Designer] internal Transform dailyRewardsGroup = null!;

    /// <summary>For developers: move the clock on.</summary>
    [Designer] internal UiButton? buttonAdvanceDay, buttonAdvanceHour;

    /// <summary>Takes the claim button's place when there is nothing to claim.</summary>
    [Designer] internal UiButton buttonClose = null!;

    /// <summary>Closes the window at any time.</summary>
    [Designer] internal UiButton buttonCloseWindow = null!;

    /// <summary>Says when the next reward is due.</summary>
    [Designer] internal UiText textTimeDue = null!;

    private readonly List<DailyRewardUI> dailyRewardsUI = [];
    private DailyRewards dailyRewards = null!;
    /// <summary>
    /// Holds the answer of the last UpdateUI; CheckTimeDifference relies on it to leave the claim
    /// text alone.
    /// </summary>
    private bool readyToClaim;
    private bool m_WasAskedFor;

    /// <summary>Opens the window whether or not there is something to claim.</summary>
    public void Open()
    {
        m_WasAskedFor = true;
        sceneObject.active = true;
        // Before the time is known the canvas stays hidden, and OnInitialize shows it later
        // because of m_WasAskedFor.
        canvas.active = dailyRewards.isInitialized;
    }

    public void UpdateUI()
    {
        dailyRewards.CheckRewards();
        foreach (DailyRewardUI entry in dailyRewardsUI)
        {
            // The due day is also greater than lastReward, so it has to be tested first. With
            // lastReward 3 and availableReward 4, days 1 to 3 are claimed, 4 is available and 5
            // onwards are not. An availableReward of 0 matches no entry, as days start at 1.
            entry.state = entry.day == dailyRewards.availableReward ? DailyRewardState.UNCLAIMED_AVAILABLE
                : entry.day > dailyRewards.lastReward ? DailyRewardState.UNCLAIMED_UNAVAILABLE
                : DailyRewardState.CLAIMED;
            entry.Refresh();
        }

        readyToClaim = dailyRewards.availableReward > 0;
        buttonClaim.sceneObject.active = readyToClaim;
        buttonClose.sceneObject.active = !readyToClaim;
        SnapToReward();
        if (readyToClaim)
            textTimeDue.text = "YOU CAN CLAIM YOUR REWARD!";
    }

    public void CheckTimeDifference()
    {
        if (readyToClaim)
            return;

        TimeSpan left = dailyRewards.GetTimeDifference();
        // Once 24 hours have passed, UpdateUI checks the rewards again and offers the next day.
        if (left <= TimeSpan.Zero)
            UpdateUI();
        else if (ReadsDifferently(left))
            textTimeDue.text = $"COME BACK IN {DailyRewards.GetFormattedTime(left)} FOR YOUR NEXT REWARD";
    }

    /// <summary>Scrolls to the day after the one last claimed.</summary>
    public void SnapToReward()
    {
        // Entries count from 0 and days from 1, so lastReward is the index of the following day.
        // With 7 entries, lastReward 3 scrolls to 3/7, and 7 is held at 6/7.
        int day = Math.Min(dailyRewards.lastReward, dailyRewardsUI.Count - 1);
        scrollRect?.scroll = scrollRect.scroll with { Y = (float)day / dailyRewardsUI.Count };
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        dailyRewards = Get<DailyRewards>()!;
        buttonClose.onClick.AddListener(Close);
        buttonCloseWindow.onClick.AddListener(Close);
        buttonAdvanceDay?.onClick.AddListener(() => Advance(TimeSpan.FromDays(1)));
        buttonAdvanceHour?.onClick.AddListener(() => Advance(TimeSpan.FromHours(1)));

        for (int day = 1; day <= dailyRewards.rewards.Length; day++)
        {
            DailyRewardUI entry = Template.Instantiate(dailyRewardTemplate, dailyRewardsGroup);
            (entry.day, entry.reward) = (day, dailyRewards.GetReward(day));
            // Needs day and reward to be set, and must come before the first Refresh, because it
            // remembers the template's background colour for days still to come.
            entry.Initialize();
            dailyRewardsUI.Add(entry);
        }
    }

    protected override void OnEnable()
    {
        dailyRewards.onClaimPrize += OnClaimPrize;
        dailyRewards.onInitialize += OnInitialize;
    }

    protected override void OnDisable()
    {
        dailyRewards.onClaimPrize -= OnClaimPrize;
        dailyRewards.onInitialize -= OnInitialize;
    }

    protected override void OnFrame()
    {
        if (!dailyRewards.isInitialized)
            return;

        dailyRewards.TickTime();
        CheckTimeDifference();
    }

    protected override void OnClaimClick()
    {
        dailyRewards.ClaimPrize();
        UpdateUI();
    }

    protected override void OnResetClick()
    {
        // Reset only deletes the stored keys, so the values in memory are cleared here. UpdateUI
        // then finds no claim date and offers day 1.
        dailyRewards.Reset();
        dailyRewards.debugTime = TimeSpan.Zero;
        dailyRewards.lastRewardTime = DateTime.MinValue;
        UpdateUI();
    }

    private void OnInitialize(bool error, string errorMessage)
    {
        if (error)
            return;

        UpdateUI();
        // Reads readyToClaim, which the UpdateUI above has just set.
        canvas.active = m_WasAskedFor || dailyRewards.keepOpen || readyToClaim;
        CheckTimeDifference();
    }

    private void OnClaimPrize(int day)
    {
        Reward reward = dailyRewards.GetReward(day);
        MiniPanelsHandler? popUps = MiniPanelsHandler.instance.OrNone();
        if (reward.reward >= 1)
            popUps?.ShowRewardPanel($"YOU GOT {reward}!", RewardPayout.KindOf(reward), false);
        else
            popUps?.ShowGunPurchase($"YOU GOT {reward}!", reward.sprite, false);

        // Paid even when there is no pop-up handler to announce it.
        RewardPayout.Pay(reward);
        // The rifle comes on top of the day's own reward: claiming day 8 also marks rifle 7 as
        // owned.
        if (RifleOfDay.TryGetValue(day, out int rifle))
            StoredProgress.Set(ProgressKeys.GunOwned(rifle));
    }

    private void Close()
    {
        canvas.active = false;
        MainMenuHandler.instance.OrNone()?.ButtonBackSFX();
    }

    private void Advance(TimeSpan span)
    {
        // One day after a claim the next reward falls due; at two days, resetPrize starts the
        // round over. The shift is stored only with the next claim.
        dailyRewards.debugTime += span;
        UpdateUI();
    }
}
