/// <summary>
/// The menu's pop-ups, one at a time. Rewards, purchases and promotions wait their turn in a queue; the low-cash and
/// download pop-ups replace whatever is shown.
/// </summary>
public sealed class MiniPanelsHandler : Component
{
    private const float k_SecondsBetweenPopUps = 0.5f;

    /// <summary>Seconds after which a pop-up that hides itself does so.</summary>
    [Designer] internal float autoHideWaitTime = 3f;

    /// <summary>The reward pop-up's picture for each kind of reward.</summary>
    [Designer] internal Sprite coinsSprite = null!, diamondsSprite = null!, rankSprite = null!;

    /// <summary>The low-cash pop-up.</summary>
    [Designer] internal SceneObject lowCashPanel = null!;

    /// <summary>What it shows for each currency.</summary>
    [Designer] internal SceneObject goldIconSceneobject = null!, diamondIconSceneobject = null!;

    /// <summary>The new-rifle pop-up.</summary>
    [Designer] internal SceneObject GunPurchesePanelSceneobject = null!;

    /// <summary>Its picture.</summary>
    [Designer] internal UiImage newGunPurchaseImage = null!;

    /// <summary>Its message.</summary>
    [Designer] internal UiText newGunPurchaseText = null!;

    /// <summary>The reward pop-up.</summary>
    [Designer] internal SceneObject RewardPanelSceneobject = null!;

    /// <summary>Its picture.</summary>
    [Designer] internal UiImage rewardImage = null!;

    /// <summary>Its message.</summary>
    [Designer] internal UiText rewardText = null!;

    /// <summary>The promotion pop-up.</summary>
    [Designer] internal SceneObject rankUpdatedPanel = null!;

    /// <summary>Its insignia.</summary>
    [Designer] internal UiImage rankUpdatedPanelImage = null!;

    /// <summary>The new rank's number and its title.</summary>
    [Designer] internal UiText rankUpdatedPanelText = null!, rankCaptionUpdatedPanelText = null!;

    /// <summary>The region download pop-up.</summary>
    [Designer] internal SceneObject DownloadPanel = null!;

    /// <summary>Its cancel button.</summary>
    [Designer] internal SceneObject cancelButton = null!;

    /// <summary>Its bar, 0 to 1.</summary>
    [Designer] internal UiSlider downloadSlider = null!;

    /// <summary>Its megabyte readout.</summary>
    [Designer] internal UiText downloadinText = null!;

    private readonly Queue<PanelInfoStore> panelInfoStores = new();
    private SceneObject? activePanel;

    public enum RewardType
    {
        COIN,
        DIAMOND,
        RANK,
    }

    public enum LowCashType
    {
        Gold,
        Diamonds,
    }

    /// <summary>The one created last.</summary>
    public static MiniPanelsHandler instance { get; private set; } = null!;

    /// <summary>A queued pop-up is up, and the menu ignores its back key.</summary>
    public bool MiniPanelState { get; private set; }

    private static MainMenuHandler menu => MainMenuHandler.instance;

    public void ShowGunPurchase(string text, Sprite? gun, bool autoHide) =>
        Enqueue(new()
        {
            gunPurchese = true,
            rewardDiscriptionText = text,
            rewardSprite = gun,
            panelAutoHide = autoHide,
        });

    public void ShowRewardPanel(string text, Sprite? picture, bool autoHide) =>
        Enqueue(new()
        {
            reward = true,
            rewardDiscriptionText = text,
            rewardSprite = picture,
            panelAutoHide = autoHide,
        });

    public void ShowRewardPanel(string text, RewardType type, bool autoHide)
    {
        Sprite picture = type switch
        {
            RewardType.COIN => coinsSprite,
            RewardType.DIAMOND => diamondsSprite,
            _ => rankSprite,
        };
        ShowRewardPanel(text, picture, autoHide);
    }

    public void RankUpdated(int rankLevelNo, string rankCaption, Sprite? rankImage) =>
        Enqueue(new() { rank = true, rankLevelNo = rankLevelNo, rankCaption = rankCaption, rankImage = rankImage });

    public void LowCashShow(LowCashType type)
    {
        goldIconSceneobject.active = type == LowCashType.Gold;
        diamondIconSceneobject.active = type == LowCashType.Diamonds;
        ShowPanel(lowCashPanel);
    }

    public void ShowDownloadPanel(float value, string text, bool showCancel)
    {
        downloadSlider.value = value;
        downloadinText.text = text;
        cancelButton.active = showCancel;
        ShowPanel(DownloadPanel);
    }

    /// <summary>Leaves any other pop-up alone: a download may end while a reward is being read.</summary>
    public void CloseDownloadPanel()
    {
        if (activePanel == DownloadPanel)
            ShowPanel(null);
    }

    public void LowCash_Ok()
    {
        menu.NextClick(MainMenuHandler.ToShop);
        CloseMiniPanels();
    }

    public void CloseMiniPanels()
    {
        if (activePanel == lowCashPanel)
            menu.gunSelection.GeneratedGunState(GunSelection.GeneratedGunSate.Show);
        ShowPanel(null);
    }

    public void GunPurchase_OK()
    {
        if (TutorialScreenHandler.currentLevel == (int)TutorialLevel.Level2)
            menu.tutorialScreenHandler.Show(TutorialHint.ConfirmBoughtGun);
        ShowPanel();
    }

    public void Reward_OK() => ShowPanel();

    public void RankUpdateOk() => ShowPanel();

    /// <summary>Closes the pop-up on screen; the next in the queue follows after a moment.</summary>
    public void ShowPanel()
    {
        ShowPanel(null);
        CancelCalls(ShowPanelAwait);
        CallAfter(k_SecondsBetweenPopUps, ShowPanelAwait);
    }

    /// <summary>Makes this the one visible pop-up, or shows none.</summary>
    public void ShowPanel(SceneObject? panel)
    {
        if (panel == activePanel)
            return;

        activePanel?.active = false;
        activePanel = panel;
        if (panel is not null)
        {
            panel.active = true;
            return;
        }

        if (menu.Ui_State == UI_STATE.GunSelect)
            menu.GunCameraEnabled(true);
        MiniPanelState = false;
    }

    /// <summary>Shows the head of the queue.</summary>
    public void ShowPanelAwait()
    {
        if (!panelInfoStores.TryDequeue(out PanelInfoStore entry))
            return;

        menu.GunCameraEnabled(false);
        MiniPanelState = true;
        if (entry.gunPurchese)
        {
            newGunPurchaseImage.sprite = entry.rewardSprite;
            newGunPurchaseText.text = entry.rewardDiscriptionText;
            ShowPanel(GunPurchesePanelSceneobject);
        }
        else if (entry.reward)
        {
            rewardImage.sprite = entry.rewardSprite;
            rewardText.text = entry.rewardDiscriptionText;
            ShowPanel(RewardPanelSceneobject);
        }
        else if (entry.rank)
        {
            rankUpdatedPanelText.text = $"{entry.rankLevelNo}";
            rankUpdatedPanelImage.ShowAtOwnSize(entry.rankImage);
            rankCaptionUpdatedPanelText.text = entry.rankCaption;
            ShowPanel(rankUpdatedPanel);
        }

        if (entry.panelAutoHide)
            CallAfter(autoHideWaitTime, entry.gunPurchese ? GunPurchase_OK : Reward_OK);
    }

    // A static left naming this after its scene has gone would keep that whole scene, pictures and all, alive.
    protected override void OnDestroy() => instance = instance == this ? null! : instance;

    protected override void OnCreate()
    {
        instance = this;
        lowCashPanel.active = false;
    }

    private void Enqueue(PanelInfoStore entry)
    {
        panelInfoStores.Enqueue(entry);
        ShowPanel();
    }

    /// <summary>
    /// A queued pop-up. A new rifle uses the reward's picture and text. The reward's type and the low-cash pair are
    /// carried but not shown: the picture already tells the reward, and low cash never waits in the queue.
    /// </summary>
    private readonly record struct PanelInfoStore(
        bool reward,
        Sprite? rewardSprite,
        string rewardDiscriptionText,
        RewardType rewardType,
        bool lowCash,
        LowCashType lowCashType,
        bool rank,
        int rankLevelNo,
        string rankCaption,
        Sprite? rankImage,
        bool gunPurchese,
        bool panelAutoHide);
}
