/// <summary>
/// Decides whether the game may start: it brings the catalog up to date and downloads what the menu needs. When any
/// of that fails, the game goes on only if it has succeeded once before.
/// </summary>
public sealed class GameAssetsContentUpdate : Component
{
    private const string k_Checking = "CHECKING UPDATE";

    /// <summary>Whether a device without a network is refused at once, instead of the catalog being tried anyway.</summary>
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

    private static PanelsHandler panels => PanelsHandler.instance;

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

    public void ErrorOnServerSide() =>
        Block("SOMETHING WENT WRONG ON SERVER SIDE. WE ARE WORKING ON IT. " + PanelsHandler.TryAgainLater);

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
        if (await ContentDelivery.Initialise() is null)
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
        if (AssetReferenceManager.isCatalogUpdated)
            await ContentDelivery.ClearCache(allKeys);

        AssetReferenceManager.DownloadAssetRefrences(
            allKeys, (downloaded, total, _) => panels.DownLoadingStatus(downloaded, total, true), GoOn, GiveUp, this.Exists);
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
