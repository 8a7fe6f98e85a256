/// <summary>An optional listener that adds up the amounts of all claimed rewards under a key of its own.</summary>
public abstract class RewardTally : Component
{
    private const string k_Key = "MY_REWARD_KEY";

    protected static void Count(Reward reward)
    {
        Log.Info(reward.unit);
        Log.Info($"{reward.reward}");
        StoredProgress.Add(k_Key, reward.reward);
        KeyValueStore.Save();
    }
}
