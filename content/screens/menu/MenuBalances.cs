/*
 * Builds a pressable header of three chips and a hidden panel that repeats their figures with a
 * note on their use. Header and panel both call CurrencyDetialClick, so one method serves to open
 * and to close. The figures exist twice, so both copies are handed to the currency handler and the
 * rank system.
 */
namespace Highseat.Content;

/// <summary>
/// The rank and the balances in the top right corner of every screen, and the panel that explains them.
/// </summary>
internal static class MenuBalances
{
    /// <summary>
    /// Must equal the scale at which the game shows insignia. For a sample 200 wide the game shows
    /// 80, and the chip's holder scales that by 0.7 to reach 56.
    /// </summary>
    private const float k_RankScale = 0.4f;

    public static void Build(MenuParts parts)
    {
        var (menu, ranks) = (parts.menu, parts.menu.playerRankSystem);
        var header = parts.canvas.Row("Balances", alignment: Align.Right).Sized(632f, 80f).Inset(Align.TopRight);
        header.Pressable().Silent().Calls(() => menu.CurrencyDetialClick()).navigable = false;

        var rank = header.Chip("Rank Chip", Icons.Medal, "0", out ranks.rankText).Sized(168f, 64f);
        // The insignia takes the place of the chip's own icon. The lookup is by name, so renaming
        // that child would make this throw.
        rank.transform.Find("Icon")!.sceneObject.active = false;
        rank.OwnSizeImage("Insignia", Ranks.FirstInsignia, k_RankScale, 56f, out ranks.rankImage).At(Align.Left, 10f);
        header.Chip("Coin Chip", Icons.Coin, "0", out var coins);
        header.Chip("Diamond Chip", Icons.Diamond, "0", out var diamonds);

        var details = parts.canvas.Panel("Balance Details").Sized(632f, 392f)
            .At(Align.TopRight, -Spacing.k_Margin, -132f).PopsIn().Hidden();
        var rows = details.Column("Rows").Fill(32f);
        var rankRow = Row(rows, "RANK", "Opens modes, trophies and contracts", out var rankFigure);
        rankRow.OwnSizeImage("Insignia", Ranks.FirstInsignia, k_RankScale, 68f, out var insignia)
            .At(Align.Left, Spacing.k_Near);
        Row(rows, "COINS", "Buy rifles", out var coinFigure).Icon("Icon", Icons.Coins, 68f)
            .At(Align.Left, Spacing.k_Near);
        Row(rows, "DIAMONDS", "Buy map pieces", out var diamondFigure).Icon("Icon", Icons.Diamond, 68f)
            .At(Align.Left, Spacing.k_Near);
        // Added last and filling the panel, it lies over the rows, so a press anywhere on the
        // panel closes it.
        details.Box("Close Details").Fill().Pressable().Silent().Shortcut(Key.Escape)
            .Calls(() => menu.CurrencyDetialClick());

        menu.currencyDetailsPanel = details.sceneObject;
        menu.currencyHandler.coinsTexts = [coins, coinFigure];
        menu.currencyHandler.diamondsTexts = [diamonds, diamondFigure];
        ranks.cashDetailRankText = [rankFigure];
        ranks.cashDetailRankImage = [insignia];
    }

    /// <summary>
    /// Leaves the left 104 free of text and returns the row, so that the caller can put its own
    /// picture there.
    /// </summary>
    private static UiImage Row(UiColumn rows, string name, string use, out UiText figure)
    {
        var row = rows.Well(name).Grows();
        row.Label("Name", name, TextStyle.Tag, Align.Left).Sized(260f, 30f).At(Align.Left, 104f, 18f);
        row.Label("Use", use, TextStyle.Note, Align.Left).Sized(440f, 32f).At(Align.Left, 104f, -20f);
        figure = row.Label("Figure", "0", TextStyle.Figure, Align.Right).Sized(190f, 40f)
            .At(Align.Right, -Spacing.k_Apart, 18f);
        return row;
    }
}
