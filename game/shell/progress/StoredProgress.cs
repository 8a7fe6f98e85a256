/// <summary>The few ways in which stored progress is read and changed everywhere.</summary>
public static class StoredProgress
{
    /// <summary>A stored flag means yes only when it is exactly 1.</summary>
    public static bool IsSet(string key) => KeyValueStore.GetInt(key) == 1;

    public static void Set(string key) => KeyValueStore.SetInt(key, 1);

    /// <summary>Adds to a stored count, without wrapping round, and returns the sum.</summary>
    public static int Add(string key, int amount)
    {
        int sum = int.CreateSaturating((long)KeyValueStore.GetInt(key) + amount);
        KeyValueStore.SetInt(key, sum);
        return sum;
    }

    /// <summary>
    /// The selected region, or the first when the stored one is not among <paramref name="regionCount"/>.
    /// </summary>
    public static int SelectedRegion(int regionCount) =>
        KeyValueStore.GetInt(PlayerPrefStrings.SelectedRegion, 0, 0, regionCount - 1);
}
