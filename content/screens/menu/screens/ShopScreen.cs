/*
 * Builds the shop as one panel with a coins tab and a diamonds tab, each with three offer cards.
 * Tab makes a button with its hidden page, registers the pair with ShopManager and returns the row
 * that Offer then adds cards to. Offer returns room for a button, which the cards that only inform
 * leave empty. The amounts are put into the captions once, while the screen is built, so a later
 * change does not reach them.
 */
namespace Highseat.Content;

/// <summary>The shop. Nothing in it costs money: each tab shows the ways to earn its currency.</summary>
internal static class ShopScreen
{
    public static SceneObject Build(MenuParts parts)
    {
        var (menu, video) = (parts.menu, parts.coinVideo);
        var screen = parts.Screen("SHOP");
        var shop = menu.shopManager = screen.root.Add<ShopManager>();
        var panel = screen.stage.Panel("Panel").Sized(1560f, 840f);
        var tabs = panel.Row("Tabs").AlongTop(ButtonBuilders.k_Height, new Edges(Spacing.k_Margin, Spacing.k_Margin));
        var pages = panel.Box("Pages").Fill(new Edges(Spacing.k_Margin, 156f, Spacing.k_Margin, Spacing.k_Margin));
        var modes = ModeScreen.Modes;

        // Must stay the first call to Tab, which makes the first tab the main one.
        var coins = Tab(shop, tabs, pages, "COINS", Icons.Coin);
        Offer(coins, "FREE COINS", Icons.Coins, $"+{RewardedVideoAd.FreeCoins}", "For a few seconds of your time.")
            .Button("Watch", "WATCH", ButtonLook.Reward, Icons.Video).Fill().Calls(() => video.OnShowRewardAd());
        // The click only calls OnShowRewardAd; OnRewardComplete waits for onWatched.
        video.onWatched.Bind(() => video.OnRewardComplete());
        AddDailyOffer(coins, parts, "Coins on most days, and more the longer you keep it up.");
        Offer(
            coins,
            "WIN HUNTS",
            Icons.Trophy,
            $"{menu.missionSelection.LevelCoinsValue}+",
            "For every hunt, with extra for clean shots.");

        var diamonds = Tab(shop, tabs, pages, "DIAMONDS", Icons.Diamond);
        // The name and the reward come from the same entry, so they cannot disagree. Modes needs
        // at least two entries.
        Offer(
            diamonds,
            $"{modes[1].name} LEVELS",
            Icons.Diamond,
            $"+{modes[1].reward}",
            "Each time that you fill the mode's level bar.");
        AddDailyOffer(diamonds, parts, "Diamonds every few days, for as long as you keep it up.");
        Offer(
            diamonds,
            "WIN HUNTS",
            Icons.Trophy,
            $"{menu.missionSelection.LevelDiamondsValue}+",
            "For every hunt, and more with each win in a region.");
        return screen.root;
    }

    private static UiRow Tab(ShopManager shop, UiRow tabs, UiRect pages, string name, Sprite icon)
    {
        var tab = tabs.Plate(name, Theme.Night.WithAlpha(0.55f)).Sized(360f, ButtonBuilders.k_Height);
        tab.Plate("Highlight", Theme.Moss).Fill().Rim(Theme.Blaze, bold: true);
        tab.Amount("Caption", icon, name, out _, TextStyle.Button);
        var button = tab.Pressable().Marked();
        // The button passes itself, so it has to exist before its handler is attached.
        button.Calls(() => shop.SelectedButton(button));
        // Keys start on the first tab, the one that the shop opens at.
        button.isMain = shop.shopButtonsAndPanelInfos.Length == 0;

        var page = pages.Group($"{name} Page").WithClips(MenuClips.ShopTab).Hidden();
        // Comes after the test for isMain, which needs the array to be empty for the first tab
        // only. Each call replaces the array with one that is an entry longer.
        shop.shopButtonsAndPanelInfos =
            [.. shop.shopButtonsAndPanelInfos, new() { shopTabButton = button, tab = page.sceneObject }];
        return page.Row("Offers", Spacing.k_Apart).Fill().With(row => row.stretches = true);
    }

    /// <summary>
    /// Both tabs open the same calendar and differ only in the note.
    /// </summary>
    private static void AddDailyOffer(UiRow page, MenuParts parts, string note) =>
        Offer(page, "DAILY REWARDS", Icons.Calendar, "EVERY DAY", note)
            .Button("Open Daily", "OPEN").Fill().Calls(() => parts.dailyRewards.Open());

    /// <summary>Adds a card, and returns the room for its button.</summary>
    private static UiRect Offer(UiRow page, string title, Sprite picture, string amount, string note)
    {
        var card = page.Card(title).Grows();
        card.Label("Title", title, TextStyle.Heading).AlongTop(48f, new Edges(Spacing.k_Apart, 32f));
        card.Halo(420f, 340f).At(Align.Top, 0f, -40f);
        // Counted from the card's top, the picture runs from 104 to 320, the amount from 340 to
        // 408 and the note from 416 to 496. Making one taller means moving those below it.
        card.Medallion("Picture", picture, 216f).At(Align.Top, 0f, -104f);
        card.Label("Amount", amount, TextStyle.Title with { colour = Theme.Brass })
            .AlongTop(68f, new Edges(Spacing.k_Apart, 340f));
        card.Paragraph("Note", note, TextStyle.Note, Align.Top).AlongTop(80f, new Edges(Spacing.k_Margin, 416f));
        // Made for every card and pinned to the bottom, so that the buttons line up across a page.
        return card.Box("Action").AlongBottom(ButtonBuilders.k_Height, new Edges(Spacing.k_Margin, 36f));
    }
}
