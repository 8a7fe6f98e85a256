/*
 * Registers two scenes and a save row with the publisher, handing over build methods for the
 * scenes rather than finished objects. BuildTitle puts a landscape behind a menu frame, makes the
 * play strip and then the root strip that leads to it, and finishes the frame last. BuildLoading
 * lays out a poster, a spinner and two footnotes, then hands the texts and their objects to the
 * loading screen component. The two scenes share no state.
 */
using VeskFPS.Samples;

namespace Highseat.Content;

/// <summary>The front end of the sample scenes: their title menu, and what shows while one of them loads.</summary>
public sealed class TitleScenes : ContentPack
{
    public const string k_TitleKey = "samples";
    public const string k_LoadingKey = "samples-loading";

    private static readonly string[] s_Hints =
    [
        "Tab opens the quick options without stopping the game.",
        "F5 saves at once, and F9 brings the latest save back.",
        "Every exhibit has a sign at its gate that says what to try.",
        "Click the number beside a slider to type a value.",
        "Every key can be changed, under Options and then Keys.",
    ];

    public override void Publish(Publisher publisher)
    {
        publisher.AddScene(k_TitleKey, BuildTitle);
        publisher.AddPartOfScenes(k_LoadingKey, BuildLoading);
        publisher.Add("menus/save-row", PicturePanels.LoneSaveRow, k_LoadingKey);
    }

    private static SceneObject BuildTitle()
    {
        var scene = Template.Create("Samples");
        AddLandscape(scene);

        var frame = new MenuFrame<MainMenu>(scene, "Title Menu");
        var menu = frame.menu;
        var logo = frame.stage.Logo().At(Align.TopLeft, MenuFrame<MainMenu>.k_Margin, -MenuFrame<MainMenu>.k_Margin);
        logo.transform.localScale = new Vector3(0.66f);

        // The play strip comes before the root strip because the root's PLAY button takes it as
        // its target. The out value is the column that takes the buttons, while the returned
        // controls keep references to CONTINUE and LOAD GAME.
        var play = frame.Strip<SinglePlayerNavControls>("PLAY", out var ways);
        play.m_ContinueButton = ways.StripButton("CONTINUE", Icons.Play);
        play.m_LoadButton = frame.PanelButton(ways, "LOAD GAME", Icons.Download, frame.LoadPanel());
        frame.PanelButton(ways, "SELECT LEVEL", Icons.Map, frame.LevelPanel(SampleScene.All));

        // The menu starts on this strip, so the other strips and panels are reached from its
        // buttons.
        var root = frame.Strip<MainMenuRootNavControls>("PROVING GROUNDS", out var buttons);
        (menu.m_StartingNavControls, menu.m_ShowOnStart) = (root, true);
        frame.Lead(root, "PLAY", Icons.Play, play);
        frame.Lead(root, "OPTIONS", Icons.Gear, frame.Options());
        buttons.StripButton("QUIT", Icons.Power).Calls(() => menu.OnQuitYes());

        KitPopups.AddTo(frame.popups);
        frame.Finish();
        return scene;
    }

    private static void AddLandscape(SceneObject scene)
    {
        var region = Region.Of(Habitat.AmberPlains);
        var landscape = scene.AddChild("Landscape");
        LandscapeView.AddTo(landscape, region);
        region.outlook.AddAnimals(landscape);
        region.outlook.AddCamera(landscape).sceneObject.GetOrAdd<SoundListener>();

        // Two looping sources start as soon as they are enabled, one for the theme and one for the
        // region's birds. Each gets a child of its own, named after its mixer group, so that the
        // two can be mixed apart.
        foreach (var (clip, group) in new[] { (Music.MenuTheme, Mix.Music), (region.birds, Mix.Ambience) })
        {
            scene.AddChild(group.name).Add<SoundSource>(
                source => (source.clip, source.group, source.loop, source.playOnEnable) = (clip, group, true, true));
        }
    }

    private static SceneObject BuildLoading()
    {
        var scene = Template.Create("Loading");
        var poster = scene.Canvas("Screen").Poster("Picture", Posters.KeyArt);
        poster.TitleLogo();
        poster.Image("Shade", Plates.FadeUp, Theme.Night).AlongBottom(320f);

        var busy = poster.Row("Busy").Sized(400f, 56f).At(Align.Bottom, 0f, 120f);
        busy.Box("Holder").Sized(44f).Spinner(44f).sceneObject.Add<SimpleSpinner>(spinner => spinner.m_SpinRate = 300f);
        busy.Label("Caption", "LOADING", TextStyle.Button).FitsWidth().Shadowed();

        // Both footnotes are made here with the same size and the same place, 56 from the bottom
        // and under the busy row at 120. They would overlap if shown together, so the loading
        // screen gets the object of each to switch.
        UiText Footnote(string name, string text, Colour colour) =>
            poster.Label(name, text, TextStyle.Body with { colour = colour }).Sized(1600f, 40f)
                .At(Align.Bottom, 0f, 56f);

        var screen = poster.sceneObject.Add<VeskFPS.Samples.LoadingScreen>();
        (screen.m_HintText, screen.m_Hints) = (Footnote("Hint", "", Theme.Sage), s_Hints);
        screen.m_HintObject = screen.m_HintText.sceneObject;
        screen.m_SaveWarningObject =
            Footnote("Save Warning", "Do not close the game while it says that it is saving.", Theme.Brass).sceneObject;
        screen.m_AudioListener = scene.AddChild("Listener").Add<SoundListener>();
        return scene;
    }
}
