using System.Net.NetworkInformation;
using System.Security.Cryptography;

namespace Highseat.Engine;

/// <summary>
/// Loads scenes, templates and assets by key, downloading them first where the source is not the game's own folder.
/// Every operation ends in a later frame. A failure is logged and shows in <see cref="Operation.error"/>; none throws.
/// </summary>
public static class ContentDelivery
{
    private const string k_CacheFolder = "content";

    private const long k_DefaultReadingSlice = 4 << 20;

    /// <summary>The longest path of a file of the content cache, below the data folder: a bundle, named by its sum.
    /// </summary>
    internal static readonly string s_LongestCachePath =
        Path.Combine(k_CacheFolder, new string('0', SHA256.HashSizeInBytes * 2) + Catalog.k_BundleExtension);

    // Reads that are spread over frames go one at a time, so that no two make the same unit.
    private static Task s_Reading = Task.CompletedTask;

    private static TypeRegistry s_Types = null!;
    private static LoadedUnits s_Loaded = null!;
    private static ContentSource s_Local = null!;
    private static ContentSource s_Source = null!;

    /// <summary>
    /// Whether it is worth asking the source: it is a folder, or a network is up, or it is on this machine.
    /// </summary>
    public static bool isReachable =>
        WebAddress.Parse(catalogAddress) is not { IsLoopback: false } || NetworkInterface.GetIsNetworkAvailable();

    /// <summary>Whether content comes from a server, rather than from a folder, where no network is involved.</summary>
    public static bool isOnTheWeb => s_Source.isOnTheWeb;

    /// <summary>A path or a web address, which <see cref="Web.Fetch"/> can read.</summary>
    public static string catalogAddress => s_Source.catalogAddress;

    /// <summary>
    /// The bytes that a read may take in one frame before it lets the frame be drawn, so that a loading bar moves.
    /// Counted, not timed, so that a load takes the same frames on any machine. Each start of the engine sets it back
    /// to 4 MiB, some tens of milliseconds of reading.
    /// </summary>
    internal static long readingSlice { get; set; } = k_DefaultReadingSlice;

    /// <summary>Every key known so far, the built-in ones first.</summary>
    public static IEnumerable<KeyRecord> keys =>
        s_Local.catalog!.keys.Where(IsBuiltIn).Concat((s_Source.catalog?.keys ?? []).Where(key => !IsBuiltIn(key)));

    /// <summary>The keys of the scenes. A scene's number is its place in this list.</summary>
    public static IReadOnlyList<string> sceneKeys => [.. keys.Where(key => key.isScene).Select(key => key.key)];

    /// <summary>
    /// Whether the source's catalog is at hand, its own or a cached copy; until it is, only the built-in keys are
    /// known, and a key of the source's can be judged only once it has been fetched.
    /// </summary>
    public static bool isCatalogKnown => s_Source.catalog is not null;

    /// <summary>The keys of the scenes that a player can start in: all but those that only other scenes load.</summary>
    public static IReadOnlyList<string> startingSceneKeys =>
        [.. keys.Where(key => key.IsStartingScene()).Select(key => key.key)];

    /// <summary>
    /// Fetches the source's catalog where none is known yet, and holds the calling thread until it has come: for a
    /// start that must judge a key of the source's before its first frame, when nothing is on screen to hold up.
    /// </summary>
    /// <exception cref="ContentException">The catalog cannot be had.</exception>
    public static void AwaitCatalog()
    {
        // Off the main thread, whose awaited work waits for a frame.
        if (!isCatalogKnown)
            Task.Run(s_Source.GetCatalog).GetAwaiter().GetResult();
    }

    /// <summary>
    /// Makes sure of a catalog: the cached one, or else the source's. Other operations do so by themselves.
    /// </summary>
    public static Operation<Catalog> Initialise() => Start<Catalog>(_ => s_Source.GetCatalog());

    /// <summary>Whether the source now has a different catalog.</summary>
    public static Operation<bool> CheckForUpdate() => Start<bool>(_ => s_Source.CheckForUpdate());

    /// <summary>
    /// Adopts the catalog that <see cref="CheckForUpdate"/> found, and drops the bundles that it lacks.
    /// </summary>
    public static Operation<Catalog> UpdateCatalog() => Start<Catalog>(_ =>
    {
        s_Source.ApplyUpdate();
        return s_Source.GetCatalog();
    });

    /// <summary>The bytes that are still to be downloaded for all of the references together.</summary>
    public static Operation<long> DownloadSize(params IEnumerable<ContentReference> references)
    {
        var wanted = references.ToArray();
        return Start<long>(async _ => (await BundlesOf(wanted)).Where(IsMissing).Sum(bundle => bundle.size));
    }

    public static Operation Download(ContentReference reference) =>
        Start<KeyRecord>(operation => Fetch(reference, operation.Report));

    /// <summary>Deletes what was downloaded for the references.</summary>
    public static Operation ClearCache(params IEnumerable<ContentReference> references)
    {
        var unwanted = references.ToArray();
        return Start<bool>(async _ =>
        {
            (await BundlesOf(unwanted)).ForEach(s_Source.Forget);
            return true;
        });
    }

    /// <summary>
    /// Loads an asset or a template; <typeparamref name="T"/> may be a component of the template's root.
    /// </summary>
    public static TaskOperation<T> Load<T>(ContentReference reference) where T : class =>
        Start<T>(async operation => await ReadInSlices<T>(reference, isScene: false, operation.Report));

    /// <summary>Loads a template and copies it into the active scene; it fails if that scene is gone by then.</summary>
    public static TaskOperation<SceneObject> Instantiate(ContentReference reference, Transform? parent = null)
    {
        var scene = Scenes.active;
        return Start<SceneObject>(async operation =>
        {
            var template = await ReadInSlices<SceneObject>(reference, isScene: false, operation.Report);
            return scene.isLoaded && parent is not { isDestroyed: true }
                ? Template.Instantiate(template, parent)
                : throw new DownloadException($"\"{reference}\" came after the place for it had gone.");
        });
    }

    /// <summary>The loaded scenes stay as they are unless the new one has been read whole.</summary>
    public static SceneLoad LoadScene(ContentReference reference, SceneLoadMode mode = SceneLoadMode.Single) =>
        Operations.Start(new SceneLoad(async load =>
        {
            // Reading allocates much, in young collections that hold every thread, the sound card's feed among them:
            // a scene left by a click, as by the pause's Home, is read once the click has died away.
            if (mode == SceneLoadMode.Single)
                await HeapCollection.DieAway();

            var contents = await ReadInSlices<SceneObject>(
                reference, isScene: true, fraction => load.Report(fraction * SceneLoad.k_Ready));
            load.Report(SceneLoad.k_Ready);
            while (!load.mayOpen)
                await Clock.NextFrame();

            // Closing the scenes collects the heap, which compacts it only where nothing is to be heard.
            if (mode == SceneLoadMode.Single)
            {
                await HeapCollection.DieAway();
                await HeapCollection.Hush();
            }

            // What the closed scenes held, and the painter's copies of it, go before the new scene makes its
            // objects, so that the two scenes are never in memory together.
            var scene = Scenes.Open((await Find(reference)).key, contents, mode, afterClosing: () =>
            {
                s_Loaded.FreeUnused();
                Drawing.painter?.FreeCollected();
            });
            if (mode == SceneLoadMode.Single)
                _ = FreeUnused();
            return scene;
        }));

    /// <summary>
    /// Frees the templates and assets that nothing refers to. It also happens after each change of scene.
    /// </summary>
    public static Operation FreeUnused() => Start<bool>(_ =>
    {
        s_Loaded.FreeUnused();
        return Task.FromResult(true);
    });

    /// <summary>
    /// A built-in asset or template, at once and always the same one; null when there is none of that name.
    /// </summary>
    public static T? LoadBuiltIn<T>(string name) where T : class
    {
        try
        {
            return s_Local.catalog!.FindKey(name) is { } key && IsBuiltIn(key) ? Read<T>(key, isScene: false) : null;
        }
        catch (ContentException exception)
        {
            Log.Error(exception.Message);
            return null;
        }
    }

    /// <summary>What <see cref="IsSource"/> takes, as the refusals tell it.</summary>
    public const string k_Sources =
        $"a folder that holds {Catalog.k_FileName}, or an http or https address with a host and no query or fragment";

    /// <summary>
    /// Whether content can be taken from there: a folder that holds a catalog, or a whole http or https address with a
    /// host. The files' names are added to the address, which a query or a fragment would leave out of its path.
    /// Anything else would only be found out later, as a server that cannot be reached.
    /// </summary>
    public static bool IsSource(string source) =>
        WebAddress.Parse(source) is { Query: "", Fragment: "" }
        || (WebAddress.Parse(source) is null && source.Trim().Length > 0
            && File.Exists(Path.Combine(source, Catalog.k_FileName)));

    /// <exception cref="StartupException">It is given and cannot be a source.</exception>
    internal static void CheckSource(string? source)
    {
        if (source is not null && !IsSource(source))
        {
            throw new StartupException($"Content cannot be taken from \"{source}\": it is not {k_Sources}.");
        }
    }

    /// <exception cref="StartupException">The game's own content cannot be read.</exception>
    internal static void Open(HostOptions options, TypeRegistry types)
    {
        (s_Types, readingSlice, s_Reading) = (types, k_DefaultReadingSlice, Task.CompletedTask);
        Web.pace = options.transferPace;
        s_Loaded = new LoadedUnits();
        s_Local = OpenLocal(options.localContent);
        s_Source = options.contentSource is { } source && !IsSameFolder(source, options.localContent)
            ? new CachedContentSource(source, Path.Combine(options.dataFolder, k_CacheFolder))
            : s_Local;
    }

    private static ContentSource OpenLocal(string? folder)
    {
        if (folder is null)
            return new ContentSource("", Catalog.Empty);

        try
        {
            string path = Path.Combine(folder, Catalog.k_FileName);
            var local = new ContentSource(folder, Catalog.Parse(Files.ReadIfPlain(path, Catalog.k_MaxLength)
                ?? throw new ContentException($"{path} is not a file of a catalog's size.")));
            if (local.catalog!.FindBundle(Catalog.k_BuiltIn) is not null)
                local.Open(Catalog.k_BuiltIn).Dispose();
            return local;
        }
        catch (Exception exception) when (exception is ContentException || Files.IsFailure(exception))
        {
            throw new StartupException($"The game's own content cannot be read. {exception.Message}");
        }
    }

    private static bool IsSameFolder(string source, string? folder) =>
        folder is not null && source.Length > 0 && WebAddress.Parse(source) is null
        && Path.GetRelativePath(folder, source) == ".";

    private static TaskOperation<T> Start<T>(Func<TaskOperation<T>, Task<T>> work) =>
        Operations.Start(new TaskOperation<T>(work));

    private static bool IsBuiltIn(KeyRecord key) => key.bundle == Catalog.k_BuiltIn;

    private static bool IsMissing(BundleRecord bundle) => !s_Source.IsOnDevice(bundle);

    private static async Task<KeyRecord> Find(ContentReference reference) =>
        s_Local.catalog!.FindKey(reference.key) is { } key && IsBuiltIn(key)
            ? key
            : (await s_Source.GetCatalog()).FindKey(reference.key)
                ?? throw new ContentException($"No content is called \"{reference}\".");

    /// <summary>The bundles of the source that the references need.</summary>
    private static async Task<List<BundleRecord>> BundlesOf(params ContentReference[] references)
    {
        var names = new List<string>();
        foreach (var reference in references)
        {
            if (await Find(reference) is var key && !IsBuiltIn(key))
                names.AddRange([key.bundle, .. s_Source.catalog!.FindBundle(key.bundle)!.needs]);
        }

        return [.. names.Except([Catalog.k_BuiltIn]).Select(name => s_Source.catalog!.FindBundle(name)!)];
    }

    private static async Task<KeyRecord> Fetch(ContentReference reference, Action<float> onProgress)
    {
        var bundles = await BundlesOf(reference);
        float total = Math.Max(bundles.Where(IsMissing).Sum(bundle => bundle.size), 1);
        long done = 0;
        foreach (var bundle in bundles)
        {
            long share = IsMissing(bundle) ? bundle.size : 0;
            await s_Source.Download(bundle, bytes => onProgress(Maths.Clamp01((done + bytes) / total)));
            done += share;
        }

        return await Find(reference);
    }

    /// <summary>
    /// Fetches and reads, letting frames be drawn while it reads. Progress runs from 0 to 1 over what is downloaded
    /// and what is read, each half of it where there is a download.
    /// </summary>
    private static async Task<T> ReadInSlices<T>(ContentReference reference, bool isScene, Action<float> onProgress)
        where T : class
    {
        bool isDownloaded = (await BundlesOf(reference)).Exists(IsMissing);
        float fetched = isDownloaded ? 0.5f : 0f;
        var key = await Fetch(reference, fraction => onProgress(fraction * fetched));

        while (!s_Reading.IsCompleted)
            await s_Reading;
        var reading = new TaskCompletionSource();
        s_Reading = reading.Task;
        try
        {
            (float read, long sliceStart) = (0f, 0L);
            return await Read<T>(key, isScene, async (units, known, bytes) =>
            {
                if (bytes - sliceStart < readingSlice)
                    return;

                // The units known grow as they are found, so the share read must not fall back.
                read = MathF.Max(read, (float)units / known);
                onProgress(fetched + (1f - fetched) * read);
                await Clock.NextFrame();
                sliceStart = bytes;
            });
        }
        finally
        {
            reading.SetResult();
        }
    }

    private static T Read<T>(KeyRecord key, bool isScene) where T : class =>
        Read<T>(key, isScene, pause: null).GetAwaiter().GetResult();

    private static async Task<T> Read<T>(KeyRecord key, bool isScene, Func<int, int, long, Task>? pause) where T : class
    {
        if (key.isScene != isScene)
            throw new ContentException($"\"{key.key}\" is {(isScene ? "not " : "")}a scene.");

        using var reader = new BundleReader(
            s_Types, s_Loaded, bundle => (bundle == Catalog.k_BuiltIn ? s_Local : s_Source).Open(bundle));
        var root = await reader.Load(new UnitAddress(key.bundle, key.unit), isScene, pause);
        return root as T ?? (root as SceneObject)?.Get<T>()
            ?? throw new ContentException($"\"{key.key}\" is no {typeof(T).Name}.");
    }
}
