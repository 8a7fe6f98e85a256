/// <summary>
/// Decides whether the game may start: it brings the catalog up to date and downloads what the menu needs. When any
/// of that fails, the game goes on only if it has succeeded once before.
/// </summary>
public sealed class GameAssetsContentUpdate : Component
{
    private const string k_Checking = "CHECKING UPDATE";
    private const string k_Initialising = "INITLIZE RESOURCES... ";

    /// <summary>
    /// Whether a device without a network is refused at once, instead of the catalog being tried anyway.
    /// </summary>
    [Designer] internal bool checkInternet;

    /// <summary>What is downloaded before the menu opens.</summary>
    [Designer] internal ContentReference[] assetReferences = [];

    /// <summary>Loads the menu.</summary>
    [Designer] internal LoadScene loadScene = null!;

    public enum InternetFieldType
    {
        /// <summary>The device has no network.</summary>
        NoInternet,

        /// <summary>It has one, but the content source does not deliver.</summary>
        ServerOutOfReach,
    }

    /// <summary>The catalog that the set-up found, once it has; kept for whoever wants its keys.</summary>
    public Catalog? resourceLocator { get; private set; }

    /// <summary>A newer catalog was adopted in this run, so what was cached for the old one may be stale.</summary>
    public bool contentCatalogUpdate => AssetReferenceManager.isCatalogUpdated;

    private static PanelsHandler panels => PanelsHandler.instance;

    public static List<string> GetAllKeys(Catalog resourceLocator) =>
        [.. resourceLocator.keys.Select(record => record.key)];

    public static float BToKb(long bytes) => AssetReferenceManager.BToKb(bytes);

    public static float KbToMb(float kilobytes) => AssetReferenceManager.KbToMb(kilobytes);

    /// <summary>Does nothing: the start-up download is part of the update. A scene may still bind it.</summary>
    public void downloadDependencies()
    {
    }

    /// <summary>Starts the update. The boot scene binds the end of the splash to it.</summary>
    public void CheckForUpdate()
    {
        if (ContentDelivery.isReachable)
            StartRoutine(AssetReferenceManager.CheckPlatformLink(AcknowledgeFromCloud));
        else if (checkInternet)
            InternetNotAvailable(InternetFieldType.NoInternet);
        else
            initlizeCatalog();
    }

    public void AcknowledgeFromCloud(bool state)
    {
        if (state)
            initlizeCatalog();
        else
            GiveUp();
    }

    /// <summary>Goes on with what is on the device, or blocks the game if nothing has ever been downloaded.</summary>
    public void InternetNotAvailable(InternetFieldType type)
    {
        if (StoredProgress.IsSet(PlayerPrefStrings.DataDownloadOnce))
            loadScene.LoadEnviornment();
        else if (type == InternetFieldType.ServerOutOfReach)
            ErrorOnServerSide();
        else
            Block(PanelsHandler.ConnectionRequired);
    }

    /// <summary>Blocks the game. Content from a folder involves no server: there the content itself is at fault.</summary>
    public void ErrorOnServerSide() => Block(ContentDelivery.isOnTheWeb
        ? "SOMETHING WENT WRONG ON SERVER SIDE. WE ARE WORKING ON IT. " + PanelsHandler.TryAgainLater
        : PanelsHandler.ContentDamaged);

    /// <summary>
    /// Skips the update, and opens the catalog's second scene behind the loading panel. That scene replaces this one,
    /// so run this on something that outlives both, such as the panels.
    /// </summary>
    public IEnumerator<Wait> LoadScene()
    {
        panels.LoadingStatus(0f, k_Initialising, true);
        SceneLoad load = ContentDelivery.LoadScene(ContentDelivery.sceneKeys[1]);
        while (!load.isDone)
        {
            panels.LoadingStatus(load.progress, k_Initialising, true);
            yield return Wait.NextFrame;
        }

        if (load.succeeded)
            panels.LoadingStatus(false);
        else
            ErrorOnServerSide();
    }

    // Without the menu there is nothing to go back to.
    protected override void OnCreate() => loadScene.onFailed += ErrorOnServerSide;

    private static void Block(string message)
    {
        panels.LoadingStatus(false);
        panels.InternetStatusPanel(true, true, message);
    }

    private async void initlizeCatalog()
    {
        panels.LoadingStatus(0.2f, k_Checking, true);
        resourceLocator = await ContentDelivery.Initialise();
        if (resourceLocator is null)
        {
            GiveUp();
            return;
        }

        panels.LoadingStatus(0.4f, k_Checking, true);
        StartRoutine(AssetReferenceManager.UpdateCatalogs(isCurrent =>
        {
            if (isCurrent)
                _start();
            else
                GiveUp();
        }));
    }

    private async void _start()
    {
        ContentReference[] allKeys = [.. assetReferences.Distinct()];
        if (contentCatalogUpdate)
            await ContentDelivery.ClearCache(allKeys);

        AssetReferenceManager.DownloadAssetRefrences(
            allKeys,
            (downloaded, total, _) => panels.DownLoadingStatus(downloaded, total, true),
            GoOn,
            GiveUp,
            this.Exists);
    }

    private void GoOn()
    {
        panels.DownLoadingStatus(false);
        StoredProgress.Set(PlayerPrefStrings.DataDownloadOnce);
        loadScene.LoadEnviornment();
    }

    private void GiveUp()
    {
        panels.DownLoadingStatus(false);
        InternetNotAvailable(InternetFieldType.ServerOutOfReach);
    }
}
