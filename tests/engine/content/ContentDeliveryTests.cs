/*
 * Loads and downloads content from folders and from a loopback server, and checks what damage,
 * stalls, redirects, updates and a lost server lead to. Author bakes the content that m_Server
 * serves, and tests set the server's hooks or swap its folder to cause a fault. Start makes each
 * world on the same data folder, so a later world in a test finds what an earlier one cached.
 * ContentDelivery and Scenes are static, so one world is disposed of before the next is made. The
 * tests of letting go hold the old scene through weak references alone, which is why their loading
 * sits in methods that are not inlined.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Highseat.Tests;

public sealed class ContentDeliveryTests : IDisposable
{
    private readonly TemporaryFolder m_Data = new();
    private readonly TestContent m_Content = Author(payload: 1);
    private readonly LoopbackServer m_Server;
    /// <summary>
    /// Names already redirected once. Without it a redirect back to the same server would be
    /// answered by another, without end.
    /// </summary>
    private readonly HashSet<string> m_Redirected = [];

    /// <summary>
    /// Made here because a field initialiser cannot read m_Content.
    /// </summary>
    public ContentDeliveryTests() => m_Server = new LoopbackServer(m_Content.folder);

    /// <summary>
    /// The cached bundles, without the catalog that lies beside them. A folder not made yet counts
    /// as empty. The folder is listed anew at each use.
    /// </summary>
    private string[] cachedFiles => Directory.Exists(m_Data.PathOf("content"))
        ? [.. Directory.GetFiles(m_Data.PathOf("content")).Where(file => Path.GetFileName(file) != Catalog.k_FileName)]
        : [];

    public void Dispose()
    {
        // The server goes before the folder it serves is deleted. Some tests have disposed of it
        // by now, so a second call has to do no harm.
        m_Server.Dispose();
        m_Content.Dispose();
        m_Data.Dispose();
    }

    [Theory]
    [InlineData("beside the executable", false)]
    [InlineData("another folder", true)]
    [InlineData("a server", true)]
    public void TheSameSceneLoadsFrom(string source, bool isDownloaded)
    {
        // Only the first case sets localContent. The other two pass through the cache, even where
        // the source is a folder on the same disk.
        using var world = source == "beside the executable"
            ? new TestWorld(options => options with { localContent = m_Content.folder })
            : Start(source == "a server" ? m_Server.address : m_Content.folder);
        Assert.NotEmpty(world.Finish(Web.Fetch(ContentDelivery.catalogAddress)).result!);
        // Content beside the executable has nothing to download; from the other sources the size
        // is above zero until the load has cached it.
        Assert.Equal(isDownloaded, world.Finish(ContentDelivery.DownloadSize("scene")).result > 0);

        var load = ContentDelivery.LoadScene("scene");
        Assert.False(load.isDone);
        world.Finish(load);

        var loaded = Scenes.Find<Specimen>()!;
        loaded.AssertIsCopyOf(Specimen.Author());
        Assert.True(loaded.isValidated);
        // Zero in each case now: the load has cached what it had to download.
        Assert.Equal(0, world.Finish(ContentDelivery.DownloadSize("scene")).result);

        // Two bundles reach the asset, and a collection lies between the loads.
        world.Finish(ContentDelivery.FreeUnused());
        // The loaded scene still uses the asset, so the collection must keep it, and the second
        // load must find that same object instead of reading another.
        Assert.Same(loaded.asset, world.Finish(ContentDelivery.Load<Specimen>("template")).result!.asset);
    }

    [Fact]
    public void ASceneLoadShowsItsReadingAsItGoesAndNeverFallsBack()
    {
        using var world = new TestWorld(options => options with { localContent = m_Content.folder });
        // With no time to spend per frame, the reading spreads over several frames, and the loop
        // below gets to see values between the start and k_Ready.
        ContentDelivery.readingSlice = 0;

        var load = ContentDelivery.LoadScene("scene");
        var seen = new List<float>();
        for (; !load.isDone; world.Step())
            seen.Add(load.progress);

        Assert.True(load.succeeded);
        Assert.Contains(seen, progress => progress is > 0f and < SceneLoad.k_Ready);
        // Sorting changes nothing only if no value is lower than the one before it; equal
        // neighbours are allowed.
        Assert.Equal(seen.Order(), seen);
    }

    [Fact]
    public void ASingleLoadReplacesAllButWhatIsKeptAndAFailedOneNothing()
    {
        using var world = Start(m_Content.folder);
        var (kept, left) = (new SceneObject("kept"), new SceneObject("left"));
        kept.KeepAcrossScenes();

        // The entry "template" was not authored as a scene, so this load fails with one error.
        // That it took nothing away shows further down, where "left" still exists.
        Assert.False(world.Finish(ContentDelivery.LoadScene("template")).succeeded);
        Assert.Single(world.TakeErrors());
        var added = world.Finish(ContentDelivery.LoadScene("scene", SceneLoadMode.Additive)).result!;
        var load = ContentDelivery.LoadScene("scene");
        // A load that may not open waits at k_Ready, and the old scene has to stay whole for as
        // long as it waits.
        load.mayOpen = false;
        world.Run(1f);
        Assert.Equal((true, SceneLoad.k_Ready), (left.Exists(), load.progress));

        load.mayOpen = true;
        world.Finish(load);
        // Opening spares the kept object, and takes both the object made by hand and the scene
        // added before.
        Assert.Equal((true, false, false), (kept.Exists(), left.Exists(), added.isLoaded));
        Assert.Single(Scenes.FindAll<Specimen>());
    }

    [Fact]
    public void ASingleLoadLetsGoOfTheOldSceneBeforeMakingTheNewOne()
    {
        using var world = Start(m_Content.folder);
        Assert.True(IsGoneAsTheNextOpens(world, LoadAndWatch(world)));
    }

    /// <summary>
    /// The engine keeps some of the last frame's objects until the next frame: nothing of those may hold the closed
    /// scene through the collection that the change makes, whose heap it would otherwise keep on.
    /// </summary>
    [Theory]
    [InlineData("a call asked for")]
    [InlineData("a routine waiting")]
    [InlineData("a collider moved")]
    [InlineData("a camera drawn")]
    [InlineData("an interface drawn")]
    public void ASingleLoadLetsGoOfTheOldSceneWhateverItsLastFrameLeft(string left)
    {
        using var world = Start(m_Content.folder);
        var old = LoadAndLeave(world, left);
        // These frames let what was left behind run, move or be drawn, so that the engine holds
        // its last frame's objects when the change comes.
        world.Step(2);
        Assert.True(
            IsGoneAsTheNextOpens(world, old), $"The scene left with {left} outlived the collection that closing it made.");
    }

    // Loads the scene again, and tells whether the watched one had gone by the time the new one opened.
    private static bool IsGoneAsTheNextOpens(TestWorld world, WeakReference<Specimen> old)
    {
        // Stays null until a scene opens, so a load that never raises the event counts as not
        // gone. Later events do not overwrite the first answer.
        bool? isOldGone = null;
        // The target is discarded at once, so looking does not itself keep the old specimen alive.
        Action<Scene, SceneLoadMode> look = (_, _) => isOldGone ??= !old.TryGetTarget(out _);
        Scenes.onLoaded += look;
        try
        {
            world.Finish(ContentDelivery.LoadScene("scene"));
        }
        finally
        {
            // The event is static, so a handler left on it would run in later tests.
            Scenes.onLoaded -= look;
        }

        return isOldGone == true;
    }

    [Theory]
    [InlineData("cut off")]
    [InlineData("changed")]
    [InlineData("named with dots")]
    public void ABadDownloadIsRefusedAndLeavesTheCacheClean(string fault)
    {
        string catalog = Path.Combine(m_Content.folder, Catalog.k_FileName);
        // The scene's own name stays as it is in this case, yet its load must fail. The other
        // faults act on the bytes sent: ten cut from the end, or the last one inverted, which
        // leaves the length right and only the content wrong.
        if (fault == "named with dots")
            File.WriteAllText(catalog, File.ReadAllText(catalog).Replace("\"template\"", "\"../template\""));
        else
            m_Server.tamper = bytes => fault == "cut off" ? bytes[..^10] : [.. bytes[..^1], (byte)~bytes[^1]];
        using var world = Start(m_Server.address);

        var load = world.Finish(ContentDelivery.LoadScene("scene"));

        Assert.NotNull(load.error);
        Assert.Empty(cachedFiles);
    }

    /// <summary>Each byte comes well within the patience, but far below the floor.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATricklingServerCountsAsStalled(bool isCatalog)
    {
        // Comparing the two truths picks one side: with isCatalog the catalog alone trickles,
        // without it everything but the catalog.
        m_Server.stall = name => (name == Catalog.k_FileName) == isCatalog ? Stall.Trickling : Stall.None;
        // A patience of two seconds and a floor of 100 bytes a second.
        using var world = Start(m_Server.address, new TransferPace(TimeSpan.FromSeconds(2), 100));

        Operation fetch = isCatalog ? ContentDelivery.CheckForUpdate() : ContentDelivery.Download("scene");
        world.Finish(fetch);

        Assert.Contains("less than 100 bytes a second", fetch.error);
        Assert.Empty(cachedFiles);
    }

    /// <summary>Two ports are two origins. What is refused is refused with a warning, as any failed download.</summary>
    [Theory]
    [InlineData("/moved/", true)]
    [InlineData("the same address", true)]
    [InlineData("another port", false)]
    [InlineData("file:///etc/", false)]
    [InlineData("ftp://127.0.0.1/", false)]
    public void ARedirectIsFollowedOnlyWithinTheContentAddress(string location, bool isFollowed)
    {
        // Serves the same content, so a redirect followed to it would succeed, and a failure can
        // only mean that it was refused.
        using var other = new LoopbackServer(m_Content.folder);
        string to = location switch
        {
            "another port" => other.address + "/",
            "the same address" => m_Server.address + "/again/",
            _ => location,
        };
        foreach (bool isCatalog in (bool[])[true, false])
        {
            // Both rounds share the set, so names from the first would otherwise not be redirected
            // in the second.
            m_Redirected.Clear();
            // Add is true only the first time a name comes, so the request that follows the
            // redirect gets the file itself.
            m_Server.redirect = name =>
                (name == Catalog.k_FileName) == isCatalog && m_Redirected.Add(name) ? to + name : null;
            using var world = Start(m_Server.address);

            Operation fetch = isCatalog ? ContentDelivery.Initialise() : ContentDelivery.Download("scene");
            world.Finish(fetch);

            Assert.Equal(isFollowed, fetch.succeeded);
            // Holds for both outcomes: a refusal is logged as a warning, which the next line looks
            // for, and not as an error.
            Assert.Empty(world.TakeErrors());
            Assert.Equal(isFollowed, !world.log.Any(entry => entry.level == LogLevel.Warning));
            if (!isFollowed)
                Assert.Contains("redirect", fetch.error);
        }
    }

    /// <summary>Each would start and then blame the server; "http://" would even look up a host.</summary>
    [Theory]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData("http://")]
    [InlineData("http://[::1")]
    [InlineData("ftp://127.0.0.1/")]
    [InlineData("file:///")]
    [InlineData("http://127.0.0.1/content?version=2")]
    [InlineData("http://127.0.0.1/content/#latest")]
    [InlineData("a folder without a catalog")]
    [InlineData("a file")]
    public void AContentSourceThatIsNoFolderOfContentNorAWebAddressStopsTheStart(string source)
    {
        string given = source switch
        {
            "a folder without a catalog" => m_Data.path,
            "a file" => Path.Combine(m_Content.folder, Catalog.k_FileName),
            _ => source,
        };

        var refusal = Assert.Throws<StartupException>(
            () => new GameHost(new HostOptions { dataFolder = m_Data.PathOf("data"), contentSource = given }));

        Assert.Contains($"\"{given}\"", refusal.Message);
        // The source is checked before the game writes anything, so a refused start leaves no data
        // folder behind.
        Assert.False(Directory.Exists(m_Data.PathOf("data")));
    }

    /// <summary>
    /// Opening a pipe to read waits for a writer that never comes, and a device never ends: neither may hold the game.
    /// </summary>
    [Theory]
    [InlineData("beside the executable", "catalog.json")]
    [InlineData("beside the executable", "scene.bundle")]
    [InlineData("another folder", "catalog.json")]
    [InlineData("another folder", "scene.bundle")]
    [InlineData("another folder", "a link to a device in place of scene.bundle")]
    public async Task WhatIsNoPlainFileInAContentFolderIsRefusedWithoutWaiting(string source, string name)
    {
        // Takes the last word, so "a link to a device in place of scene.bundle" gives
        // scene.bundle, and a bare file name gives itself.
        string path = Path.Combine(m_Content.folder, name.Split(' ')[^1]);
        // Neither a link nor a pipe can be made where a file already stands.
        File.Delete(path);
        if (name.StartsWith("a link"))
            File.CreateSymbolicLink(path, "/dev/zero");
        else
            Process.Start("mkfifo", path).WaitForExit();
        bool isLocal = source == "beside the executable";

        // Runs on another thread, because an open that waits for a writer would block the test
        // itself. After a minute WaitAsync gives up with a TimeoutException.
        string error = await Task.Run(() =>
        {
            // The catalog beside the executable is read at the start, so here no world comes up at
            // all. In the other cases the world starts and the load carries the error.
            if (isLocal && name == Catalog.k_FileName)
            {
                return Assert.Throws<StartupException>(
                    () => new TestWorld(options => options with { localContent = m_Content.folder })).Message;
            }

            using var world = isLocal
                ? new TestWorld(options => options with { localContent = m_Content.folder })
                : Start(m_Content.folder);
            var load = world.Finish(ContentDelivery.LoadScene("scene"));
            world.TakeErrors();
            return load.error!;
        }).WaitAsync(TimeSpan.FromMinutes(1));

        Assert.Contains(m_Content.folder, error);
    }

    [Fact]
    public void TheCacheIsMendedUpdatedAndEnoughWithoutTheServer()
    {
        // The same keys with other asset bytes, which lets the last assertion tell which version
        // was loaded.
        using var changed = Author(payload: 2);
        using (var world = Start(m_Server.address))
        {
            world.Finish(ContentDelivery.Download("scene"));
            // The server still has the catalog that this world took, so there is no update until
            // its folder is swapped.
            Assert.False(world.Finish(ContentDelivery.CheckForUpdate()).result);

            m_Server.folder = changed.folder;
            Assert.True(world.Finish(ContentDelivery.CheckForUpdate()).result);
            world.Finish(ContentDelivery.UpdateCatalog());
            world.Finish(ContentDelivery.Download("scene"));
            Assert.Equal(2, cachedFiles.Length);
        }

        // The file keeps its name but not its content, so the next start has to notice the damage
        // and download the bundle again.
        File.WriteAllText(cachedFiles[0], "damage");
        using (var world = Start(m_Server.address))
            Assert.True(world.Finish(ContentDelivery.LoadScene("scene")).succeeded);

        m_Server.Dispose();
        using (var world = Start(m_Server.address))
        {
            // The check needs the server and fails, while the load after it gets by with the
            // cache. The payload of 2 shows that the updated version was kept.
            Assert.False(world.Finish(ContentDelivery.CheckForUpdate()).succeeded);
            world.Finish(ContentDelivery.LoadScene("scene"));
            Assert.Equal(2, Scenes.Find<Specimen>()!.asset!.bytes[0]);
        }
    }

    /// <summary>
    /// A server's catalog may be written compact, and with characters as they stand that the game's own form escapes:
    /// one that was taken is cached so that it reads back at the next start, when the server may be out of reach.
    /// </summary>
    [Fact]
    public void ACatalogThatWasTakenIsReadBackWithoutTheServer()
    {
        var page = JsonNode.Parse(File.ReadAllBytes(Path.Combine(m_Content.folder, Catalog.k_FileName)))!;
        var keys = page["keys"]!.AsArray();
        var template = keys.Single(key => (string?)key!["key"] == "template")!;
        for (int extra = 0; extra < 3500; extra++)
        {
            // A JSON node can have only one parent, so each added key needs a copy of its own.
            var key = template.DeepClone();
            key["key"] = $"{extra}" + new string('<', 1000);
            keys.Add(key);
        }

        // This encoder leaves '<' as one character. Escaped to six, the 3500 added keys alone
        // would take some 21 million bytes.
        byte[] compact = Encoding.UTF8.GetBytes(
            page.ToJsonString(new JsonSerializerOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }));
        // Checks the test's own premise: the catalog is short enough to be taken, but so near the
        // limit that writing it to the cache with escapes would make it too long to read back.
        Assert.InRange(compact.Length, Catalog.k_MaxLength - (1 << 20), Catalog.k_MaxLength);
        using var served = new TemporaryFolder();
        foreach (string file in Directory.GetFiles(m_Content.folder))
            File.Copy(file, served.PathOf(Path.GetFileName(file)));
        // Comes after the copying, which brought the ordinary catalog along.
        File.WriteAllBytes(served.PathOf(Catalog.k_FileName), compact);
        m_Server.folder = served.path;
        using (var world = Start(m_Server.address))
            world.Finish(ContentDelivery.Download("scene"));

        m_Server.Dispose();
        using (var world = Start(m_Server.address))
        {
            Assert.True(world.Finish(ContentDelivery.LoadScene("scene")).succeeded);
            Assert.DoesNotContain(world.log, entry => entry.message.Contains("is damaged"));
        }
    }

    /// <summary>
    /// Both entries refer to one asset object through specimens of their own, so the scene and the
    /// template share it. The payload fills its bytes and so tells one version of the content from
    /// another.
    /// </summary>
    private static TestContent Author(byte payload)
    {
        var asset = new SpecimenAsset { bytes = [.. Enumerable.Repeat(payload, 100)] };
        var scene = Template.Create("scene");
        Specimen.Author(asset).transform.SetParent(scene.transform);
        return new TestContent(
            new ContentEntry("scene", scene, "scene", isScene: true),
            new ContentEntry("template", Specimen.Author(asset).sceneObject, "template"));
    }

    /// <summary>
    /// Without a pace the world keeps the one that its options already have.
    /// </summary>
    private TestWorld Start(string source, TransferPace? pace = null) => new(options => options with
    {
        dataFolder = m_Data.path,
        contentSource = source,
        transferPace = pace ?? options.transferPace,
    });

    /// <summary>Loads the scene and leaves in it what the case names; apart, so that no local holds it.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Specimen> LoadAndLeave(TestWorld world, string left)
    {
        var watched = LoadAndWatch(world);
        // This strong reference lives only as long as the method's frame; the caller gets the weak
        // one.
        Assert.True(watched.TryGetTarget(out var specimen));
        SceneObject holder = specimen.sceneObject;
        switch (left)
        {
            case "a call asked for":
                // The waiting call captures the specimen, and 100 seconds are far more than the
                // test runs before the scene closes.
                specimen.CallAfter(100f, () => specimen.text = "called");
                break;
            case "a routine waiting":
                specimen.StartRoutine(WaitLong());
                break;
            case "a collider moved":
                holder.Add<BoxCollider>();
                holder.Add<Mover>();
                break;
            case "a camera drawn":
                holder.Add<Camera>();
                break;
            case "an interface drawn":
                // The canvas goes on the specimen's own object and the image on a child below it,
                // so that there is something to draw.
                holder.Add<UiCanvas>();
                holder.AddChild("image").Add<UiImage>();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(left), left, null);
        }

        return watched;
    }

    private static IEnumerator<Wait> WaitLong()
    {
        // Long enough that the routine is still waiting when its scene is closed.
        yield return Wait.Seconds(100f);
    }

    /// <summary>Kept apart, so that no local of the caller holds on to the scene's objects.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Specimen> LoadAndWatch(TestWorld world)
    {
        world.Finish(ContentDelivery.LoadScene("scene"));
        return new WeakReference<Specimen>(Scenes.Find<Specimen>()!);
    }

    /// <summary>Moves its object every frame, so that its collider is to be placed again at the next query.</summary>
    private sealed class Mover : Component
    {
        protected override void OnFrame() => transform.localPosition += Vector3.UnitX;
    }
}
