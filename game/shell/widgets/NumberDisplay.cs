/// <summary>The way in which balances and the rank reach every text that shows them.</summary>
public static class NumberDisplay
{
    /// <summary>Writes the integer stored under the key into each text.</summary>
    public static void ShowStored(this UiText[] texts, string key)
    {
        string number = $"{KeyValueStore.GetInt(key)}";
        foreach (UiText text in texts)
            text.text = number;
    }
}
