/// <summary>Offers one reward after another, each 24 hours after the last was claimed.</summary>
public sealed class DailyRewards : DailyRewardsCore<DailyRewards>
{
    private const string k_LastRewardTime = "LastRewardTime";
    private const string k_LastReward = "LastReward";
    private const string k_DebugTime = "DebugTime";
    private const int k_MostDebugHours = 24 * 366;

    /// <summary>Whether the window opens even when there is nothing to claim.</summary>
    [Designer] internal bool keepOpen = true;

    /// <summary>Whether a missed day starts the rewards over.</summary>
    [Designer] internal bool resetPrize = true;

    /// <summary>Raised with the day, counted from 1.</summary>
    public event Action<int>? onClaimPrize;

    /// <summary>The day that can be claimed, counted from 1; 0 for none.</summary>
    public int availableReward { get; private set; }

    /// <summary>The day last claimed in this round; 0 for none.</summary>
    public int lastReward { get; private set; }

    /// <summary>Added to the clock, to try out later days.</summary>
    public TimeSpan debugTime { get; set; }

    public Reward GetReward(int day) => rewards[day - 1];

    /// <summary>The time left until the next reward.</summary>
    public TimeSpan GetTimeDifference() => lastRewardTime - now - debugTime + TimeSpan.FromDays(1);

    public void CheckRewards()
    {
        lastReward = KeyValueStore.GetInt(KeyOf(k_LastReward), 0, 0, rewards.Length);

        if (ReadDate(k_LastRewardTime) is not { } claimedAt)
        {
            (lastReward, availableReward) = (0, 1);
            return;
        }

        lastRewardTime = claimedAt;
        int daysAway = (now - claimedAt + debugTime).Duration().Days;
        bool startsOver = lastReward == rewards.Length || (resetPrize && daysAway >= 2);
        if (daysAway > 0 && startsOver)
            lastReward = 0;
        availableReward = daysAway > 0 ? lastReward + 1 : 0;
    }

    public void ClaimPrize()
    {
        if (availableReward == 0)
        {
            Log.Error("Error! The player is trying to claim the same reward twice.");
            return;
        }

        onClaimPrize?.Invoke(availableReward);
        Log.Info($"ID {instanceId} Reward [{GetReward(availableReward)}] Claimed!");
        KeyValueStore.SetInt(KeyOf(k_LastReward), availableReward);
        StoreDate(k_LastRewardTime, now + debugTime);
        KeyValueStore.SetInt(KeyOf(k_DebugTime), (int)debugTime.TotalHours);
        CheckRewards();
    }

    /// <summary>Forgets every claim.</summary>
    public void Reset()
    {
        KeyValueStore.Delete(KeyOf(k_LastReward));
        KeyValueStore.Delete(KeyOf(k_LastRewardTime));
        KeyValueStore.Delete(KeyOf(k_DebugTime));
    }

    protected override void OnStart()
    {
        // A shift of the clock for trying the rewards out; a stored one of centuries would run every date off the end.
        int hours = KeyValueStore.GetInt(KeyOf(k_DebugTime), 0, -k_MostDebugHours, k_MostDebugHours);
        debugTime = TimeSpan.FromHours(hours);
        base.OnStart();
    }

    protected override void Load() => CheckRewards();
}
