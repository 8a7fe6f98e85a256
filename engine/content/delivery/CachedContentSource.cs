/*
 * Keeps a local copy of a remote catalog and its bundles. The constructor starts from the cached
 * catalog, if it can be read; CheckForUpdate fetches the current one and holds it in m_Update, and
 * ApplyUpdate then stores it, makes it current and deletes bundles it no longer lists. Download
 * fills the cache one bundle at a time, and the base class opens bundles from there through the
 * overridden PathOf.
 */
namespace Highseat.Engine;

/// <summary>
/// Content from a server or another folder. A bundle is cached whole or not at all, in a file named after its sum, so
/// that no name from outside ever becomes a path here.
/// </summary>
internal sealed class CachedContentSource : ContentSource
{
    private readonly string m_Cache;
    /// <summary>
    /// Keyed by sum. Finished tasks stay here, so Download looks at IsCompleted, and a failed
    /// download can be started again.
    /// </summary>
    private readonly Dictionary<string, Task> m_Downloads = [];
    /// <summary>A newer catalog, and the page that it was read from.</summary>
    private (Catalog catalog, byte[] page)? m_Update;

    public CachedContentSource(string location, string cache) : base(location, ReadCachedCatalog(cache))
    {
        m_Cache = cache;
        Files.SweepUnfinished(cache);
    }

    public override async Task<Catalog> GetCatalog()
    {
        // With a cached catalog nothing is fetched here. Without one, CheckForUpdate either
        // returns true or throws, so the result is not null.
        if (catalog is null && await CheckForUpdate())
            ApplyUpdate();
        return catalog!;
    }

    public override async Task<bool> CheckForUpdate()
    {
        byte[] json = await Web.ReadPage(catalogAddress);
        try
        {
            var latest = Catalog.Parse(json);
            // Both catalogs are compared as ToJson writes them. An equal one also clears an update
            // still waiting, while a page that fails to parse leaves it in place.
            m_Update = catalog is not null && latest.ToJson().AsSpan().SequenceEqual(catalog.ToJson())
                ? null
                : (latest, json);
            return m_Update is not null;
        }
        catch (ContentException exception)
        {
            throw new DownloadException($"{catalogAddress}: {exception.Message}");
        }
    }

    public override void ApplyUpdate()
    {
        if (m_Update is not var (update, page))
            return;

        // The page as it came, which was read within the bound that the cached copy is read within; the catalog's own
        // form of it may be longer.
        WriteToCache(Path.Combine(m_Cache, Catalog.k_FileName), stream => stream.Write(page));
        (catalog, m_Update) = (update, null);
        // Deleting comes last: if the catalog cannot be written, the old one and its bundles
        // remain and the update still waits. A bundle whose sum is unchanged keeps its file name
        // and survives.
        var cached = Directory.GetFiles(m_Cache, "*" + Catalog.k_BundleExtension);
        foreach (string file in cached.Except(update.bundles.Select(PathOf)))
            Files.TryDelete(file);
    }

    /// <summary>
    /// Compares just the length, which is cheap; the sum is checked when the bundle is opened or
    /// downloaded.
    /// </summary>
    public override bool IsOnDevice(BundleRecord bundle) =>
        new FileInfo(PathOf(bundle)) is { Exists: true } file && file.Length == bundle.size;

    public override Task Download(BundleRecord bundle, Action<long> onProgress)
    {
        // A caller that joins a running download shares its task, but its own onProgress is not
        // called.
        if (m_Downloads.TryGetValue(bundle.sha256, out var running) && !running.IsCompleted)
            return running;
        if (IsSound(bundle))
            return Task.CompletedTask;

        Forget(bundle);
        string address = AddressOf(bundle.FileName());
        return m_Downloads[bundle.sha256] = Web.InBackground(() => WriteToCache(PathOf(bundle), stream =>
        {
            Web.Copy(address, stream, bundle.size, onProgress);
            // Copy leaves the stream at its end, and HasSum hashes from the current position. Copy
            // stops a file that is too long; one that is too short is caught here.
            stream.Position = 0;
            if (!HasSum(stream, bundle))
                throw new DownloadException(
                    $"{address} was refused: it has not the size and sum that the catalog gives.");
        }));
    }

    public override void Forget(BundleRecord bundle) => Files.TryDelete(PathOf(bundle));

    protected override string PathOf(BundleRecord bundle) =>
        Path.Combine(m_Cache, bundle.sha256 + Catalog.k_BundleExtension);

    /// <summary>
    /// Static because it runs as an argument to the base constructor, before m_Cache is set. A
    /// damaged catalog counts as none, so GetCatalog fetches it again.
    /// </summary>
    private static Catalog? ReadCachedCatalog(string cache)
    {
        string path = Path.Combine(cache, Catalog.k_FileName);
        try
        {
            if (!File.Exists(path))
                return null;

            return Catalog.Parse(Files.ReadIfPlain(path, Catalog.k_MaxLength)
                ?? throw new ContentException("It is not a file of a sane size."));
        }
        catch (Exception exception) when (exception is ContentException || Files.IsFailure(exception))
        {
            Log.Warning($"{path} is damaged and will be fetched again. {exception.Message}");
            return null;
        }
    }

    private void WriteToCache(string path, Action<Stream> write)
    {
        try
        {
            Directory.CreateDirectory(m_Cache);
            Files.WriteWhole(path, write);
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            // As a DownloadException, a full disk is logged by TaskOperation as a warning and not
            // as an error.
            throw new DownloadException($"The content cache cannot be written: {exception.Message}");
        }
    }
}
