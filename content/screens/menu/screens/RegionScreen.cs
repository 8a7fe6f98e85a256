/*
 * Builds the region select screen and connects it to the menu, its missionSelection and the
 * tutorial. Build stores the region data and the page template first, then fills the carousel
 * side, the details side and the texts of an open region. The onward buttons and the tutorial
 * hints come last, since the hints are attached to the choice area and to the hunt button. Much of
 * the screen starts hidden or empty, and is shown and filled later through the references stored
 * here.
 */
namespace Highseat.Content;

/// <summary>Region select: the carousel of regions, beside the chosen hunt's target and pay.</summary>
internal static class RegionScreen
{
    public static SceneObject Build(MenuParts parts)
    {
        var (menu, missions, tutorial) = (parts.menu, parts.menu.missionSelection, parts.tutorial);
        // Describe runs once for each record and in order, so regionInformation[i] describes
        // region i.
        missions.regionInformation = [.. Enumerable.Range(0, RegionRecords.All.Length).Select(RegionPage.Describe)];
        missions.regionUiElement = RegionPage.BuildTemplate(parts.templates);

        var screen = parts.Screen("CHOOSE YOUR REGION");
        var choice = screen.Choice();
        FillChoice(choice, parts);
        var details = screen.Details();
        FillDetails(details, menu);
        AddOpenRegionTexts(screen.stage, menu);

        var hunt = screen.Onward("Hunt", "HUNT", Icons.Crosshair).Calls(() => menu.NextClick(MainMenuHandler.ToHunt));
        // Makes the same NextClick call as the hunt button. The two differ in look and in the
        // panel field that holds them, through which one or the other can be shown.
        var download = screen.Onward("Download", "DOWNLOAD", Icons.Download, ButtonLook.Secondary)
            .Calls(() => menu.NextClick(MainMenuHandler.ToHunt));
        (menu.HuntButton, menu.huntButtonPanel, menu.preDownloadButtonPanel) =
            ([hunt], [hunt.sceneObject], [download.sceneObject]);

        // Kept whole, because it is first taken apart into three tutorial fields and then asked
        // for its arrows; the hunt hint below needs no arrows.
        var swipe = screen.Hint("Swipe Hint", choice);
        (tutorial.levelSelectionSwapScreen,
                tutorial.levelSelectionSwapHeaderText,
                tutorial.levelSelectionSwapInfoText) = swipe;
        (tutorial.levelSelectionSwapObjectLeft, tutorial.levelSelectionSwapObjectRight) = swipe.WithArrows();
        (tutorial.levelSelectionNextScreen,
                tutorial.levelSelectionNextHeaderText,
                tutorial.levelSelectionNextInfoText) =
            screen.Hint("Hunt Hint", hunt);
        return screen.root;
    }

    private static void FillChoice(UiRect choice, MenuParts parts)
    {
        var missions = parts.menu.missionSelection;
        var view = choice.Carousel("Regions", new Vector2(MenuScreen.k_ChoiceWidth, MenuScreen.k_BodyHeight));
        missions.scrollSnap = view.sceneObject.Add<ScrollSnap>();

        // The argument is a step and not a region's index: -1 goes to the region before, 1 to the
        // next.
        choice.IconButton("Previous Region", Icons.Back, size: 68f).At(Align.Left, 12f)
            .Calls(() => missions.RegionChangeUiButton(-1));
        choice.IconButton("Next Region", Icons.Next, size: 68f).At(Align.Right, -12f)
            .Calls(() => missions.RegionChangeUiButton(1));

        // The row is left empty. The dot to fill it with is pagePointTemplate, which lies among
        // the templates, and the sprites and colours below tell the active page's dot from the
        // others.
        missions.pagePointParentTransform = choice.Row("Dots").AlongBottom(16f, new Edges(0f, 14f)).transform;
        missions.pagePointTemplate = parts.templates.Image("Dot", Plates.Disc);
        missions.normalPagePointSize = new Vector2(16f);
        (missions.normalPagePointSprite, missions.normalPagePointColor) = (Plates.Disc, Theme.Cream.WithAlpha(0.55f));
        (missions.activePagePointSprite, missions.activePagePointColor) = (Plates.Lozenge, Theme.Blaze);
    }

    private static void FillDetails(UiRect panel, MainMenuHandler menu)
    {
        // Both pictures get the same place and size, so they are alternatives to be shown one at a
        // time. The locked one is the darker, at 0.45 against 0.5.
        UiImage Picture(string name, float brightness) => panel.Portrait(name, null)
            .AlongTop(300f, new Edges(32f, 32f))
            .With(picture => picture.colour = Colour.White.Shaded(brightness))
            .Hidden();

        menu.regionLockedImage = Picture("Locked", 0.45f);
        // The medallion and the advice are children of the locked picture, so they appear and
        // vanish with it.
        menu.regionLockedImage.Medallion("Lock", Icons.Lock, 128f);
        // Measured from the picture, which itself starts 32 down, so the advice begins at 32 + 548
        // = 580. That is the offset, and 148 the height, that the grey panel of an open region
        // has.
        menu.regionLockedImage.Well("Advice").AlongTop(148f, new Edges(0f, 548f))
            .Paragraph(
                "Text", "Take an animal in a hunt to win its piece, or buy the piece with diamonds.", TextStyle.Note)
            .Fill(Spacing.k_Apart);
        menu.regionUnlockedImage = Picture("Open", 0.5f);
        menu.regionUnlockedImage.Image("Light", Plates.Glow, Theme.Cream.WithAlpha(0.6f)).Fill();
        menu.missionSelection.targetPortrait = menu.regionUnlockedImage.Icon("Target", null, 284f);

        var heading = TextStyle.Button with { colour = Theme.Brass };
        menu.midPanelHeaderText = panel.Paragraph("Header", "", heading).AlongTop(76f, new Edges(32f, 346f));
        menu.midPanelInfoText = panel.Paragraph("Target", "", TextStyle.Heading, Align.Top)
            .AlongTop(112f, new Edges(32f, 428f)).Typed();

        // The two figures are children of this caption, so their places count from its left edge
        // and they move with it.
        var reward = panel.Label("Reward", "", TextStyle.Tag, Align.Left).AlongTop(56f, new Edges(48f, 504f));
        menu.midPanelCoinsRewardText = Pay(reward, "Coins", Icons.Coin, 196f);
        menu.midPanelDiamondsRewardText = Pay(reward, "Diamonds", Icons.Diamond, 376f);
    }

    /// <summary>The icon is the figure's child, so that the two are hidden together.</summary>
    private static UiText Pay(UiText reward, string name, Sprite icon, float x)
    {
        // Coins run from 196 to 308, and the diamonds' icon starts at 376 - 52 = 324. That leaves
        // 16 between them, so a figure wider than 128 would run into the icon.
        var figure = reward.Label(name, "", TextStyle.Figure, Align.Left).Sized(112f, 48f).At(Align.Left, x).Hidden();
        figure.Icon("Icon", icon, 44f).At(Align.Left, -52f);
        return figure;
    }

    /// <summary>The strip over the picture and the grey panel, neither of which a locked region has.</summary>
    private static void AddOpenRegionTexts(UiRect stage, MainMenuHandler menu)
    {
        // One box on the stage holds both the strip at the left and the grey panel at the right,
        // so that the single inRegionNameObject switches them together.
        var open = stage.Box("Open Region").Fill().Hidden();
        menu.inRegionNameObject = open.sceneObject;

        var strip = open.Glass("Strip").Sized(760f, 136f).Inset(Align.TopLeft, Spacing.k_Apart);
        strip.Icon("Map", Icons.MapPiece, 88f).At(Align.Left, Spacing.k_Apart);
        menu.inRegionNameText = strip.Label("Name", "", TextStyle.Title, Align.Left).Sized(600f, 64f)
            .At(Align.TopLeft, 132f, -16f);
        menu.inRegionNameInfoText = strip.Label("Pieces", "", TextStyle.Note with { colour = Theme.Cream }, Align.Left)
            .Sized(612f, 36f).At(Align.BottomLeft, 132f, 18f).Typed();

        var grey = open.Well("Grey Panel").Sized(MenuScreen.k_DetailsWidth - 64f, 148f).At(Align.TopRight, -32f, -580f);
        menu.grayPanelInfoText = grey.Paragraph("Message", "", TextStyle.Button with { size = 25f })
            .Fill(Spacing.k_Near).Typed();
        // The rifle fills the same space as the message, so it starts hidden to keep the text
        // readable.
        menu.grayPanelweaponObject = grey.Icon("Required Rifle", null).Fill(Spacing.k_Near).Hidden().sceneObject;
    }
}
