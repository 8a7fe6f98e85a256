/*
 * Builds the screen on which the player picks a way of hunting. Each entry of Modes becomes a card
 * that carries its own number, rank and reward, and a click passes the number to the menu. The
 * details panel is filled with placeholders, whose widgets go to the menu so that it can show the
 * chosen mode's reward and rifle. To add a mode, append it to Modes: the array position becomes
 * its number.
 */
using CurrencyType = CurrencyHandler.CurrencyType;

namespace Highseat.Content;

/// <summary>Mode select: a card for each way of hunting, beside what the chosen one pays.</summary>
internal static class ModeScreen
{
    /// <summary>
    /// Two cards and the gap make 2 * 604 + 32 = 1240, which leaves 32 of the choice's 1272 for
    /// padding. The height leaves the same: 760 - 728 = 32.
    /// </summary>
    private const float k_CardWidth = 604f;
    private const float k_CardHeight = 728f;

    /// <summary>In the order of their numbers: the hunt takes mode 0 for the fixed stand.</summary>
    public static Mode[] Modes =>
    [
        new("HIGH SEAT", "Wait in the stand above the clearing, and let the game come into your sights.",
            Posters.Stand, 0, CurrencyType.COINS, 2500),
        new("STALKING", "Leave the stand. Follow the tracks on foot, and choose your own ground.",
            Posters.Stalk, 3, CurrencyType.DIAMONDS, 100),
    ];

    public static SceneObject Build(MenuParts parts)
    {
        var menu = parts.menu;
        var screen = parts.Screen("CHOOSE YOUR HUNT");
        var choice = screen.Choice();
        var list = menu.modeScrollRect = choice.ScrollStrip("Modes", 32f).Fill();
        list.content.Get<UiRow>()!.padding = Spacing.k_Near;
        // The spread runs through the modes at once and in order, so a card's place in the array,
        // its modeIndex and the number that its click sends are the same.
        menu.modeSelectionButons = [.. Modes.Select((mode, index) => Card(list.content, menu, mode, index))];
        menu.modeSprite = Posters.Stalk;
        FillDetails(screen.Details(), menu);
        var next = menu.modeSelectionNext = screen.Onward("Next", "NEXT", Icons.Next)
            .Calls(() => menu.NextClick(MainMenuHandler.ToGunSelect));

        var tutorial = parts.tutorial;
        (tutorial.modeSelectionButtonScreen, tutorial.modeSelectionHeaderText, tutorial.modeSelectionInfoText) =
            screen.Hint("Mode Hint", choice);
        (tutorial.modeSelectionNextScreen, tutorial.modeSelectionNextHeaderText, tutorial.modeSelectionNextInfoText) =
            screen.Hint("Next Hint", next);
        return screen.root;
    }

    /// <summary>
    /// Makes one card and the info component that the menu reads. The card's children are found by
    /// position, so a new one belongs after the existing ones.
    /// </summary>
    private static ModeSelectionButtonInfo Card(UiRect list, MainMenuHandler menu, Mode mode, int index)
    {
        const float radius = Spacing.k_PanelRadius;
        var card = list.Portrait(mode.name, mode.picture, radius).Sized(k_CardWidth, k_CardHeight)
            .WithClips(MenuClips.ModeCard);
        var info = card.sceneObject.Add<ModeSelectionButtonInfo>();

        // The game knows the children by their places: the lock mark is the third, the selection mark the fourth.
        var words = card.Glass("Words").AlongTop(168f, new Edges(Spacing.k_Apart, Spacing.k_Apart));
        words.Label("Name", mode.name, TextStyle.Title).AlongTop(64f, new Edges(0f, 12f));
        words.Paragraph("Description", mode.description, TextStyle.Body with { size = 24f })
            .AlongBottom(72f, new Edges(Spacing.k_Near, Spacing.k_Near));

        var levels = card.Box("Levels").AlongBottom(36f, new Edges(32f, 28f));
        levels.Label("Tag", "LEVEL", TextStyle.Tag, Align.Left).AlongLeft(100f);
        // Starts at 108, which is the tag's width of 100 and a gap of 8.
        info.levelSlider = levels.Bar("Bar").OnDark().Fill(new Edges(108f, 0f, 0f, 0f));
        info.levelSlider.sceneObject.Add<TextBackgroundColorChange>().textMaskImage = info.levelSlider.fill!;
        var figure = TextStyle.Figure with { size = 24f };
        // The same text as the count, moved by 2 to the right and down: opposite insets shift it
        // without changing its size. It is added first and so lies behind. Both need the same
        // string, or the shadow shows a different number.
        info.levelTextBackGround = info.levelSlider.Label("Shadow", "00/15", figure with { colour = Theme.Night })
            .Fill(new Edges(2f, 2f, -2f, -2f));
        info.levelText = info.levelSlider.Label("Count", "00/15", figure).Fill();

        // Hidden at first, together with the badge inside it, which reads "RANK 3" for stalking.
        var padlock = card.Medallion("Lock", Icons.Lock, 144f).Hidden();
        padlock.Badge("Rank", $"RANK {mode.rank}", Theme.Brass).At(Align.Bottom, 0f, -52f);
        card.ChosenFrame(radius);
        // Comes after the lock and the frame on purpose: added before them, it would move both
        // back by one place.
        card.Rim(Theme.Cream.WithAlpha(0.16f), radius);

        // The handler captures this call's own index, so each card reports its own number.
        info.modeButton = card.Pressable().Marked(radius).Calls(() => menu.ModeSelectionClick(index));
        (info.modeIndex, info.modeName, info.unlockPlayerRankLevel) = (index, mode.name, mode.rank);
        (info.rewardCurrencyType, info.rewardCount) = (mode.currency, mode.reward);
        // Anything but coins gets the diamond, so a third currency would need a case here.
        info.modeRewardSprite = mode.currency == CurrencyType.COINS ? Icons.Coins : Icons.Diamond;
        // Gives "REACH RANK 3 TO UNLOCK STALKING". The text is made for every mode, including the
        // one of rank 0.
        info.UnlockString = $"REACH RANK {mode.rank} TO UNLOCK {mode.name}";
        info.lockedColor = Colour.White.Shaded(0.42f);
        return info;
    }

    private static void FillDetails(UiRect panel, MainMenuHandler menu)
    {
        panel.Label("Reward Tag", "LEVEL REWARD", TextStyle.Heading).AlongTop(48f, new Edges(32f, 36f));
        // The divider is read once, while the screen is built; a later change to it does not reach
        // this text.
        panel.Label("Reward Note", $"Paid for every {menu.modeLevelSystemDevider} levels", TextStyle.Note)
            .AlongTop(32f, new Edges(32f, 84f));
        panel.Halo(420f, 320f).At(Align.Top, 0f, -70f);
        // Coins stand here until the menu sets the picture of the chosen mode's reward.
        menu.modeSelectionRewardImage = panel.Icon("Reward", Icons.Coins, 176f).At(Align.Top, 0f, -140f);

        var amount = panel.Row("Amount", 12f).AlongTop(64f, new Edges(32f, 332f));
        amount.OwnSizeImage("Currency", Icons.Coin, 1f, 52f, out menu.modeSelectionMiniRewardImage);
        menu.modeSelectionRewardText = amount.Label("Figure", "", TextStyle.Title).FitsWidth();
        panel.Ornament().At(Align.Top, 0f, -420f);

        // Holds two alternatives in the same space: the suggested rifle, and the text that tells
        // how to unlock the mode. The text starts hidden. The rifle's tag and picture sit in one
        // box, so the menu can switch them off together and show the text instead.
        var well = panel.Well("Rifle").AlongBottom(264f, new Edges(32f, 32f));
        var rifle = well.Box("Suited Rifle").Fill();
        rifle.Label("Tag", "SUGGESTED RIFLE", TextStyle.Tag).AlongTop(32f, new Edges(16f, 20f));
        rifle.OwnSizeImage("Picture", RifleOffers.All[0].picture, 0.7f, 432f, out menu.modeSidePanelWeaponRequire)
            .At(Align.Centre, 0f, -20f);
        menu.modeSidePanelWeaponRequireObject = rifle.sceneObject;
        menu.modeSidePanelUnlockText = well.Paragraph("Unlock", "", TextStyle.Heading with { colour = Theme.Blaze })
            .Fill(32f).Hidden();
    }

    /// <param name="rank">The rank that opens it.</param>
    /// <param name="reward">What each full level bar pays, in <paramref name="currency"/>.</param>
    public sealed record Mode(
        string name, string description, Sprite picture, int rank, CurrencyType currency, int reward);
}
