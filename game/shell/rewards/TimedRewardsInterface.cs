/// <summary>The timed rewards' countdown, the choice between rewards, and their payment.</summary>
public sealed class TimedRewardsInterface : RewardsWindow
{
    /// <summary>Shows the countdown.</summary>
    [Designer] internal UiText textInfo = null!;

    /// <summary>Tells what was claimed.</summary>
    [Designer] internal SceneObject panelReward = null!;

    /// <summary>Its message.</summary>
    [Designer] internal UiText textReward = null!;

    /// <summary>Its picture.</summary>
    [Designer] internal UiImage imageRewardMessage = null!;

    /// <summary>Closes it.</summary>
    [Designer] internal UiButton buttonCloseReward = null!;

    /// <summary>Offers the choice between several rewards.</summary>
    [Designer] internal SceneObject panelAvailableRewards = null!;

    /// <summary>The template of a reward in it.</summary>
    [Designer] internal TimedRewardUI rewardTemplate = null!;

    /// <summary>Their parent.</summary>
    [Designer] internal Transform rewardsGroup = null!;

    /// <summary>Closes it without a claim.</summary>
    [Designer] internal UiButton buttonCloseAvailable = null!;

    private TimedRewards timedRewards = null!;

    /// <summary>
    /// The index must be a position in the manager's list. The manager goes first: it restarts the
    /// countdown, clears canClaim and tells its listeners before the amount is paid here.
    /// </summary>
    public void ClaimReward(int index)
    {
        timedRewards.ClaimReward(index);
        Reward reward = timedRewards.GetReward(index);
        RewardPayout.Pay(reward);

        // ShowChoice(false) would not do here, because it enables the claim button again; that has
        // to wait for OnCanClaim.
        buttonClaim.interactable = false;
        panelAvailableRewards.active = false;
        panelReward.active = true;
        imageRewardMessage.sprite = reward.sprite;
        // An amount of 50 with the unit DIAMONDS reads "You got 50 DIAMONDS!"; an amount of 0
        // leaves only the unit.
        textReward.text = $"You got {reward}!";
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        timedRewards = Get<TimedRewards>()!;
        timedRewards.onInitialize += OnInitialize;
        timedRewards.onCanClaim += OnCanClaim;

        buttonClaim.interactable = false;
        panelReward.active = false;
        buttonCloseReward.onClick.AddListener(() => panelReward.active = false);
        buttonCloseAvailable.onClick.AddListener(() => ShowChoice(false));
        // Each pass has its own index, so each button claims the reward that it shows.
        foreach ((int index, Reward reward) in timedRewards.rewards.Index())
        {
            TimedRewardUI entry = Template.Instantiate(rewardTemplate, rewardsGroup);
            entry.Show(reward);
            entry.button.onClick.AddListener(() => ClaimReward(index));
        }
    }

    protected override void OnFrame()
    {
        if (!timedRewards.isInitialized)
            return;

        timedRewards.TickTime();
        // TickTime may just have raised onCanClaim, so canClaim is read after it; otherwise the
        // countdown would overwrite "Reward Ready!". Going from 59.9 to 59.2 seconds leaves the
        // text alone, as both count as 59.
        if (!timedRewards.canClaim && ReadsDifferently(timedRewards.timer))
            textInfo.text = timedRewards.GetFormattedTime();
    }

    protected override void OnClaimClick()
    {
        int choices = timedRewards.rewards.Length;
        if (choices == 1 || timedRewards.isRewardRandom)
            ClaimReward(Rng.Range(0, choices));
        else
            ShowChoice(true);
    }

    /// <summary>
    /// The manager raises onCanClaim during its reset, which brings the button and text up to date
    /// through OnCanClaim.
    /// </summary>
    protected override void OnResetClick() => timedRewards.Reset();

    /// <summary>
    /// The claim button is off while the choice is open, and closing without a claim gives it back.
    /// </summary>
    private void ShowChoice(bool show)
    {
        panelAvailableRewards.active = show;
        buttonClaim.interactable = !show;
    }

    private void OnInitialize(bool error, string errorMessage) => canvas.active = !error;

    /// <summary>
    /// Runs when the countdown ends, when loading finds it already over, and on a reset.
    /// </summary>
    private void OnCanClaim()
    {
        buttonClaim.sceneObject.active = true;
        buttonClaim.interactable = true;
        textInfo.text = "Reward Ready!";
    }
}
