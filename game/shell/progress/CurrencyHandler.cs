/// <summary>Changes the balances and keeps their texts current. Whoever spends checks the balance first.</summary>
public sealed class CurrencyHandler : Component
{
    /// <summary>The currencies' icons.</summary>
    [Designer] internal Sprite coinSprite = null!, diamondSprite = null!;

    /// <summary>Every text that shows a balance.</summary>
    [Designer] internal UiText[] coinsTexts = [], diamondsTexts = [];

    public enum CurrencyUpdateState
    {
        Addition,
        Subtraction,
    }

    public enum CurrencyType
    {
        COINS,
        DIAMONDS,
    }

    public int GetCoins() => KeyValueStore.GetInt(PlayerPrefStrings.Coins);

    public int GetDiamonds() => KeyValueStore.GetInt(PlayerPrefStrings.Diamonds);

    /// <summary>
    /// The amount is a size and the state gives its direction, so 30 with Subtraction changes the
    /// stored coins by -30. A negative amount would turn the direction round.
    /// </summary>
    public void UpdateCoins(int coins, CurrencyUpdateState currencyUpdateState) =>
        Change(PlayerPrefStrings.Coins, coins, currencyUpdateState);

    public void UpdateDiamonds(int diamonds, CurrencyUpdateState currencyUpdateState) =>
        Change(PlayerPrefStrings.Diamonds, diamonds, currencyUpdateState);

    /// <summary>
    /// Rereads both balances from the store, so it also catches up with changes made through
    /// PlayerPrefManager, which refreshes no text.
    /// </summary>
    public void UpdateCurrency()
    {
        coinsTexts.ShowStored(PlayerPrefStrings.Coins);
        diamondsTexts.ShowStored(PlayerPrefStrings.Diamonds);
    }

    protected override void OnStart() => UpdateCurrency();

    private void Change(string balance, int amount, CurrencyUpdateState direction)
    {
        // The store must change before the refresh, because the texts are filled from it. No check
        // is made here that the balance covers a subtraction.
        StoredProgress.Add(balance, direction == CurrencyUpdateState.Addition ? amount : -amount);
        UpdateCurrency();
    }
}
