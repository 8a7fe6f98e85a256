/*
 * Starts the whole game against a loopback server or a content folder and checks what it
 * downloads, keeps and tells the player. Faults are put in through the server's tamper, stall and
 * redirect hooks, or by spoiling files in a folder. Each test gets its own server and data folder,
 * and games started one after another within a test share that folder, so a later start finds what
 * an earlier one stored.
 */
using System.Diagnostics;
using static Highseat.Tests.RunningGame;

namespace Highseat.Tests;

public sealed class ContentUpdateTests : IDisposable
{
    private const string k_Blocked = "SOMETHING WENT WRONG ON SERVER SIDE";

    private readonly TemporaryFolder m_Data = new();
    private readonly LoopbackServer m_Server = new(contentFolder);

    /// <summary>
    /// Tests that close the server early close it again here, so its Dispose must bear a second
    /// call.
    /// </summary>
    public void Dispose()
    {
        m_Server.Dispose();
        m_Data.Dispose();
    }

    [Fact]
    public void AFirstStartDownloadsAndALaterOnePlaysWithoutTheServer()
    {
        // The first game is closed before the server goes, so the later one has only the data
        // folder to play from.
        using (var first = Start())
        {
            first.world.RunUntil(() => Shows("DOWNLOADING... ") && Shows(" MB/"));
            first.ToMainScreen();
        }

        m_Server.Dispose();
        using var later = Start().ToMainScreen();

        Assert.True(CanClick("Play"));
    }

    /// <summary>A slow or redirected server is refused as a gone one is.</summary>
    [Theory]
    [InlineData("damaged")]
    [InlineData("gone")]
    [InlineData("trickling")]
    [InlineData("redirected away")]
    public void AFailedFirstStartBlocksAndLeavesNoRecord(string fault)
    {
        using var other = new LoopbackServer(contentFolder);
        // Dropping the last byte leaves a bundle that no longer matches its catalog entry.
        if (fault == "damaged")
            m_Server.tamper = bundle => bundle[..^1];
        if (fault == "gone")
            m_Server.Dispose();
        if (fault == "trickling")
            m_Server.stall = name => name.EndsWith(Catalog.k_BundleExtension) ? Stall.Trickling : Stall.None;
        // The other server offers the same sound content, so a refusal can only come from the
        // redirect itself.
        if (fault == "redirected away")
            m_Server.redirect = name => name.EndsWith(Catalog.k_BundleExtension) ? $"{other.address}/{name}" : null;
        using var game = Start(fault == "trickling" ? new TransferPace(TimeSpan.FromSeconds(2), 1000) : null);

        game.WaitFor(k_Blocked);
        game.Click("Quit Game");

        Assert.True(Device.wantsToQuit);
        Assert.False(KeyValueStore.Has(PlayerPrefStrings.DataDownloadOnce));
        game.world.TakeErrors();
    }

    /// <summary>A folder involves no server and no network: what fails there is the content itself.</summary>
    [Theory]
    [InlineData("malformed")]
    [InlineData("a pipe")]
    public void AContentFolderWithABadCatalogSaysThatTheContentIsDamaged(string fault)
    {
        string folder = m_Data.PathOf("source");
        Directory.CreateDirectory(folder);
        string catalog = Path.Combine(folder, Catalog.k_FileName);
        // Opening a pipe that nobody writes to blocks a plain read, so the game must turn it down
        // without waiting for data. This case needs a system that has mkfifo.
        if (fault == "a pipe")
            Process.Start("mkfifo", catalog).WaitForExit();
        else
            File.WriteAllText(catalog, "{\"version\": 1, \"bundles\": [");

        using var game = new RunningGame(contentSource: folder, dataFolder: m_Data.PathOf("data"));

        game.WaitFor(PanelsHandler.ContentDamaged);
        Assert.False(Shows(k_Blocked));
        Assert.Contains(game.world.log, entry => entry.level == LogLevel.Warning && entry.message.Contains(catalog));
    }

    [Fact]
    public void AChangedCatalogIsAdopted()
    {
        Start().ToMainScreen().Dispose();
        // The second start keeps the first one's data but is served a different folder, so the
        // "course" scene must vanish from the keys.
        m_Server.folder = ShippedContent.FolderOf("menu", "hunts/gameplay");

        using var game = Start().ToMainScreen();

        Assert.True(AssetReferenceManager.isCatalogUpdated);
        Assert.DoesNotContain("course", ContentDelivery.sceneKeys);
    }

    [Fact]
    public void ARegionDownloadsFromItsButtonAndAFailureCanBeRetried()
    {
        using var game = Start().ToRegionSelect();
        // Set only after the region screen is reached, so that the menu's own download arrives
        // whole.
        m_Server.tamper = bundle => bundle[..^1];

        game.Click("DOWNLOAD");
        game.WaitFor(PanelsHandler.TryAgainLater);
        game.world.TakeErrors();
        m_Server.tamper = null;
        game.Click("OK", "DOWNLOAD");

        game.world.RunUntil(() => CanClick("HUNT") && !Shows("DOWNLOAD"));
        var region = MainMenuHandler.instance.missionSelection.regionInformation[0].regionBasedReferences;
        // A size of 0 means that nothing of the region's scene is left to fetch.
        Assert.Equal(0, game.world.Finish(ContentDelivery.DownloadSize(region.enviornmentScene)).result);
    }

    /// <summary>The menu's bundle, with its catalog's size and sum, blown up to more than a gigabyte.</summary>
    [Fact]
    public void AMenuThatWouldUnpackToGigabytesIsRefusedAsDamaged()
    {
        string folder = CopyOfTheContent();
        string menu = Path.Combine(folder, "menu" + Catalog.k_BundleExtension);
        // Nine blocks of 128 MiB make 1152 MiB. Memory may grow by 640 MiB at most, so the bundle
        // must be refused before it is unpacked in full.
        InflatedBundle.Write(folder, "menu", File.ReadAllBytes(menu), blocks: 9, each: 128 * InflatedBundle.k_MiB);

        // Measured from here so that the memory used to write the inflated bundle is not counted.
        long start = PeakMemory.Restart();
        using var game = new RunningGame(contentSource: folder, dataFolder: m_Data.PathOf("data"));
        game.WaitFor(PanelsHandler.ContentDamaged);

        Assert.InRange(PeakMemory.Now() - start, 0, 640 * InflatedBundle.k_MiB);
        Assert.Contains(game.world.TakeErrors(), entry => entry.message.Contains("would unpack to"));
    }

    [Fact]
    public void ARegionThatCannotBeHadFromAFolderSaysThatTheContentIsDamaged()
    {
        string folder = CopyOfTheContent();
        using var game = new RunningGame(contentSource: folder, dataFolder: m_Data.PathOf("data")).ToRegionSelect();
        var region = MainMenuHandler.instance.missionSelection.regionInformation[0].regionBasedReferences;
        var catalog = game.world.Finish(ContentDelivery.Initialise()).result!;
        string bundle = catalog.FindKey(region.enviornmentScene.key)!.bundle;
        // Spoiled only once the menu is up, and before the click, so that the region's download is
        // the first to meet the damage.
        File.WriteAllText(Path.Combine(folder, bundle + Catalog.k_BundleExtension), "damage");

        game.Click("DOWNLOAD");

        game.WaitFor(PanelsHandler.ContentDamaged);
        Assert.False(Shows(PanelsHandler.TryAgainLater));
        game.world.TakeErrors();
    }

    [Fact]
    public void SkippingTheUpdateOpensTheSecondSceneAndClosesThePanel()
    {
        using var game = new RunningGame();
        game.world.RunUntil(() => Scenes.Find<GameAssetsContentUpdate>() is not null);

        // The loading text is checked with no step in between, so the routine must set it before
        // its first wait.
        PanelsHandler.instance.StartRoutine(Scenes.Find<GameAssetsContentUpdate>()!.LoadScene());

        Assert.StartsWith("INITLIZE RESOURCES... ", PanelsHandler.instance.loadingText.text);
        game.world.RunUntil(() => Scenes.active.name == ContentDelivery.sceneKeys[1]);
        game.world.RunUntil(() => !PanelsHandler.instance.canvas.sceneObject.active);
        // Skipping the update must not count as having downloaded the content.
        Assert.False(KeyValueStore.Has(PlayerPrefStrings.DataDownloadOnce));
    }

    /// <summary>
    /// Gives a test files that it can spoil while the shared content folder stays whole. Files in
    /// subfolders are not copied.
    /// </summary>
    private string CopyOfTheContent()
    {
        string folder = m_Data.PathOf("source");
        Directory.CreateDirectory(folder);
        foreach (string file in Directory.GetFiles(contentFolder))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        return folder;
    }

    private RunningGame Start(TransferPace? pace = null) =>
        new(contentSource: m_Server.address, dataFolder: m_Data.path, pace: pace);
}
