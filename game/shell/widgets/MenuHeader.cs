/// <summary>Shows the stored coins, diamonds and rank above a menu or an end panel.</summary>
public sealed class MenuHeader : Component
{
    /// <summary>The texts that show the coins.</summary>
    [Designer] internal UiText[] coinsTexts = [];

    /// <summary>The texts that show the diamonds.</summary>
    [Designer] internal UiText[] diamondsTexts = [];

    /// <summary>The texts that show the rank.</summary>
    [Designer] internal UiText[] rankTexts = [];

    /// <summary>What the details button opens; only needed where there is such a button.</summary>
    [Designer] internal SceneObject? currencyDeatilsPanel;

    /// <summary>Played as the details open.</summary>
    [Designer] internal SoundSource? currencyDeatilsPanelOpenSound;

    /// <summary>Played as the details close.</summary>
    [Designer] internal SoundSource? currencyDeatilsPanelCloseSound;

    private bool currencyyDetailsState;

    public void UpdateCurrency() => RetiveAndShowCurrency();

    public void CurrencyDeatilsToggle()
    {
        currencyyDetailsState = !currencyyDetailsState;
        (currencyyDetailsState ? currencyDeatilsPanelOpenSound : currencyDeatilsPanelCloseSound)?.Play();
        currencyDeatilsPanel?.active = currencyyDetailsState;
    }

    protected override void OnEnable() => RetiveAndShowCurrency();

    private void RetiveAndShowCurrency()
    {
        coinsTexts.ShowStored(PlayerPrefStrings.Coins);
        diamondsTexts.ShowStored(PlayerPrefStrings.Diamonds);
        rankTexts.ShowStored(PlayerPrefStrings.PlayerRankValue);
    }
}
