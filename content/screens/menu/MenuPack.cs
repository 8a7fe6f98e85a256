/*
 * Publishes the menu scene under its key and builds it when asked. Build puts the controllers on
 * one object first, since the landscape and the screens then write their widgets into the fields
 * of those controllers. The screens share one MenuParts and are added to the canvas in drawing
 * order, later ones in front. At the end they are listed with their states in the menu's panels,
 * which is how the menu finds them.
 */
namespace Highseat.Content;

/// <summary>The menu scene: its controllers, and its screens from back to front.</summary>
public sealed class MenuPack : ContentPack
{
    /// <summary>
    /// Used both to publish the scene and to name it in the loader, so the two can't drift apart.
    /// </summary>
    public const string k_Key = "menu";

    private const float k_LoadingSeconds = 1.6f;

    /// <summary>The two kinds of deer, which neither hide nor bite.</summary>
    private const int k_BeginnerAnimals = 2;

    public override void Publish(Publisher publisher) => publisher.AddScene(k_Key, Build);

    /// <summary>
    /// Adds a loader that leads to the menu from any hunt mode, and leaves the selected region alone.
    /// </summary>
    public static LoadScene AddLoader(SceneObject parent) => parent.AddChild("Menu Loader").Add<LoadScene>(loader =>
    {
        // The static and the dynamic list both hold just the menu, and both sequence types are the
        // same, so the loader's choice between them makes no difference.
        loader.enviornmnetSceneNames = [k_Key];
        loader.staticEnviornmnetSceneNames = [k_Key];
        loader.dynaimcEnviornmentSequenceType = loader.staticEnviornmentSequenceType =
            LoadScene.EnviornmentSequenceType.Testing;
    });

    private static SceneObject Build()
    {
        var scene = Template.Create("Menu");
        LoadingOverlay.AddTo(scene);
        DeviceWatch.AddChecker(scene);
        DeviceWatch.AddAdjuster(scene, QualitySettingsAdjuster.SceneType.Mainmenu);

        // Before the canvas: the controllers fill the carousels before those are created.
        var menu = AddControllers(scene.AddChild("Controllers"));
        // Reads the environment handler that AddControllers has just set, and yields the camera
        // that the main screen needs for its look pad.
        var landscapeCamera = MenuLandscape.AddTo(scene, menu);
        var canvas = scene.Canvas("Screens");
        // Creating the parts also adds the daily rewards and the two videos under the controllers,
        // so one instance has to serve all the screens.
        var parts = new MenuParts(menu, canvas, canvas.Box("Templates").Hidden());

        var main = MainScreen.Build(parts, landscapeCamera);
        var modes = ModeScreen.Build(parts);
        var guns = GunScreen.Build(parts, RifleStage.AddTo(scene, menu));
        var regions = RegionScreen.Build(parts);
        var shop = ShopScreen.Build(parts);
        MenuBalances.Build(parts);
        RewardWindows.Build(parts, main);
        var exit = PopUps.BuildExit(parts);
        PopUps.Build(parts);
        // Made after the pop-ups, so the backdrop covers them too while the menu is being left.
        var loading = canvas.Backdrop("Leaving").Hidden();
        menu.smartBanner = canvas.Box("Banner").sceneObject.Add<SmallBanner>().sceneObject;

        // Exit and shop are marked as pop-ups; the others take the default type, List. A screen
        // left out here has no state by which the menu could find it.
        menu.UiPanels =
        [
            Screen(main.sceneObject, UI_STATE.MainMenu),
            Screen(modes, UI_STATE.ModeSelect),
            Screen(guns, UI_STATE.GunSelect),
            Screen(regions, UI_STATE.LevelSelect),
            Screen(loading.sceneObject, UI_STATE.Loading),
            Screen(exit, UI_STATE.GameExit, PanelType.Popup),
            Screen(shop, UI_STATE.Shop, PanelType.Popup),
        ];
        return scene;
    }

    private static PanelData Screen(SceneObject screen, UI_STATE state, PanelType type = PanelType.List) =>
        new() { panelObject = screen, panel_Ui_State = state, panelType = type };

    /// <summary>
    /// Returns the menu with its collaborators assigned but without widgets. They sit on the same
    /// object, which the screens later reach as the menu's sceneObject to hang their own helpers
    /// from.
    /// </summary>
    private static MainMenuHandler AddControllers(SceneObject root)
    {
        var menu = root.Add<MainMenuHandler>();
        menu.loadingWait = k_LoadingSeconds;
        menu.gunSelection = root.Add<GunSelection>();
        menu.missionSelection =
            root.Add<MissionHandlerMainMenu>(missions => missions.beginnerAnimalCount = k_BeginnerAnimals);
        menu.currencyHandler =
            root.Add<CurrencyHandler>(purse => (purse.coinSprite, purse.diamondSprite) = (Icons.Coin, Icons.Diamond));
        menu.playerRankSystem = root.Add<PlayerRankSystem>(ranks => ranks.rankInfoStore = Ranks.Titles());
        menu.mainMenuSidePanel = root.Add<MainMenuSidePanel>();
        menu.mainMenuEnviornmentHandler = root.Add<MainMenuEnviornmentHandler>();
        menu.tutorialScreenHandler = root.Add<TutorialScreenHandler>();
        menu.soundHandler = AddSounds(root.AddChild("Sounds"));
        menu.loadSceneRefrences = HuntingGrounds.AddLoader(root);
        return menu;
    }

    private static SoundHandler AddSounds(SceneObject root)
    {
        // Gives each clip a child and a source of its own, so that one sound need not cut off
        // another.
        SoundSource Source(string name, AudioClip clip) =>
            root.AddChild(name).Add<SoundSource>(source => (source.clip, source.group) = (clip, Mix.Interface));

        var sounds = root.Add<SoundHandler>();
        // The helper puts the music in the interface group like the rest; the next statement moves
        // it to the music group and makes it loop.
        sounds.mainMenuSound = Source("Music", Music.MenuTheme);
        (sounds.mainMenuSound.group, sounds.mainMenuSound.loop) = (Mix.Music, true);
        sounds.buttonClickSound = Source("ButtonClickSound", InterfaceSounds.Click);
        sounds.buttonBackClickSound = Source("Back", InterfaceSounds.Back);
        sounds.WindowChangeSound = Source("Screen Change", InterfaceSounds.Swish);
        sounds.popupPanelOpenSound = Source("Open", InterfaceSounds.Open);
        sounds.popupPanelCloseSound = Source("Close", InterfaceSounds.Close);
        sounds.typingClickSoundClip = InterfaceSounds.Typing;
        return sounds;
    }
}
