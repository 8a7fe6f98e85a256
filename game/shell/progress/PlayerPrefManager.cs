/// <summary>Changes the stored balances without refreshing any text that shows them.</summary>
public sealed class PlayerPrefManager : Component
{
    private static PlayerPrefManager? s_Instance;

    /// <summary>The first one created, or one that the loaded scenes hold.</summary>
    public static PlayerPrefManager? Instance => s_Instance = s_Instance.OrNone() ?? Scenes.Find<PlayerPrefManager>();

    /// <summary>Adds to the coins.</summary>
    public void SetGameCoins(int amount) => StoredProgress.Add(PlayerPrefStrings.Coins, amount);

    /// <summary>Adds to the diamonds.</summary>
    public void SetGameDiamonds(int amount) => StoredProgress.Add(PlayerPrefStrings.Diamonds, amount);

    public void SetGameReward(int coins, int diamonds)
    {
        SetGameCoins(coins);
        SetGameDiamonds(diamonds);
    }

    public int GetGameCoins() => KeyValueStore.GetInt(PlayerPrefStrings.Coins);

    public int GetGameDiamonds() => KeyValueStore.GetInt(PlayerPrefStrings.Diamonds);

    protected override void OnCreate()
    {
        if (!s_Instance.Exists())
            s_Instance = this;
        else if (s_Instance != this)
            sceneObject.Destroy();
    }
}
