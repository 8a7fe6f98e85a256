/*
 * Drives scene changes from the camp and checks the order of the scene manager's events and
 * callbacks. Note records each one with the scene active at that moment, so a single list shows
 * both what happened and where. The camp is built before the constructor subscribes, so its own
 * opening leaves nothing in the list.
 */
using VeskFPS;
using VeskSaveGames;
using VeskSaveGames.SceneManagement;

namespace Highseat.Tests;

public sealed class SceneSwitchTests : IDisposable
{
    private readonly SavedCamp m_Camp = new();
    private readonly List<string> m_Events = [];

    public SceneSwitchTests()
    {
        VeskSceneManager.preSceneActivation += () => Note("about to leave");
        VeskSceneManager.onSceneLoaded += index => Note($"loaded {VeskSceneManager.GetScenePath(index)}");
        VeskSceneManager.onSceneLoadFailed += () => Note("failed");
    }

    public void Dispose() => m_Camp.Dispose();

    [Fact]
    public void ShowsTheLoadingSceneForTwoRealSecondsAndIgnoresRequestsMeanwhile()
    {
        var managers = VeskFpsManagerBase.GetSharedSceneObject();
        float start = Clock.unscaledTime;
        // With game time stopped, the wait can end only if it is counted in unscaled time.
        Clock.timeScale = 0f;

        VeskSceneManager.LoadScene("Field", "Loading", _ => Note("activated"), () => Note("complete"));
        // This comes while the first switch is under way, so it must be dropped: its callback is
        // missing from the expected events, which end in Field.
        VeskSceneManager.LoadScene("Camp", () => Note("second request"));
        m_Camp.world.RunUntil(() => VeskSceneManager.canLoadScene);

        Assert.Equal(
            [
                "about to leave in test/Loading",
                "activated in test/Field",
                "loaded test/Field in test/Field",
                "complete in test/Field",
            ],
            m_Events);
        Assert.True(Clock.unscaledTime - start >= 2f && managers.Exists());
    }

    [Fact]
    public void AnUnknownSceneFailsAndStillCompletes()
    {
        VeskSceneManager.LoadScene(99, () => Note("complete"));

        // Nothing runs the world after the request, so both callbacks must come within the call
        // itself, the failure first.
        Assert.Equal(["failed in test/Camp", "complete in test/Camp"], m_Events);
        Assert.StartsWith("Attempting to load invalid scene", Assert.Single(m_Camp.world.TakeErrors()).message);
        Assert.True(VeskSceneManager.canLoadScene);
    }

    [Fact]
    public void ASaveIsReadThroughTheDefaultLoadingScene()
    {
        VeskSceneManager.instance!.m_DefaultLoadingScreen = SavedCamp.k_Loading;
        m_Camp["Stump"].count = 8;

        m_Camp.Await(SaveGameManager.AutoSave());
        m_Camp.Await(SaveGameManager.Continue());

        // A saveable Tally placed in a scene sets its count to -1 as it starts, so the 8 has to
        // come from the save, applied after that.
        Assert.Equal((8, "about to leave in test/Loading"), (m_Camp["Stump"].count, m_Events[0]));
    }

    [Fact]
    public void TheSwitcherCountsFromItsOwnScene()
    {
        // The index is looked up, not assumed to be 0, and is read before the switch, as the
        // expected scene is the one after it.
        int own = VeskSceneManager.GetBuildIndex(SavedCamp.k_Camp);
        var exit = new SceneObject("Exit").Add<VeskSceneSwitcher>();
        exit.m_Mode = VeskSceneSwitcher.SceneSwitchMode.NextSceneIndex;

        exit.Switch();
        m_Camp.world.RunUntil(() => VeskSceneManager.canLoadScene);

        Assert.Equal(own + 1, VeskSceneManager.GetBuildIndex(Scenes.active.name));
    }

    private void Note(string what) => m_Events.Add($"{what} in {Scenes.active.name}");
}
