using static Highseat.Tests.RunningGame;

namespace Highseat.Tests;

public sealed class ContentUpdateTests : IDisposable
{
    private const string k_Blocked = "SOMETHING WENT WRONG ON SERVER SIDE";

    private readonly TemporaryFolder m_Data = new();
    private readonly LoopbackServer m_Server = new(contentFolder);

    public void Dispose()
    {
        m_Server.Dispose();
        m_Data.Dispose();
    }

    [Fact]
    public void AFirstStartDownloadsAndALaterOnePlaysWithoutTheServer()
    {
        using (var first = Start())
        {
            first.world.RunUntil(() => Shows("DOWNLOADING... ") && Shows(" MB/"));
            first.ToMainScreen();
        }

        m_Server.Dispose();
        using var later = Start().ToMainScreen();

        Assert.True(CanClick("Play"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFailedFirstStartBlocksAndLeavesNoRecord(bool serverIsGone)
    {
        m_Server.tamper = bundle => bundle[..^1];
        if (serverIsGone)
            m_Server.Dispose();
        using var game = Start();

        game.WaitFor(k_Blocked);
        game.Click("Quit Game");

        Assert.True(Device.wantsToQuit);
        Assert.False(KeyValueStore.Has(PlayerPrefStrings.DataDownloadOnce));
        game.world.TakeErrors();
    }

    [Fact]
    public void AChangedCatalogIsAdopted()
    {
        Start().ToMainScreen().Dispose();
        m_Server.folder = ShippedContent.FolderOf("menu", "hunts/gameplay");

        using var game = Start().ToMainScreen();

        Assert.True(AssetReferenceManager.isCatalogUpdated);
        Assert.DoesNotContain("course", ContentDelivery.sceneKeys);
    }

    [Fact]
    public void ARegionDownloadsFromItsButtonAndAFailureCanBeRetried()
    {
        using var game = Start().ToRegionSelect();
        m_Server.tamper = bundle => bundle[..^1];

        game.Click("DOWNLOAD");
        game.WaitFor(PanelsHandler.TryAgainLater);
        game.world.TakeErrors();
        m_Server.tamper = null;
        game.Click("OK", "DOWNLOAD");

        game.world.RunUntil(() => CanClick("HUNT") && !Shows("DOWNLOAD"));
        var region = MainMenuHandler.instance.missionSelection.regionInformation[0].regionBasedReferences;
        Assert.Equal(0, game.world.Finish(ContentDelivery.DownloadSize(region.enviornmentScene)).result);
    }

    [Fact]
    public void SkippingTheUpdateOpensTheSecondSceneAndClosesThePanel()
    {
        using var game = new RunningGame();
        game.world.RunUntil(() => Scenes.Find<GameAssetsContentUpdate>() is not null);

        PanelsHandler.instance.StartRoutine(Scenes.Find<GameAssetsContentUpdate>()!.LoadScene());

        Assert.StartsWith("INITLIZE RESOURCES... ", PanelsHandler.instance.loadingText.text);
        game.world.RunUntil(() => Scenes.active.name == ContentDelivery.sceneKeys[1]);
        game.world.RunUntil(() => !PanelsHandler.instance.canvas.sceneObject.active);
        Assert.False(KeyValueStore.Has(PlayerPrefStrings.DataDownloadOnce));
    }

    private RunningGame Start() => new(contentSource: m_Server.address, dataFolder: m_Data.path);
}
