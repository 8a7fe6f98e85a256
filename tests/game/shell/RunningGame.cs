namespace Highseat.Tests;

/// <summary>The whole shipped game from its first scene, worked with the pointer.</summary>
internal sealed class RunningGame : IDisposable
{
    /// <param name="prepare">Runs before the game boots, to fill the store.</param>
    public RunningGame(
        Action? prepare = null, string? contentSource = null, string? dataFolder = null, TransferPace? pace = null)
    {
        world = ShippedContent.StartWorld(
            options => options with
            {
                contentSource = contentSource,
                dataFolder = dataFolder ?? options.dataFolder,
                transferPace = pace ?? options.transferPace,
            },
            "");
        KeyValueStore.SetInt(TutorialScreenHandler.TutorialPlayerPrefStringLevel, 9);
        prepare?.Invoke();
        ContentDelivery.LoadScene(ContentDelivery.sceneKeys[0]);
    }

    public static string contentFolder => ShippedContent.FolderOf("");

    public TestWorld world { get; }

    public static bool Shows(string text) => UiSight.Texts().Exists(shown => shown.Contains(text));

    public static bool CanClick(string name) => UiSight.Find(name) is { canBeClicked: true };

    public void WaitFor(string text) => world.RunUntil(() => Shows(text), text: text);

    /// <summary>Clicks each control as soon as it can be reached, and lets the screen settle.</summary>
    public RunningGame Click(params string[] names)
    {
        foreach (string name in names)
        {
            world.RunUntil(() => CanClick(name), text: name);
            InputFeed.pointer = UiSight.Find(name)!.Value.point;
            world.Step();
            world.Press(Key.Mouse0, frames: 2);
            world.Run(1.2f);
        }

        return this;
    }

    public RunningGame ToMainScreen() => Click("Close");

    public RunningGame ToGunSelect() => ToMainScreen().Click("Play", "Next");

    public RunningGame ToRegionSelect() => ToGunSelect().Click("Next");

    public void Dispose() => world.Dispose();
}
