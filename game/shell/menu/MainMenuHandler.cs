/// <summary>
/// The menu scene's controller: which screen is shown, the way back, mode select, and the start of a hunt.
/// It must sit on an object that is always active.
/// </summary>
public sealed class MainMenuHandler : Component
{
    /// <summary>What <see cref="NextClick"/> takes.</summary>
    public const int ToModeSelect = 0, ToGunSelect = 1, ToRegionSelect = 2, ToHunt = 3, ToShop = 4;

    private const string k_Loading = "Loading... ";
    private const float k_SecondsBeforeHunt = 3f;
    private const float k_SecondsBeforeConnectionCheck = 20f;
    private const float k_SecondsAfterConnectionCheck = 300f;
    private const int k_DownloadCaptionChild = 2;
    private const int k_RoamingRifle = 3;

    private static readonly Colour s_GreyedOut = new(0.7f, 0.7f, 0.7f, 0.7f);

    /// <summary>Gun select.</summary>
    [Designer] internal GunSelection gunSelection = null!;

    /// <summary>Region select.</summary>
    [Designer] internal MissionHandlerMainMenu missionSelection = null!;

    /// <summary>The balances.</summary>
    [Designer] internal CurrencyHandler currencyHandler = null!;

    /// <summary>Loads the chosen region.</summary>
    [Designer] internal LoadScene loadSceneRefrences = null!;

    /// <summary>The main screen's side pages.</summary>
    [Designer] internal MainMenuSidePanel mainMenuSidePanel = null!;

    /// <summary>The shop's tabs.</summary>
    [Designer] internal ShopManager shopManager = null!;

    /// <summary>The landscape behind the main screen.</summary>
    [Designer] internal MainMenuEnviornmentHandler mainMenuEnviornmentHandler = null!;

    /// <summary>The rank.</summary>
    [Designer] internal PlayerRankSystem playerRankSystem = null!;

    /// <summary>The menu's sounds.</summary>
    [Designer] internal SoundHandler soundHandler = null!;

    /// <summary>The hints.</summary>
    [Designer] internal TutorialScreenHandler tutorialScreenHandler = null!;

    /// <summary>The daily rewards, activated after the loading bar unless the player is between hunts.</summary>
    [Designer] internal SceneObject dailyRewrdLandscape = null!;

    /// <summary>The camera behind the screens, and the one that shows the rifle.</summary>
    [Designer] internal Camera uiCamera = null!, gunCamera = null!;

    /// <summary>One record for each screen.</summary>
    [Designer] internal PanelData[] UiPanels = [];

    /// <summary>The balances in detail.</summary>
    [Designer] internal SceneObject currencyDetailsPanel = null!;

    /// <summary>Shown on the idle menu; hidden while loading and on the exit screen.</summary>
    [Designer] internal SceneObject smartBanner = null!;

    /// <summary>The region page's hunt buttons.</summary>
    [Designer] internal UiButton[] HuntButton = [];

    /// <summary>The objects shown when the region can be hunted in.</summary>
    [Designer] internal SceneObject[] huntButtonPanel = [];

    /// <summary>The objects shown in their place when it cannot; the third child of each is its caption.</summary>
    [Designer] internal SceneObject[] preDownloadButtonPanel = [];

    /// <summary>The region's picture in its two frames.</summary>
    [Designer] internal UiImage regionLockedImage = null!, regionUnlockedImage = null!;

    /// <summary>The region page's heading, and the typed text under it.</summary>
    [Designer] internal UiText midPanelHeaderText = null!, midPanelInfoText = null!;

    /// <summary>The hunt's pay; each is a child of the text that reads "REWARD:".</summary>
    [Designer] internal UiText midPanelCoinsRewardText = null!, midPanelDiamondsRewardText = null!;

    /// <summary>The typed message of the region page's grey panel.</summary>
    [Designer] internal UiText grayPanelInfoText = null!;

    /// <summary>Holds the picture of a required rifle, shown in the message's place.</summary>
    [Designer] internal SceneObject grayPanelweaponObject = null!;

    /// <summary>The strip that names an open region.</summary>
    [Designer] internal SceneObject inRegionNameObject = null!;

    /// <summary>Its typed text, and the name.</summary>
    [Designer] internal UiText inRegionNameInfoText = null!, inRegionNameText = null!;

    /// <summary>Seconds that the loading bar takes; half of that between hunts.</summary>
    [Designer] internal float loadingWait = 12f;

    /// <summary>The mode buttons, in screen order.</summary>
    [Designer] internal ModeSelectionButtonInfo[] modeSelectionButons = [];

    /// <summary>The chosen mode's reward picture, and its currency's icon.</summary>
    [Designer] internal UiImage modeSelectionRewardImage = null!, modeSelectionMiniRewardImage = null!;

    /// <summary>The amount of that reward.</summary>
    [Designer] internal UiText modeSelectionRewardText = null!;

    /// <summary>Mode select's next button.</summary>
    [Designer] internal UiButton modeSelectionNext = null!;

    /// <summary>Holds the picture of the rifle that suits an open mode.</summary>
    [Designer] internal SceneObject modeSidePanelWeaponRequireObject = null!;

    /// <summary>That picture.</summary>
    [Designer] internal UiImage modeSidePanelWeaponRequire = null!;

    /// <summary>Says what opens a closed mode.</summary>
    [Designer] internal UiText modeSidePanelUnlockText = null!;

    /// <summary>The mode list.</summary>
    [Designer] internal UiScrollView modeScrollRect = null!;

    /// <summary>The picture of the notice that a mode has opened.</summary>
    [Designer] internal Sprite modeSprite = null!;

    /// <summary>Levels that fill a mode's bar and earn its reward.</summary>
    [Designer] internal int modeLevelSystemDevider = 15;

    /// <summary>Lengths of the mode list that its self-scroll covers in a second.</summary>
    [Designer] internal float rectSpeed = 0.5f;

    /// <summary>Where the outward links lead. One that is empty opens nothing.</summary>
    [Designer] internal string storeListingAddress = "", developerPageAddress = "", privacyPageAddress = "";

    private readonly List<UI_STATE> UI_State_list = [];
    private PanelData currentPanelData;
    private bool cashDetailsPanelToggleState;
    private HuntOrDownload huntOrDownload;
    private float _loadingWaitThreshold;
    private bool animState;
    private bool rectMovement;
    private bool toward1 = true;
    private Routine? m_ConnectionCheck;

    public static MainMenuHandler instance { get; private set; } = null!;

    public UI_STATE Ui_State { get; private set; }

    /// <summary>A side page is open, so going back closes that instead of the screen.</summary>
    public bool mainMenuMiniPanelState { get; set; }

    private static PanelsHandler panels => PanelsHandler.instance;

    private static MiniPanelsHandler popUps => MiniPanelsHandler.instance;

    /// <summary>Goes forward; see <see cref="ToModeSelect"/> and its siblings.</summary>
    public void NextClick(int uI_index)
    {
        switch (uI_index)
        {
            case ToModeSelect:
                EnterModeSelect();
                break;
            case ToGunSelect:
                EnterGunSelect();
                break;
            case ToRegionSelect:
                EnterRegionSelect();
                break;
            case ToHunt:
                HuntOrDownloadRegion();
                break;
            case ToShop:
                Ui_State = UI_STATE.Shop;
                shopManager.InitlizeShop();
                break;
        }

        UIUpdate();
    }

    public void Back()
    {
        ButtonBackSFX();
        if (mainMenuMiniPanelState)
        {
            mainMenuSidePanel.DeselectAll(false);
            return;
        }

        LeaveBackwards();
        if (UI_State_list.Count >= 2)
        {
            // A pop-up screen never entered the stack, so the top is where it returns to; UIUpdate pushes it again.
            Ui_State = currentPanelData.panelType == PanelType.Popup ? UI_State_list[^1] : UI_State_list[^2];
            UI_State_list.RemoveAt(UI_State_list.Count - 1);
        }

        if (Ui_State == UI_STATE.GunSelect)
            GunCameraEnabled(true);
        UIUpdate();
    }

    /// <summary>Shows the present state's screen and no other.</summary>
    public void UIUpdate()
    {
        WindowChangeSFX();
        foreach (PanelData panel in UiPanels)
        {
            panel.panelObject.active = panel.panel_Ui_State == Ui_State;
            if (panel.panel_Ui_State == Ui_State)
                currentPanelData = panel;
        }

        if (currentPanelData.panelType == PanelType.List && !UI_State_list.Contains(Ui_State))
            UI_State_list.Add(Ui_State);
        CurrencyDetialClick(false);
    }

    public void OnClickYes()
    {
        CustomAnalytics.LogString("EXIT_YES");
        Device.Quit();
    }

    public void OnPlayButtonClicked()
    {
        KeyValueStore.SetInt("Selection", GameStaticValues.index);
        Ui_State = UI_STATE.ModeSelect;
        CustomAnalytics.LogString("PLAY");
    }

    public void OnRateButtonClicked() => CustomAnalytics.LogString("RATE");

    public void OnMoreButtonClicked() => CustomAnalytics.LogString("MORE");

    public void RateUs() => OpenLink(storeListingAddress);

    public void MoreGames() => OpenLink(developerPageAddress);

    public void PrivacyPolicy() => OpenLink(privacyPageAddress);

    public void StartLoading() => StartRoutine(Loading());

    public void Buy_Coins(int coins)
    {
        currencyHandler.UpdateCoins(coins, CurrencyHandler.CurrencyUpdateState.Addition);
        popUps.ShowRewardPanel("YOU GOT COINS", MiniPanelsHandler.RewardType.COIN, false);
    }

    public void CurrencyDetialClick(bool state) => currencyDetailsPanel.active = cashDetailsPanelToggleState = state;

    /// <summary>Opens the balances in detail, or closes them.</summary>
    public void CurrencyDetialClick()
    {
        CurrencyDetialClick(!cashDetailsPanelToggleState);
        if (cashDetailsPanelToggleState)
            PopupPanelOpenSFX();
        else
            PopupPanelCloseSFX();
    }

    public void GunCameraEnabled(bool state) => gunCamera.enabled = state;

    public void UiCameraEnabled(bool state) => uiCamera.enabled = state;

    public void ButtonClickSFX() => soundHandler.buttonClickSound.Play();

    public void ButtonBackSFX() => soundHandler.buttonBackClickSound.Play();

    public void PopupPanelOpenSFX() => soundHandler.popupPanelOpenSound.Play();

    public void PopupPanelCloseSFX() => soundHandler.popupPanelCloseSound.Play();

    public void WindowChangeSFX() => soundHandler.WindowChangeSound.Play();

    public IEnumerator<Wait> PlayAnimationCrossFade(
        ClipPlayer anim, string animationString, float waitTime, bool stateRef)
    {
        yield return Wait.Seconds(waitTime);
        if (stateRef == animState)
            anim.FadeTo(animationString);
    }

    /// <summary>Makes the region page's main button a hunt or a download button.</summary>
    /// <param name="size">Bytes of the region that are not on the device.</param>
    /// <param name="unlockState">Whether the region is open.</param>
    public void SetMissionHandlerHuntDownload(long size, bool unlockState)
    {
        huntOrDownload = size > 0 ? HuntOrDownload.Downloadable
            : unlockState ? HuntOrDownload.Hunt
            : HuntOrDownload.Downloaded;

        foreach (SceneObject panel in huntButtonPanel)
            panel.active = huntOrDownload == HuntOrDownload.Hunt;
        foreach (SceneObject panel in preDownloadButtonPanel)
        {
            panel.active = huntOrDownload != HuntOrDownload.Hunt;
            panel.transform.GetChild(k_DownloadCaptionChild).Get<UiText>()!.text = size > 0 ? "DOWNLOAD" : "DOWNLOADED";
        }
    }

    public void RegionSelectionHuntButtonState(bool interactable)
    {
        foreach (UiButton button in HuntButton)
            button.interactable = interactable;
        foreach (SceneObject panel in huntButtonPanel)
            panel.Get<UiImage>()?.colour = interactable ? Colour.White : s_GreyedOut;
    }

    public void UpdateReginUnLockedStateImages(bool status, Sprite? regionSprite)
    {
        regionLockedImage.sprite = regionUnlockedImage.sprite = regionSprite;
        regionUnlockedImage.sceneObject.active = status;
        regionLockedImage.sceneObject.active = !status;
    }

    /// <summary>An empty header or info text leaves the old one; an empty reward is hidden.</summary>
    public void UpdateMidPanelTexts(
        string headerText, string infoTextRich, string infoTextPlain, string CoinsRewardText, string DiamondsRewardText)
    {
        if (headerText.Length > 0)
            midPanelHeaderText.text = headerText;
        if (infoTextRich.Length > 0)
            Type(midPanelInfoText, infoTextRich, infoTextPlain);
        ShowReward(midPanelCoinsRewardText, CoinsRewardText);
        ShowReward(midPanelDiamondsRewardText, DiamondsRewardText);
    }

    /// <summary>
    /// Shows a required rifle on the grey panel or, without <paramref name="grayPanelStatus"/>, a message.
    /// </summary>
    public void RegionGrayPanel(bool grayPanelStatus, string infoTextRich, string infoTextPlain, Sprite? weaponSprite)
    {
        if (grayPanelStatus && weaponSprite.Exists())
        {
            grayPanelInfoText.sceneObject.active = false;
            grayPanelweaponObject.active = true;
            grayPanelweaponObject.GetInChildren<UiImage>(includeInactive: true)!.sprite = weaponSprite;
        }
        else if (!grayPanelStatus && infoTextRich.Length > 0)
        {
            grayPanelweaponObject.active = false;
            RegionGrayPanel(false, grayPanelInfoText.colour, infoTextRich, infoTextPlain);
        }
    }

    public void RegionGrayPanel(bool grayPanelStatus, Colour textColor, string infoTextRich, string infoTextPlain)
    {
        if (infoTextRich.Length == 0)
            return;

        grayPanelInfoText.sceneObject.active = true;
        grayPanelInfoText.colour = textColor;
        Type(grayPanelInfoText, infoTextRich, infoTextPlain);
    }

    public void InRegionName(bool status, string infoText, string regionName)
    {
        inRegionNameObject.active = status;
        if (!status)
            return;

        Type(inRegionNameInfoText, infoText, "");
        inRegionNameText.text = regionName;
    }

    /// <summary>
    /// Opens the modes that the rank allows, pays what their levels have earned and marks the chosen one.
    /// </summary>
    public void ModeSelectionInit()
    {
        foreach (ModeSelectionButtonInfo mode in modeSelectionButons)
        {
            if (!mode.state && playerRankSystem.GetPlayerRank() >= mode.unlockPlayerRankLevel)
                OpenMode(mode);
        }

        foreach (ModeSelectionButtonInfo mode in modeSelectionButons)
        {
            mode.ShowLockState();
            if (!mode.state)
                continue;

            // Outside a run of hunts, the stand gives way to the first further mode that is open.
            if (GameStaticValues.SelectedMode == 0 && !GameStaticValues.NextLevel)
                GameStaticValues.SelectedMode = mode.modeIndex;
            PayCompletedSteps(mode, mode.ShowLevels(modeLevelSystemDevider));
        }

        ShowMode(GameStaticValues.SelectedMode);
        if (KeyValueStore.GetInt(PlayerPrefStrings.ScrollReactCount) <= 1)
            rectMovement = toward1 = true;
    }

    public void ModeSelectionClick(int index)
    {
        tutorialScreenHandler.Show(TutorialHint.ConfirmMode);
        if (FindMode(index) is { state: true })
            GameStaticValues.SelectedMode = index;
        ShowMode(index);
    }

    public string? GetModeNameUsingIndex(int index) => FindMode(index)?.modeName;

    // A static left naming this after its scene has gone would keep that whole scene, pictures and all, alive.
    protected override void OnDestroy() => instance = instance == this ? null! : instance;

    protected override void OnCreate()
    {
        instance = this;
        GameStaticValues.MainMenuState = true;
        Clock.timeScale = 1f;

        // A hunt left from its pause leaves the sound paused, so that nothing of it is heard again on the way here.
        SettingPanel.ResumeListener();
        GunCameraEnabled(false);
        loadSceneRefrences.onFailed += ReturnFromFailedHuntStart;
    }

    protected override void OnStart()
    {
        bool betweenHunts = GameStaticValues.NextLevel;
        Ui_State = betweenHunts ? UI_STATE.LevelSelect : UI_STATE.MainMenu;
        _loadingWaitThreshold = betweenHunts ? loadingWait * 0.5f : loadingWait;
        if (betweenHunts)
            KeyValueStore.SetInt(PlayerPrefStrings.LevelCount, 0);

        StartLoading();
        SetMissionHandlerHuntDownload(0, true);
        mainMenuEnviornmentHandler.Initialized();
    }

    protected override void OnFrame()
    {
        if (rectMovement)
            ScrollModeList();
        if (Input.WentDown(Key.Escape) && !popUps.MiniPanelState)
            Back();
    }

    protected override void OnDisable() => m_ConnectionCheck?.Stop();

    private static void OpenLink(string address)
    {
        if (address.Length > 0)
            Device.OpenLink(address);
    }

    private static void Type(UiText text, string rich, string plain) =>
        text.Get<TypingText>()!.ShowDlgBarRichText(plain.Length > 0 ? plain : rich, rich);

    private static void ShowReward(UiText text, string amount)
    {
        text.text = amount;
        text.sceneObject.active = amount.Length > 0;
        text.transform.parent!.Get<UiText>()!.text = amount.Length > 0 ? "REWARD:" : "";
    }

    private static IEnumerator<Wait> CheckInterNet()
    {
        while (true)
        {
            yield return Wait.Seconds(k_SecondsBeforeConnectionCheck);
            if (!ContentDelivery.isReachable)
                panels.ShowNotice("NO INTERNET! \n SOME SERVICES MAY NOT BE AVAILABLE");
            yield return Wait.Seconds(k_SecondsAfterConnectionCheck);
        }
    }

    private IEnumerator<Wait> Loading()
    {
        panels.LoadingStatus(0f, k_Loading, true);
        smartBanner.active = false;
        for (float _loadingWait = 0f; _loadingWait <= _loadingWaitThreshold;)
        {
            yield return Wait.NextFrame;
            _loadingWait += Clock.frameTime;
            panels.LoadingStatus(Maths.InverseLerp(0f, _loadingWaitThreshold, _loadingWait), k_Loading, true);
        }

        panels.LoadingStatus(false);
        smartBanner.active = true;
        Input.cursorLocked = false;
        Ui_State = UI_STATE.MainMenu;
        AfterLoading();
        UIUpdate();
    }

    private void AfterLoading()
    {
        // Escape works under the loading bar too; none of what it did there may count.
        UI_State_list.Clear();
        GunCameraEnabled(false);

        CurrencyDetialClick(false);
        playerRankSystem.Initilized();
        ModeSelectionInit();
        tutorialScreenHandler.Show(TutorialHint.Play);
        if (GameStaticValues.NextLevel)
            ContinueHunting();
        else
            dailyRewrdLandscape.active = true;

        m_ConnectionCheck?.Stop();
        m_ConnectionCheck = StartRoutine(CheckInterNet());
    }

    private void ContinueHunting()
    {
        UI_State_list.AddRange(UI_STATE.MainMenu, UI_STATE.ModeSelect);
        mainMenuEnviornmentHandler.MainMenuState(false);

        bool affordsSecondRifle = currencyHandler.GetCoins() >= gunSelection.Gun_Details[1].gunPriceCoins;
        if (affordsSecondRifle && TutorialScreenHandler.currentLevel == (int)TutorialLevel.Level1)
        {
            NextClick(ToGunSelect);
            tutorialScreenHandler.Show(TutorialHint.FindGunToBuy);
            return;
        }

        UI_State_list.Add(UI_STATE.GunSelect);
        NextClick(ToRegionSelect);
        CustomAnalytics.LogString("REGION_SELECTION_FROM_GAMEPLAY");
    }

    private void EnterModeSelect()
    {
        Ui_State = UI_STATE.ModeSelect;
        tutorialScreenHandler.Show(TutorialHint.ChooseMode);
        ModeSelectionInit();
        mainMenuEnviornmentHandler.MainMenuState(false);
        CustomAnalytics.LogString("HUNT_CLIK_MAIN_MENU");
    }

    private void EnterGunSelect()
    {
        animState = false;
        tutorialScreenHandler.Show(TutorialHint.SwipeGuns);
        Ui_State = UI_STATE.GunSelect;
        GunCameraEnabled(true);
        gunSelection.Init();
        CustomAnalytics.LogString("SELECTED_MODE", GameStaticValues.SelectedMode);
        CustomAnalytics.LogString("NEXT_CLICK_MODE_SELECTION");
    }

    private void EnterRegionSelect()
    {
        Ui_State = UI_STATE.LevelSelect;
        tutorialScreenHandler.Show(TutorialHint.DownloadRegion);
        gunSelection.OnGunSelectAndNext();
        GunCameraEnabled(false);
        missionSelection.Initilize();
        CustomAnalytics.LogString("NEXT_CLICK_GUN_SELECTION");
    }

    private void HuntOrDownloadRegion()
    {
        if (huntOrDownload == HuntOrDownload.Downloaded)
            return;

        tutorialScreenHandler.HideScreen();
        if (huntOrDownload == HuntOrDownload.Downloadable)
        {
            missionSelection.DownloadRegion();
            return;
        }

        Ui_State = UI_STATE.Loading;
        missionSelection.NextClickFromMainMenu();
        StartRoutine(WaitForGamePlay());
        CustomAnalytics.LogString("NEXT_CLICK_REGION_SELECTION");
    }

    private IEnumerator<Wait> WaitForGamePlay()
    {
        smartBanner.active = false;
        // The bar shows the wait's own progress; the load that follows shows its own.
        panels.LoadingStatus(0f, k_Loading, true);
        for (float waited = 0f; waited < k_SecondsBeforeHunt; waited += Clock.frameTime)
        {
            panels.LoadingStatus(waited / k_SecondsBeforeHunt, k_Loading, true);
            yield return Wait.NextFrame;
        }

        LoadNextScene();
    }

    private void LoadNextScene()
    {
        GameStaticValues.MainMenuState = false;
        loadSceneRefrences.LoadAssets();
    }

    private void ReturnFromFailedHuntStart()
    {
        GameStaticValues.MainMenuState = true;
        smartBanner.active = true;
        if (Ui_State == UI_STATE.Loading)
            Back();
        if (Ui_State == UI_STATE.LevelSelect)
            missionSelection.Initilize();
    }

    private void LeaveBackwards()
    {
        switch (Ui_State)
        {
            case UI_STATE.MainMenu:
                Become(UI_STATE.GameExit, "EXIT");
                smartBanner.active = false;
                break;
            case UI_STATE.ModeSelect:
                Become(UI_STATE.MainMenu, "BACK_FROM_MODE");
                mainMenuEnviornmentHandler.MainMenuState(true);
                break;
            case UI_STATE.GunSelect:
                Become(UI_STATE.ModeSelect, "BACK_FROM_WEAPON");
                gunSelection.ResetValues();
                GunCameraEnabled(false);
                break;
            case UI_STATE.LevelSelect:
                Become(UI_STATE.GunSelect, "BACK_FROM_LEVELS");
                gunSelection.Init();
                break;
            case UI_STATE.GameExit:
                Become(UI_STATE.MainMenu, "FROM_EXIT_TO_MAIN");
                smartBanner.active = true;
                break;
            case UI_STATE.Shop:
                Become(UI_STATE.MainMenu, "CLOSE_SHOP");
                break;
        }
    }

    private void Become(UI_STATE state, string analyticsEvent)
    {
        Ui_State = state;
        CustomAnalytics.LogString(analyticsEvent);
    }

    private ModeSelectionButtonInfo? FindMode(int index) =>
        modeSelectionButons.FirstOrDefault(mode => mode.modeIndex == index);

    private void OpenMode(ModeSelectionButtonInfo mode)
    {
        mode.state = true;
        bool isNews = mode != modeSelectionButons[0] && !StoredProgress.IsSet(ProgressKeys.ModeAnnounced);
        if (!isNews || !GameStaticValues.NextLevel)
            return;

        GameStaticValues.NextLevel = false;
        UI_State_list.Add(UI_STATE.MainMenu);
        StoredProgress.Set(ProgressKeys.ModeAnnounced);
        popUps.ShowRewardPanel($"YOU HAVE UNLOCKED {mode.modeName}", modeSprite, false);
        NextClick(ToModeSelect);
        CustomAnalytics.LogString("MODE_SELECTION_FROM_GAMEPLAY");
    }

    private void PayCompletedSteps(ModeSelectionButtonInfo mode, int steps)
    {
        string paid = ProgressKeys.ModeStepsPaid(mode.modeIndex);
        if (KeyValueStore.GetInt(paid) >= steps)
            return;

        if (mode.rewardCurrencyType == CurrencyHandler.CurrencyType.DIAMONDS)
        {
            currencyHandler.UpdateDiamonds(mode.rewardCount, CurrencyHandler.CurrencyUpdateState.Addition);
            popUps.ShowRewardPanel("YOU GOT DIAMONDS AS MODE LEVEL INCREMENT REWARD", mode.modeRewardSprite, false);
        }
        else
        {
            currencyHandler.UpdateCoins(mode.rewardCount, CurrencyHandler.CurrencyUpdateState.Addition);
            popUps.ShowRewardPanel("YOU GOT COINS AS MODE LEVEL INCREMENT REWARD", mode.modeRewardSprite, false);
        }

        KeyValueStore.SetInt(paid, steps);
    }

    /// <summary>Describes a mode beside the list. Only an open one is highlighted and leads on.</summary>
    private void ShowMode(int index)
    {
        ModeSelectionButtonInfo? shown = FindMode(index);
        foreach (ModeSelectionButtonInfo mode in modeSelectionButons)
            mode.Highlight(mode == shown && mode.state);
        if (shown is null)
            return;

        bool paysDiamonds = shown.rewardCurrencyType == CurrencyHandler.CurrencyType.DIAMONDS;
        modeSelectionRewardImage.sprite = shown.modeRewardSprite;
        modeSelectionMiniRewardImage.ShowAtOwnSize(
            paysDiamonds ? currencyHandler.diamondSprite : currencyHandler.coinSprite);
        modeSelectionRewardText.text = $"{shown.rewardCount:00}";

        GunDetails rifle = gunSelection.Gun_Details[shown == modeSelectionButons[0] ? 0 : k_RoamingRifle];
        modeSidePanelWeaponRequire.ShowAtOwnSize(rifle.gunImage, new Vector2(0.7f));
        modeSidePanelWeaponRequireObject.active = shown.state;
        modeSidePanelUnlockText.text = shown.UnlockString;
        modeSidePanelUnlockText.sceneObject.active = !shown.state;
        modeSelectionNext.interactable = shown.state;
    }

    /// <summary>Glides the mode list to its end and back once, to show a new player that it scrolls.</summary>
    private void ScrollModeList()
    {
        Vector2 scroll = modeScrollRect.scroll;
        bool goesRight = toward1 && scroll.X < 0.95f;
        scroll.X += (goesRight ? rectSpeed : -rectSpeed) * Clock.frameTime;
        modeScrollRect.scroll = scroll;

        toward1 = goesRight && scroll.X <= 0.94f;
        rectMovement = goesRight || scroll.X > 0f;
    }
}
