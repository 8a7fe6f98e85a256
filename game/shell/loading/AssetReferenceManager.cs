/// <summary>
/// Sizes, downloads and instances of content, for the menu and the hunt alike. A megabyte is a million bytes.
/// </summary>
public static class AssetReferenceManager
{
    /// <summary>What anything is said to weigh while the device is offline.</summary>
    private const long k_OfflineBytes = 400_000;

    public delegate void VoidEvent();

    public delegate void BoolEvent(bool value);

    public delegate void LongEvent(long bytes);

    public delegate void DownloadEvent(float downloadedMegabytes, float totalMegabytes, float fraction);

    /// <summary>
    /// The page whose answer shows that the way to the content is open: the catalog itself, unless set.
    /// </summary>
    public static string url
    {
        get => field ?? ContentDelivery.catalogAddress;
        set;
    }

    /// <summary><see cref="UpdateCatalogs"/> has adopted a newer catalog in this run.</summary>
    public static bool isCatalogUpdated { get; private set; }

    public static float BToKb(long bytes) => bytes / 1000f;

    public static float KbToMb(float kilobytes) => kilobytes / 1000f;

    public static float Megabytes(long bytes) => KbToMb(BToKb(bytes));

    public static string Readout(float downloadedMegabytes, float totalMegabytes) =>
        $"{downloadedMegabytes:00.00}MB / {totalMegabytes:00.00}MB";

    /// <summary>Whether there is a network; without one, the player is told that it is needed.</summary>
    public static bool RequireConnection()
    {
        bool isReachable = ContentDelivery.isReachable;
        if (!isReachable)
            PanelsHandler.instance.ShowNotice(PanelsHandler.ConnectionRequired);
        return isReachable;
    }

    /// <summary>Calls back with whether anything at all came from <see cref="url"/>.</summary>
    public static IEnumerator<Wait> CheckPlatformLink(BoolEvent callback)
    {
        Operation<byte[]> page = Web.Fetch(url);
        yield return page;
        callback(page.result is { Length: > 0 });
    }

    /// <summary>
    /// Adopts a newer catalog if the source has one. Calls back with false when the source cannot be asked.
    /// </summary>
    public static IEnumerator<Wait> UpdateCatalogs(BoolEvent callback)
    {
        Log.Info("UpdateCatalogs");
        Operation<bool> check = ContentDelivery.CheckForUpdate();
        yield return check;
        if (!check.result)
        {
            callback(check.succeeded);
            yield break;
        }

        Log.Info("Catalog Available");
        Operation update = ContentDelivery.UpdateCatalog();
        yield return update;
        isCatalogUpdated = update.succeeded;
        callback(update.succeeded);
    }

    /// <summary>
    /// Calls back with the bytes still to download. Offline, or when that cannot be found out, nothing counts as being
    /// on the device.
    /// </summary>
    public static IEnumerator<Wait> DownloadSizeOfAssetReference(
        IReadOnlyList<ContentReference> references, LongEvent callback)
    {
        Operation<long> size = ContentDelivery.DownloadSize(references);
        yield return size;
        callback(size.succeeded && ContentDelivery.isReachable ? size.result : k_OfflineBytes);
    }

    /// <summary>Downloads one reference after another, and ends by calling either of the two callbacks.</summary>
    /// <param name="references">What is already on the device is skipped.</param>
    /// <param name="progress">Called in every frame of a transfer.</param>
    /// <param name="complete">Called when all of it is on the device.</param>
    /// <param name="failed">Called at the first failure.</param>
    /// <param name="isWanted">Once this is false nothing more is called, and no further transfer begins.</param>
    public static async void DownloadAssetRefrences(
        IReadOnlyList<ContentReference> references,
        DownloadEvent progress,
        VoidEvent complete,
        VoidEvent failed,
        Func<bool> isWanted)
    {
        bool succeeded = await DownloadInTurn(references, progress, isWanted);
        if (isWanted())
            (succeeded ? complete : failed)();
    }

    /// <summary>
    /// Makes an instance at the scene's root and appends it to the list. After a failure nothing is appended.
    /// </summary>
    public static Operation<SceneObject> CreateAssetAddToList(ContentReference reference, List<SceneObject> completed)
    {
        Operation<SceneObject> making = ContentDelivery.Instantiate(reference);
        making.OnCompleted(() =>
        {
            if (making.result is { } instance)
                completed.Add(instance);
        });
        return making;
    }

    /// <summary>
    /// Makes the instances one after another, so that the list has them in the order of the references.
    /// </summary>
    public static async Task CreateAssetsAddToList(
        IEnumerable<ContentReference> references, List<SceneObject> completed)
    {
        foreach (ContentReference reference in references)
            await CreateAssetAddToList(reference, completed);
    }

    /// <summary>Downloads one key if it is missing, on the shared download panel.</summary>
    public static IEnumerator<Wait> GetDownLoadSize(string key, PanelsHandler panels)
    {
        Log.Info("Get Downloadable size");
        Operation<long> size = ContentDelivery.DownloadSize(key);
        yield return size;
        if (size.result <= 0)
            yield break;

        Log.Info($"DownloadSize {size.result}");
        Operation download = ContentDelivery.Download(key);
        for (float total = Megabytes(size.result); !download.isDone;)
        {
            panels.DownLoadingStatus(download.progress * total, total, true);
            yield return Wait.NextFrame;
        }

        panels.DownLoadingStatus(false);
        if (!download.succeeded)
            panels.ShowNotice(PanelsHandler.contentFailure);
    }

    /// <summary>Downloads one key unseen, if a finished size query says that it is missing.</summary>
    public static IEnumerator<Wait> DownloadDependencies(string key, Operation<long> size)
    {
        if (size.result <= 0)
            yield break;

        Operation download = ContentDelivery.Download(key);
        yield return download;
        if (download.succeeded)
            Log.Info("Download is complete");
    }

    private static async Task<bool> DownloadInTurn(
        IReadOnlyList<ContentReference> references, DownloadEvent progress, Func<bool> isWanted)
    {
        float total = Megabytes(await ContentDelivery.DownloadSize(references));
        float downloaded = 0f;
        foreach (ContentReference reference in references)
        {
            Operation<long> size = ContentDelivery.DownloadSize(reference);
            float megabytes = Megabytes(await size);
            if (!size.succeeded || !isWanted())
                return false;
            if (megabytes <= 0f)
                continue;

            Operation download = ContentDelivery.Download(reference);
            while (!download.isDone)
            {
                await Clock.NextFrame();
                if (!isWanted())
                    return false;

                float soFar = downloaded + download.progress * megabytes;
                progress(soFar, total, Maths.InverseLerp(0f, total, soFar));
            }

            if (!download.succeeded)
                return false;
            downloaded += megabytes;
        }

        return true;
    }
}
