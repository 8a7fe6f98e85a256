/// <summary>
/// Offers a reward whenever a countdown has run out. The countdown also runs while the game does not.
/// </summary>
public sealed class TimedRewards : DailyRewardsCore<TimedRewards>
{
    private const string k_CountdownStart = "TimedRewardsTime";

    /// <summary>Seconds from a claim to the next.</summary>
    [Designer] internal float maxTime = 3600f;

    /// <summary>Whether the reward is drawn instead of chosen by the player.</summary>
    [Designer] internal bool isRewardRandom;

    public event Action? onCanClaim;

    /// <summary>Raised with the reward's position in the list.</summary>
    public event Action<int>? onClaimPrize;

    /// <summary>The time left.</summary>
    public TimeSpan timer { get; private set; }

    public bool canClaim { get; private set; }

    public Reward GetReward(int index) => rewards[index];

    public string GetFormattedTime() =>
        timer.Days > 0 ? $"{timer.Days:D2} days {GetFormattedTime(timer)}" : GetFormattedTime(timer);

    public override void TickTime()
    {
        base.TickTime();
        if (isInitialized && !canClaim)
            CheckCanClaim();
    }

    public void ClaimReward(int rewardIdx)
    {
        StartCountdown();
        onClaimPrize?.Invoke(rewardIdx);
    }

    /// <summary>Makes a reward ready at once.</summary>
    public void Reset()
    {
        KeyValueStore.Delete(KeyOf(k_CountdownStart));
        timer = TimeSpan.Zero;
        BecomeReady();
    }

    protected override void Load()
    {
        LoadTimerData();
        CheckCanClaim();
    }

    private void LoadTimerData()
    {
        if (ReadDate(k_CountdownStart) is { } start)
            lastRewardTime = start;
        else if (!canClaim)
            StartCountdown();
    }

    private void StartCountdown()
    {
        lastRewardTime = now;
        StoreDate(k_CountdownStart, now);
        timer = TimeSpan.FromSeconds(maxTime);
        canClaim = false;
    }

    private void CheckCanClaim()
    {
        timer = lastRewardTime - now + TimeSpan.FromSeconds(maxTime);
        if (timer <= TimeSpan.Zero)
            BecomeReady();
    }

    private void BecomeReady()
    {
        canClaim = true;
        onCanClaim?.Invoke();
    }
}
