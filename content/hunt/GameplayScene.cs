using VeskFPS;
using VeskFPS.ZelvikAI;

namespace Highseat.Content;

/// <summary>The scene that every hunting ground adds to itself: the hunt's rules, screens and sounds.</summary>
public sealed class GameplayScene : ContentPack
{
    public const string k_Key = "hunts/gameplay";

    public override void Publish(Publisher publisher) => publisher.AddPartOfScenes(k_Key, () =>
    {
        var scene = Template.Create("Gameplay");
        LoadingOverlay.AddTo(scene);
        AddTo(scene);
        return scene;
    });

    internal static GamePlay_GUI_Handler AddTo(SceneObject scene)
    {
        DeviceWatch.AddAdjuster(scene, QualitySettingsAdjuster.SceneType.Gameplay);

        var root = scene.AddChild("Hunt");
        var screen = root.Add<GamePlay_GUI_Handler>();
        screen.timeManager = root.Add<TimeManager>();
        screen.slowMoSystem = root.Add<SlowMoSystem>(slowMo => slowMo.m_TransitionDuration = 0.1f);
        screen.rankSystem = root.Add<PlayerRankSystem>(ranks => ranks.scriptFor = PlayerRankSystem.ScriptFor.GamePlay);
        screen.loadSceneMainMenu = MenuPack.AddLoader(root);
        screen.loadRestart = HuntingGrounds.AddLoader(root.AddChild("Restart Loader"));
        AddSounds(root.AddChild("Sounds"), screen);

        root.Add<AnimalAlertSystem>();
        root.Add<VeskFpsZelvikAI_AsyncLoadFixer>();
        root.Add<AssetRefTemplates>().regionBasedReferences = RegionRecords.All;
        root.Add<HuntBridge>(bridge => (bridge.screen, bridge.bulletCamera) = (screen, LastBullet.AddCamera(scene)));

        var canvas = scene.Canvas("Hunt Screens");
        HuntHud.Build(canvas, screen);
        HuntPanels.Build(canvas, screen);

        // Last, since its start sets the others to work.
        AddSetUp(scene.AddChild("Set-Up"));
        return screen;
    }

    private static void AddSetUp(SceneObject root) => root.Add<AssetRefObjectData>(setUp =>
    {
        setUp.levelsHandler = root.Add<LevelsHandler>();
        setUp.playerRefrences = root.Add<PlayerRefrences>(players =>
        {
            // Each rifle brings its own kind of scope, so the lists are alike.
            players.uiScopGuns = [.. HuntingRifle.All.Select(rifle => rifle.hunterKey)];
            players.renderScopGuns = [.. HuntingRifle.All.Select(rifle => rifle.hunterKey)];
        });
    });

    // Over the far chorus, one bird or another calls every few seconds from somewhere in the trees about the seat. The
    // calls are the landscape's, which the hunt gives it as it starts.
    private static ScatteredSounds AddCalls(SceneObject root)
    {
        var calls = root.AddChild("Calls");
        return calls.Add<ScatteredSounds>(scattered =>
        {
            scattered.enabled = false;
            scattered.voices = [.. Enumerable.Range(1, 3).Select(voice => calls.AddChild($"Voice {voice}")
                .Add<SoundSource>(source => (source.group, source.positional, source.nearDistance, source.farDistance)
                    = (Mix.Ambience, 1f, 10f, 160f)))];
            (scattered.leastGap, scattered.mostGap) = (1.5f, 7f);
            (scattered.leastVolume, scattered.mostVolume) = (0.45f, 1f);
            (scattered.leastPitch, scattered.mostPitch) = (0.95f, 1.05f);
            (scattered.leastDistance, scattered.mostDistance, scattered.height) = (12f, 45f, 12f);
        });
    }

    private static void AddSounds(SceneObject root, GamePlay_GUI_Handler screen)
    {
        SoundSource Source(string name, AudioClip? clip, SoundGroup group, bool loop = false) =>
            root.AddChild(name).Add<SoundSource>(source => (source.clip, source.group, source.loop) =
                (clip, group, loop));

        screen.gameWinSound = Source("Win", Music.Win, Mix.Music);
        screen.gameFailSound = Source("Fail", Music.Fail, Mix.Music);
        screen.coinCountSound = Source("Count", InterfaceSounds.Tick, Mix.Interface);
        screen.coinCountEndSound = Source("Counted", InterfaceSounds.Coin, Mix.Interface);
        root.Add<WorldDucking>().group = Mix.World;
        screen.game_Handler = root.Add<Game_Handler>(mood =>
        {
            (mood.musicClips, mood.backgroundMusicSource) =
                (Music.HuntBeds, Source("Music", null, Mix.Music, loop: true));
            mood.birdsSound = Source("Birds", null, Mix.Ambience, loop: true);

            // Far off, under the calls scattered over it: heard as loud as those, its loop would be heard coming round.
            mood.birdsSound.volume = 0.55f;
            mood.birdCalls = AddCalls(root);
            mood.distances = [new() { index = PhysicsFilter.LayerIndex.Effects, cullDistanceValue = 120f }];
        });
    }
}
