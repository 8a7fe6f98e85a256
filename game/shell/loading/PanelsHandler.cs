/// <summary>
/// The overlay that outlives every scene: the loading panel, the download panel and the connection notice.
/// Its delays run on scaled time, and the last request always wins.
/// </summary>
public sealed class PanelsHandler : Component
{
    public const string ConnectionRequired = "INTERNET CONNECTION IS REQUIRED.";
    public const string TryAgainLater = "PLEASE CHECK YOUR INTERNET CONNECTION OR TRY AGAIN LATER";
    public const string ContentDamaged = "THE CONTENT IS DAMAGED AND CANNOT BE READ.";

    private const string k_Loading = "LOADING... ";
    private const string k_Downloading = "DOWNLOADING... ";

    // The black-out takes the first to darken and the second to clear; the panel changes while it is darkest.
    private const float k_DarkenSeconds = 0.2f;
    private const float k_ClearSeconds = 0.7f;

    /// <summary>
    /// What the player is told when content cannot be had. Content from a folder involves no server and no network,
    /// so there the content itself is at fault.
    /// </summary>
    public static string contentFailure => ContentDelivery.isOnTheWeb ? TryAgainLater : ContentDamaged;

    /// <summary>Holds all three panels, and is off while none is open.</summary>
    [Designer] internal UiCanvas canvas = null!;

    /// <summary>The picture behind the loading bar.</summary>
    [Designer] internal UiImage backGround = null!;

    /// <summary>The loading tips.</summary>
    [Designer] internal SceneObject tipsText = null!;

    /// <summary>The loading panel.</summary>
    [Designer] internal SceneObject loadingPanel = null!;

    /// <summary>Its bar, 0 to 1.</summary>
    [Designer] internal UiSlider loadingSlider = null!;

    /// <summary>Its message and percentage.</summary>
    [Designer] internal UiText loadingText = null!;

    /// <summary>The download panel.</summary>
    [Designer] internal SceneObject checkUpdatePanel = null!;

    /// <summary>Its bar, 0 to 1.</summary>
    [Designer] internal UiSlider checkUpdateDownloadSlider = null!;

    /// <summary>Its megabyte readout.</summary>
    [Designer] internal UiText checkUpdateDownloadText = null!;

    /// <summary>The connection notice.</summary>
    [Designer] internal SceneObject internetStatusPanel = null!;

    /// <summary>Its message.</summary>
    [Designer] internal UiText internetStatusText = null!;

    /// <summary>The caption of its only button.</summary>
    [Designer] internal UiText internetButtonText = null!;

    /// <summary>Covers the loading panel's coming and going; its animator has the state "LoadingBlackOut".</summary>
    [Designer] internal UiImage blackOutImage = null!;

    private bool internetCriticalType;
    private bool updateTextManually;
    private string downloadingMsgText = k_Downloading;
    private string loadingMsgText = k_Loading;

    // What was last asked of the loading panel, which the panel itself follows a moment later.
    private bool m_LoadingWanted;
    private Routine? m_LoadingChange;

    public enum PanelHandlerType
    {
        Loading,
        Downloading,
        Other,
    }

    /// <summary>The first one created; any later one stays unused.</summary>
    public static PanelsHandler instance { get; private set; } = null!;

    public static PanelsHandler Instance => instance;

    public PanelHandlerType panelHandlerType { get; set; }

    /// <param name="value">Progress, 0 to 1.</param>
    /// <param name="message">What precedes the percentage.</param>
    /// <param name="show">Whether the panel should be open.</param>
    public void LoadingStatus(float value, string message, bool show)
    {
        if (!updateTextManually)
            loadingMsgText = message;
        if (show)
            checkUpdatePanel.active = false;

        RequestLoadingPanel(show);
        loadingText.text = $"{loadingMsgText}{(int)(value * 100f)}%";
        loadingSlider.value = value;
    }

    public void LoadingStatus(bool show)
    {
        RequestLoadingPanel(show);
        updateTextManually = false;
    }

    public void DownLoadingStatus(float downloadedMegabytes, float totalMegabytes, bool show)
    {
        ShowDownloadPanel(show);
        checkUpdateDownloadText.text = $"{downloadingMsgText}{downloadedMegabytes:0.00} MB/{totalMegabytes:0.00} MB";
        checkUpdateDownloadSlider.value = Maths.InverseLerp(0f, totalMegabytes, downloadedMegabytes);
    }

    public void DownLoadingStatus(bool show)
    {
        ShowDownloadPanel(show);
        updateTextManually = false;
    }

    /// <summary>The connection notice. A critical one leaves no way on but to quit.</summary>
    public void InternetStatusPanel(bool show, bool critical, string message)
    {
        internetCriticalType = critical;
        internetButtonText.text = critical ? "Quit Game" : "OK";
        internetStatusText.text = message;
        ShowBackground(critical || !show);
        internetStatusPanel.active = show;
        RefreshCanvas();
    }

    /// <summary>Tells the player of a connection problem that the game can go on from.</summary>
    public void ShowNotice(string message) => InternetStatusPanel(true, false, message);

    public void InternetStatusOk_Click()
    {
        if (internetCriticalType)
        {
            Device.Quit();
            return;
        }

        internetStatusPanel.active = false;
        ShowBackground(true);
        RefreshCanvas();
    }

    /// <summary>Fixes the open readout's message, until a panel is opened or closed without a readout.</summary>
    public void UpdateOnlyStatus(string message)
    {
        updateTextManually = true;
        if (loadingPanel.active)
            loadingMsgText = message.Length > 0 ? message : k_Loading;
        else
            downloadingMsgText = message.Length > 0 ? message : k_Downloading;
    }

    public void UpdateTextManually(bool manually) => updateTextManually = manually;

    /// <summary>Plays the black-out if the loading panel has to change to reach <paramref name="state"/>.</summary>
    public void BlackOutState(bool state)
    {
        if (state != loadingPanel.active)
            blackOutImage.Get<Animator>()!.Play("LoadingBlackOut");
    }

    protected override void OnCreate()
    {
        if (instance.Exists())
            return;

        instance = this;
        sceneObject.KeepAcrossScenes();
    }

    private void RequestLoadingPanel(bool show)
    {
        if (show == m_LoadingWanted)
            return;

        m_LoadingWanted = show;
        m_LoadingChange?.Stop();
        canvas.sceneObject.active = true;
        BlackOutState(show);
        m_LoadingChange = StartRoutine(ChangeLoadingPanel(show));
    }

    private IEnumerator<Wait> ChangeLoadingPanel(bool show)
    {
        yield return Wait.Seconds(k_DarkenSeconds);
        loadingPanel.active = show;
        if (!show)
            yield return Wait.Seconds(k_ClearSeconds);

        m_LoadingChange = null;
        RefreshCanvas();
    }

    private void ShowDownloadPanel(bool show)
    {
        if (show)
        {
            m_LoadingWanted = false;
            m_LoadingChange?.Stop();
            m_LoadingChange = null;
            loadingPanel.active = false;
        }

        checkUpdatePanel.active = show;
        RefreshCanvas();
    }

    private void ShowBackground(bool show)
    {
        backGround.sceneObject.active = show;
        tipsText.active = show;
    }

    private void RefreshCanvas() => canvas.sceneObject.active =
        loadingPanel.active || m_LoadingChange is not null || checkUpdatePanel.active || internetStatusPanel.active;
}
