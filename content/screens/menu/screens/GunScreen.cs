/*
 * Builds the rifle screen and hands its widgets to GunSelection, which fills the empty texts and
 * pictures later. Build first turns the rifle offers into detail records, then lays out the
 * showcase with the carousel under it, and the details on the right. Bars and skins occupy the
 * same details panel, and the buy and skins buttons share one spot in front of both. Carousel
 * cells and skin rows are made once as templates in the hidden box. The tutorial's hints come
 * last, because each of them rings a piece that must already exist.
 */
namespace Highseat.Content;

/// <summary>Gun select: the rifle in 3D over the carousel, beside its bars or its skins.</summary>
internal static class GunScreen
{
    /// <summary>
    /// The showcase takes 576 of the body and a gap 16, so the rack starts 592 down and ends at 592
    /// + 168 = 760, just the body's height. Change one of these and the others must follow.
    /// </summary>
    private const float k_RackHeight = 168f;
    private const float k_ActionHeight = 84f;

    private static readonly Vector2 s_Cell = new(270f, k_RackHeight);

    /// <summary>
    /// Lends its pictures to the templates until the real ones are set. There must be at least one
    /// rifle, and the first needs at least one skin, or building the screen throws.
    /// </summary>
    private static RifleOffer sample => RifleOffers.All[0];

    public static SceneObject Build(MenuParts parts, Texture rifleView)
    {
        var (menu, guns, tutorial) = (parts.menu, parts.menu.gunSelection, parts.tutorial);
        var records = menu.sceneObject.AddChild("Rifles");
        // The number is the rifle's place in the list, counted from 0, so the records and the
        // offers run in the same order.
        guns.Gun_Details = [.. RifleOffers.All.Select((rifle, number) => rifle.AddDetails(records, number))];

        var screen = parts.Screen("CHOOSE YOUR RIFLE");
        FillShowcase(screen.stage.Panel("Showcase").Sized(MenuScreen.k_ChoiceWidth, 576f)
            .At(Align.TopLeft), guns, rifleView);
        var rack = screen.stage.Box("Rack").Sized(MenuScreen.k_ChoiceWidth, k_RackHeight).At(Align.TopLeft, 0f, -592f);
        FillRack(rack, parts);

        var details = screen.Details();
        AddBars(details, guns);
        AddSkins(details, parts);
        var buy = AddActions(screen.stage, guns);

        var next = guns.SelectButton = screen.Onward("Next", "NEXT", Icons.Next)
            .Calls(() => menu.NextClick(MainMenuHandler.ToRegionSelect));
        // Kept out of the layout, so that showing the lock does not shift the button's caption and
        // icon.
        next.Icon("Lock", Icons.Lock, 44f).At(Align.Right, -32f).OutsideLayout().Hidden();

        // A hint comes apart into its object, its header and its text, and this one adds a pair of
        // arrows. The three hints of this screen have the same size and place in the footer, so
        // two shown at once would cover each other.
        var swipe = screen.Hint("Swipe Hint", rack);
        (tutorial.gunSelectionSwapScreen, tutorial.gunSelectionSwapHeaderText, tutorial.gunSelectionSwapInfoText) =
            swipe;
        (tutorial.gunSelectionSwapObjectLeft, tutorial.gunSelectionSwapObjectRight) = swipe.WithArrows();
        (tutorial.gunSelectionNextScreen, tutorial.gunSelectionNextHeaderText, tutorial.gunSelectionNextInfoText) =
            screen.Hint("Next Hint", next);
        (tutorial.gunSelectionPurcheseScreen,
                tutorial.gunSelectionPurcheseHeaderText,
                tutorial.gunSelectionPurcheseInfoText) =
            screen.Hint("Buy Hint", buy);
        return screen.root;
    }

    /// <summary>
    /// The name, description and video caption start empty, and GunSelection receives the widgets
    /// to write them into. The lock, the video button and the download panel are handed over as
    /// objects, so that they can be shown and hidden whole.
    /// </summary>
    private static void FillShowcase(UiRect panel, GunSelection guns, Texture rifleView)
    {
        panel.Image("Light", Plates.Glow, Theme.Sage.WithAlpha(0.42f)).Fill(new Edges(0f, 40f, 0f, 10f));
        panel.Piece<UiPicture>("Rifle", picture => picture.texture = rifleView).Sized(MenuScreen.k_ChoiceWidth, 460f)
            .At(Align.Centre, 0f, -16f);

        var title = panel.Row("Name", alignment: Align.Left).AlongTop(68f, new Edges(44f, 32f));
        guns.LockImage = title.Icon("Lock", Icons.Lock, 48f, Theme.Brass).sceneObject;
        guns.gunName = title.Label("Name", "", TextStyle.Title).FitsWidth().Shadowed();
        var description = TextStyle.Body with { colour = Theme.Sage, size = 26f };
        // The inset of 440 on the right keeps the text off the video button, which takes 380 plus
        // its margin of 32 and so leaves a gap of 28.
        guns.gunDescriptionText = panel.Paragraph("Description", "", description, Align.Left)
            .AlongBottom(72f, new Edges(44f, 0f, 440f, 24f));

        guns.videoAdButton = panel.Button("Watch Ad", "", ButtonLook.Reward, Icons.Video).Sized(380f, 76f)
            .Inset(Align.BottomRight, 32f)
            .Calls(() => guns.VideoAdButtonClick())
            .With(button => guns.videoAdButtonText = button.caption)
            .Hidden().sceneObject;

        // Measured from the foot, the readout spans 22 to 62, the bar 76 to 98 and the icon 118 to
        // 170, within a height of 190.
        var download = panel.Well("Download").Sized(640f, 190f).Hidden();
        download.Icon("Icon", Icons.Download, 52f, Theme.Sky).At(Align.Top, 0f, -20f);
        guns.downloadSlider = download.Bar("Bar", colour: Theme.Sky).OnDark()
            .AlongBottom(22f, new Edges(Spacing.k_Margin, 76f));
        guns.downloadText = download.Label("Readout", "", TextStyle.Body)
            .AlongBottom(40f, new Edges(Spacing.k_Margin, 22f));
        guns.DownloadPanel = download.sceneObject;
    }

    /// <summary>
    /// The scroll view is one cell wide, as snapping needs; the neighbours show in a wider window round it.
    /// </summary>
    private static void FillRack(UiRect rack, MenuParts parts)
    {
        var guns = parts.menu.gunSelection;
        rack.Plate("Shelf", Theme.Pine.Shaded(0.7f)).Fill().Rim(Theme.Brass.WithAlpha(0.2f));
        // The insets of 96 make room for the arrow buttons, which end at 14 + 68 = 82. They leave
        // a window of 1272 - 192 = 1080, or four cells of 270. The carousel stands one cell in, so
        // the window shows one neighbour on the left of the chosen rifle and two on the right.
        var view = rack.Piece<UiClip>("Window").Fill(new Edges(96f, 0f)).Carousel("Rifles", s_Cell)
            .At(Align.Left, s_Cell.X);
        // The carousel's own clip would cut everything outside its single cell. With it off, the
        // window round it does the clipping.
        view.Get<UiClip>()!.enabled = false;
        view.sceneObject.Add<ScrollSnap>();
        guns.gunChangeButtonsScrollRect = view;
        rack.IconButton("Previous Rifle", Icons.Back, size: 68f).At(Align.Left, 14f)
            .Calls(() => guns.GunChangeUiButton(-1));
        rack.IconButton("Next Rifle", Icons.Next, size: 68f).At(Align.Right, -14f)
            .Calls(() => guns.GunChangeUiButton(1));

        // Lies in the hidden templates box, so it is not seen itself; the carousel is filled with
        // copies of it.
        var cell = parts.templates.Piece<UiLayoutItem>("Rifle Cell");
        var entry = guns.gunChangeButtonTemplate = cell.sceneObject.Add<GunButtonScript>();
        var card = cell.CardButton("Rifle Card").Fill(new Edges(8f, 14f, 8f, 18f)).Calls(() => entry.OnClick());
        card.navigable = false;
        card.Image("Light", Plates.Glow, Theme.Cream.WithAlpha(0.3f)).AlongTop(100f);
        card.OwnSizeImage("Picture", sample.picture, 0.4f, 232f, out entry.gunImage).At(Align.Centre, 0f, 18f);
        entry.gunNameText = card.Label("Caption", "", TextStyle.Button with { size = 22f })
            .AlongBottom(32f, new Edges(10f, 10f));
        entry.innerGlow = card.ChosenFrame().sceneObject;
    }

    /// <summary>
    /// Puts title and bars into one group, which GunSelection gets as its info panel, so that they
    /// can fade together.
    /// </summary>
    private static void AddBars(UiRect details, GunSelection guns)
    {
        var group = details.Group("Figures");
        group.Label("Title", "PERFORMANCE", TextStyle.Heading).AlongTop(48f, new Edges(32f, 36f));
        group.Ornament().At(Align.Top, 0f, -92f);
        // The inset of 140 at the foot keeps the bars clear of the action button: its height of 84
        // and the 36 under it make 120, which leaves 20 between them.
        var rows = group.Column("Bars").Fill(new Edges(32f, 128f, 32f, 140f));

        (guns.powerSlider, guns.powerText) = Bar(rows, "POWER", Icons.Bolt);
        (guns.scopSlider, guns.scopText) = Bar(rows, "SCOPE", Icons.Zoom);
        (guns.stabilitySlider, guns.stabilityText) = Bar(rows, "STABILITY", Icons.Crosshair);
        (guns.capacitySlider, guns.capacityText) = Bar(rows, "CAPACITY", Icons.Bullet);
        guns.power = guns.scop = guns.stability = guns.capacity = true;
        (guns.gunInfoPanelGroup, guns.fadeValue, guns.incAndDecValue) = ([group], 0.25f, 0.02f);
    }

    /// <summary>
    /// Makes one row and returns the two widgets that show its value. The name serves as both the
    /// object's name and the caption. The four rows grow to share the column's height of 760 - 128
    /// - 140 = 492.
    /// </summary>
    private static (UiSlider bar, UiText figure) Bar(UiColumn rows, string name, Sprite icon)
    {
        var row = rows.Well(name).Grows();
        row.Icon("Icon", icon, 48f, Theme.Brass).At(Align.Left, Spacing.k_Apart);
        row.Label("Name", name, TextStyle.Tag with { colour = Theme.Cream }, Align.Left).Sized(220f, 32f)
            .At(Align.Left, 92f, 20f);
        var bar = row.Bar("Bar").OnDark().Sized(364f, 22f).At(Align.Left, 92f, -20f);
        return (bar, row.Label("Figure", "0 %", TextStyle.Figure with { size = 28f }, Align.Right).Sized(120f, 36f)
            .At(Align.Right, -24f, 20f));
    }

    private static void AddSkins(UiRect details, MenuParts parts)
    {
        var guns = parts.menu.gunSelection;
        // Fills the same panel as the bars and is added after them, so it lies in front; it stays
        // hidden until the player asks for the skins.
        var panel = details.Box("Skins").Fill().PopsIn().Hidden();
        panel.Label("Title", "SKINS", TextStyle.Heading).AlongTop(48f, new Edges(32f, 28f));
        // The list starts without height and is pinned at its top edge, so it extends downwards as
        // rows are added and the title above stays clear.
        var list = panel.Column("List", 0f).AlongTop(0f, new Edges(32f, 76f)).With(list => list.rect.pivot = Align.Top);
        (guns.skinPanel, guns.content, guns.rewardedVideo) = (panel.sceneObject, list.rect, parts.skinVideo);
        // Enough buttons for the rifle with the most skins: with rifles of 2, 4 and 3 skins this
        // gives 4, and the first rifle leaves two of them over.
        guns.skinChangerButtonCount = RifleOffers.All.Max(rifle => rifle.skins.Length);
        // Binds the skin video alone; the coin video has its own use although both show the same
        // window. That window is assigned later, by PopUps.Build.
        parts.skinVideo.onWatched.Bind(() => guns.Reward());

        var row = parts.templates.Box("Skin Row").Grows();
        var entry = guns.skinButtonTemplate = row.sceneObject.Add<SkinChangerButton>();
        var card = row.CardButton("Skin").Fill(new Edges(0f, 8f)).Calls(() => entry.OnClick());
        card.Image("Light", Plates.Glow, Theme.Cream.WithAlpha(0.3f)).AlongBottom(130f);
        card.OwnSizeImage("Picture", sample.skins[0].picture, 1f, 380f, out entry.gunImage).At(Align.Centre, 0f, -18f);
        entry.skinName = card.Label("Caption", "", TextStyle.Button with { size = 26f }, Align.Left).Sized(260f, 36f)
            .Inset(Align.TopLeft, 16f);

        var state = card.Plate("State", Theme.Night.WithAlpha(0.8f), 8f).Sized(148f, 36f).Inset(Align.TopRight, 14f);
        entry.equipedText = state.Label("Text", "", TextStyle.Tag).Fill();
        entry.equipedSceneObject = state.sceneObject;
        // The video count and the equip prompt below share the bottom right corner, so they cover
        // each other if both are active.
        var watch = card.Badge("Videos", "", Theme.Leaf).Inset(Align.BottomRight, 14f);
        (entry.watchAdSceneObject, entry.watchText) =
            (watch.sceneObject, watch.GetInChildren<UiText>(includeInactive: true)!);
        entry.equipNow = card.Badge("Equip Now", "CLICK AGAIN TO EQUIP", Theme.Blaze).Inset(Align.BottomRight, 14f)
            .sceneObject;
    }

    /// <summary>
    /// Adds the buy and the skins button, which share the foot of the details, and returns the first.
    /// </summary>
    private static UiButton AddActions(UiRect stage, GunSelection guns)
    {
        // Centres a button of 544 - 64 = 480 in the details panel, 32 from either side. Its top
        // lies at 36 + 84 - 760 = -640 and its foot at -724, which is 36 above the panel's lower
        // edge.
        UiButton Action(UiButton button) => button
            .Sized(MenuScreen.k_DetailsWidth - 64f, k_ActionHeight)
            .At(Align.TopRight, -32f, 36f + k_ActionHeight - MenuScreen.k_BodyHeight);

        var skins = Action(stage.Button("Upgrade", "UPGRADE", icon: Icons.Star)).Calls(() => guns.SkinPanelToggle());
        (guns.upgradeButton, guns.skinButtonText) = (skins.sceneObject, skins.caption);

        // Added after the skins button on the same spot, so it hides that one while both are
        // active. The price tag is handed over apart from the button and can be hidden alone.
        var buy = Action(stage.Button("Buy", "BUY", ButtonLook.Reward, Icons.Shop)).Calls(() => guns.BuySelectedGun());
        var tag = buy.Chip("Price", Icons.Coin, "", out guns.gunPurcheseValueText);
        (guns.GunsBuy, guns.gunPurcheseValueObject) = (buy.sceneObject, tag.sceneObject);
        return buy;
    }
}
