/*
 * Builds a single screen with three desks, a frame time readout and two buttons that lead out.
 * Build makes the canvas and the window, and Desk, Figure and Action give the desks their common
 * layout. The Add methods then put components on a desk and bind its buttons to them. Several
 * buttons carry more than one call, and there the order of binding matters. The desks do not
 * depend on one another.
 */
namespace Highseat.Content;

/// <summary>One screen of the shell's widgets that the menu has no use for, and the way to the practice hunt.</summary>
public sealed class OfficeScene : ContentPack
{
    private const string k_Key = "office";
    private const int k_Wage = 10;

    public override void Publish(Publisher publisher) => publisher.AddScene(k_Key, Build);

    private static SceneObject Build()
    {
        var scene = Template.Create("Office");
        LoadingOverlay.AddTo(scene);
        scene.AddChild("Listener").Add<SoundListener>();

        var canvas = scene.Canvas("Screen");
        canvas.sceneObject.Add<UiTools>();
        canvas.Poster("Backdrop", Posters.KeyArt);
        var body = canvas.Modal("Office", "WARDEN'S OFFICE", 1320f, 760f, Icons.Compass).body;
        var desks = body.Row("Desks", Spacing.k_Apart).AlongTop(380f);
        AddCensus(Desk(desks, "CENSUS", Icons.Paw));
        AddPurse(Desk(desks, "WAGES", Icons.Coins));
        AddMaps(Desk(desks, "MAPS", Icons.Map), canvas);
        AddWayOut(body);

        var readout = canvas.Label("Frame Time", "", TextStyle.Note, Align.Left).Sized(400f, 36f).Inset(Align.TopLeft);
        readout.sceneObject.Add<fpsDisplay>(display => display.label = readout);
        return scene;
    }

    /// <summary>
    /// The picture and the title hang from the top, while Figure sits near the middle and Action at
    /// the bottom, so a desk has room for one of each.
    /// </summary>
    private static UiImage Desk(UiRow desks, string title, Sprite icon)
    {
        var desk = desks.Card($"{title} Desk").Sized(390f, 380f);
        desk.Label("Title", title, TextStyle.Tag).AlongTop(32f, new Edges(8f, Spacing.k_Apart));
        desk.Icon("Icon", icon, 88f, Theme.Brass).At(Align.Top, 0f, -72f);
        return desk;
    }

    private static UiText Figure(UiImage desk, string text) =>
        desk.Label("Figure", text, TextStyle.Title).Sized(340f, 64f).At(Align.Centre, 0f, -20f);

    private static UiButton Action(UiImage desk, string caption) =>
        desk.Button(caption, caption).Sized(340f, ButtonBuilders.k_Height).At(Align.Bottom, 0f, Spacing.k_Apart);

    private static void AddCensus(UiImage desk)
    {
        var figure = Figure(desk, "640").sceneObject;
        // The counter is added to the label's own object, next to the text that it works on. Its
        // sound loops, so one clip can last for a count of any length.
        var counter = figure.Add<Counter>(added => added.countingAudioSource = figure.Add<SoundSource>(source =>
            (source.clip, source.group, source.loop) = (InterfaceSounds.CoinCount, Mix.Interface, true)));

        // A counter counts only once.
        var recount = Action(desk, "RECOUNT");
        // The number has to be read before the count that uses it, so GetNumber is bound first.
        recount.Calls(() => counter.GetNumber()).Calls(() => counter.Count());
        // The button hides itself after its first press, which keeps a second count from being
        // started.
        recount.onClick.BindSet(() => recount.sceneObject.active, false);
    }

    private static void AddPurse(UiImage desk)
    {
        // The figure starts empty and is handed to the header as its coin text; UpdateCurrency is
        // called on that header after a draw.
        var header = desk.sceneObject.Add<MenuHeader>(added => added.coinsTexts = [Figure(desk, "")]);
        var purse = desk.sceneObject.AddChild("Purse").Add<PlayerPrefManager>();
        var sounds = desk.sceneObject.Add<SoundsEffects>(added => added.audioClips = [InterfaceSounds.Coins]);
        // The button's own click is silenced because the press plays the coin sound instead.
        var draw = Action(desk, $"DRAW {k_Wage}").Silent();
        // The coins go into the purse before the header is refreshed, or the header would show the
        // sum from before the draw. The sound's index 0 is the one clip in the list above.
        draw.Calls(() => purse.SetGameCoins(k_Wage))
            .Calls(() => header.UpdateCurrency())
            .Calls(() => sounds.GenerateSound(0));
        draw.onClick.BindSet(() => draw.sceneObject.active, false);
    }

    private static void AddMaps(UiImage desk, UiCanvas canvas)
    {
        desk.Paragraph("Note", "Offers whichever regions are not on this device.", TextStyle.Note)
            .Sized(340f, 72f).At(Align.Centre, 0f, -20f);
        var modal = canvas.Modal("Maps", "MAPS", 900f, 520f, Icons.Download);
        // The window starts hidden. Its root is given to the download component as the panel, and
        // the close button below switches off that same root.
        modal.root.active = false;
        var maps = desk.sceneObject.Add<DownloadAssets>(added =>
        {
            // The list is made from the values of Habitat, so a region added there is offered
            // without a change here.
            added.assetReferences = [.. Enum.GetValues<Habitat>().Select(habitat => HuntingGrounds.KeyOf(habitat))];
            added.downloadPanel = modal.root;
            added.downloadText = modal.body.Label("Readout", "", TextStyle.Figure).AlongTop(64f);
            added.downloadSlider = modal.body.Bar("Bar", colour: Theme.Sky).OnDark()
                .Sized(700f, 22f).At(Align.Centre, 0f, 32f);
        });
        modal.body.Button("Download", "DOWNLOAD", ButtonLook.Primary).At(Align.Bottom, 0f, Spacing.k_Tight)
            .Calls(() => maps.DownloadEnviornmnet());
        modal.panel.CloseButton().onClick.BindSet(() => modal.root.active, false);
        // CHECK on the desk and DOWNLOAD in the window drive the same component: the first calls
        // Initialized, and the second starts the download.
        Action(desk, "CHECK").Calls(() => maps.Initialized());
    }

    /// <summary>The way to the hunt moves to the middle once the shop has nothing left to unlock.</summary>
    private static void AddWayOut(UiRect body)
    {
        var loader = body.sceneObject.Add<ReloadScene>();
        // The two buttons are 390 wide and centred 207 to either side of the middle, which leaves
        // a gap of 24 between them.
        var toMenu = body.Button("Unlock", "UNLOCK MORE", icon: Icons.Lock)
            .Sized(390f, ButtonBuilders.k_Height).At(Align.Bottom, -207f);
        toMenu.Calls(() => loader.SceneLoad(MenuPack.k_Key));
        var hunt = body.Button("Practice", "PRACTICE HUNT", ButtonLook.Primary, Icons.Crosshair)
            .Sized(390f, ButtonBuilders.k_Height).At(Align.Bottom, 207f)
            .Calls(() => loader.SceneLoad(PracticeHunt.k_BriefingKey));
        // The empty box marks the bottom middle and serves as the layout's target. The layout is
        // also given the unlock button's object, so that button must exist before this.
        hunt.sceneObject.Add<LevelsCanvesSize>(layout =>
            (layout.targetSize, layout.unlockButton) = (body.Box("Middle").At(Align.Bottom), toMenu.sceneObject));
    }
}
