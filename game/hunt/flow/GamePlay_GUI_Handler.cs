using VeskFPS;
using ZelvikAI;
using HuntType = MissionHandlerMainMenu.RegionButtonClickType;

/// <summary>
/// The hunt's screen, which owns its course: the objective, play and pause, the count of hits and kills, the win or
/// the fail with its end panel, and the way on to the next scene.
/// </summary>
public sealed class GamePlay_GUI_Handler : Component
{
    private const float k_WinDelay = 3f;
    private const float k_EndPanelBeat = 2f;
    private const float k_HitTextSeconds = 2.5f;
    private const float k_LoadingRate = 0.25f;
    private const float k_TargetImageShare = 0.08f;
    private const int k_LastLevel = 60;
    private const int k_HuntsInARow = 3;

    /// <summary>The panels that interrupt play and that end it.</summary>
    [Designer] internal SceneObject pausedPanel = null!, gameEndPanel = null!;

    /// <summary>The end panel's title, and the objective below it.</summary>
    [Designer] internal UiText gameEndpanelHeaderText = null!, gameEndpanelHeaderInfoText = null!;

    /// <summary>What the objective and the rare animals paid.</summary>
    [Designer] internal TextValueIncrement gameEndObjectiveValueText = null!, gameEndRareAnimalValueText = null!;

    /// <summary>What the hits paid.</summary>
    [Designer] internal TextValueIncrement gameEndHeadShotValueText = null!, gameEndBodyShotValueText = null!;

    /// <summary>The sum of those four.</summary>
    [Designer] internal TextValueIncrement gameEndTotalValueText = null!;

    /// <summary>The reward, and twice the reward.</summary>
    [Designer] internal UiText gameEndSingleRewardValueText = null!, gameEndDoubleRewardValueText = null!;

    /// <summary>The end panel's buttons after a win and after a fail.</summary>
    [Designer] internal SceneObject huntCompleteButtons = null!, huntFailButtons = null!;

    /// <summary>Played as the end panel opens.</summary>
    [Designer] internal SoundSource gameWinSound = null!, gameFailSound = null!;

    /// <summary>Played at each step of a count, and at its end.</summary>
    [Designer] internal SoundSource coinCountSound = null!, coinCountEndSound = null!;

    /// <summary>The objective panel, and its OK button.</summary>
    [Designer] internal SceneObject ObjectivePanel = null!, ObjectivePanelButton = null!;

    /// <summary>Objects with a text, for a word on a hit and for its score.</summary>
    [Designer] internal SceneObject hitText = null!, ScoreText = null!;

    /// <summary>The kill counter.</summary>
    [Designer] internal UiText HuntedAnimal = null!;

    /// <summary>Tells of a missed target point.</summary>
    [Designer] internal UiText failedText = null!;

    /// <summary>The music and the birds.</summary>
    [Designer] internal Game_Handler game_Handler = null!;

    /// <summary>Gives experience at the end; without one there is none.</summary>
    [Designer] internal PlayerRankSystem? rankSystem;

    /// <summary>The loaders of the menu and of this same hunt.</summary>
    [Designer] internal LoadScene loadSceneMainMenu = null!, loadRestart = null!;

    /// <summary>The balances that a win changes.</summary>
    [Designer] internal MenuHeader[] menuHeaders = [];

    /// <summary>The slow motion of an animal's attack.</summary>
    [Designer] internal TimeManager timeManager = null!;

    /// <summary>The slow motion of the last bullet.</summary>
    [Designer] internal SlowMoSystem slowMoSystem = null!;

    /// <summary>The crosshair, which turns red on an animal.</summary>
    [Designer] internal HudAdvancedCrosshairStyleStandard veskFpsHudCrosshair = null!;

    /// <summary>The crosshair, the scope and the controls: all that serves the player's own view.</summary>
    [Designer] internal SceneObject Cfpanel = null!;

    /// <summary>The help that is shown with the objective on the first level.</summary>
    [Designer] internal SceneObject TutorialImg = null!;

    /// <summary>Shown in every mode but the fixed stand.</summary>
    [Designer] internal SceneObject[] modeWiseItemsRefrences = [];

    /// <summary>The look pads of the roaming modes and of the fixed stand.</summary>
    [Designer] internal SceneObject lookPadDynamic = null!, lookPadStatic = null!;

    /// <summary>The frame of the target's picture.</summary>
    [Designer] internal SceneObject targetAnimaImagePanel = null!;

    /// <summary>The target's picture.</summary>
    [Designer] internal UiImage targetAnimalImage = null!;

    /// <summary>The kill counter's and the countdown's plates.</summary>
    [Designer] internal SceneObject huntedAnimalTextObject = null!, timeTextObject = null!;

    /// <summary>The rest of what shows only during play.</summary>
    [Designer] internal SceneObject pauseButton = null!, miniMapObject = null!, gameplayHeaderObject = null!;

    /// <summary>The place of a banner during play.</summary>
    [Designer] internal SceneObject smartBanner = null!;

    private readonly List<TextValueIncrement> textValueIncrements = [];
    private int incrementTextIndex;
    private float loadingStatus;
    private string loadingText = "LOADING... ";
    private bool loadingForAsset;
    private bool m_HasBegun;

    /// <summary>Stays at <see cref="Pause"/> all through play: only the end changes it.</summary>
    public enum GameState
    {
        Pause,
        Complete,
        Fail,
        Restart,
    }

    public enum GameEndState
    {
        Gameplay,
        Complete,
        Fail,
    }

    public enum EndGamePanelType
    {
        Success,
        Fail,
    }

    /// <summary>None outside a hunt.</summary>
    public static GamePlay_GUI_Handler? instance { get => field.OrNone(); private set; }

    /// <summary>The latest shot was aimed at a living animal.</summary>
    public static bool AnimalDected { get; set; }

    /// <summary>The shot that can end the hunt is in flight.</summary>
    public static bool LastBullet { get; set; }

    public int TotalTargets { get; private set; }

    public int KilledTargets { get; private set; }

    public HuntType regionButtonClickType { get; private set; }

    public GameState gameState { get; private set; }

    /// <summary>Leaves <see cref="GameEndState.Gameplay"/> once: the first of win and fail holds.</summary>
    public GameEndState gameEndState { get; private set; }

    /// <summary>The player's character, once it has been spawned.</summary>
    public SceneObject? Player { get => field.OrNone(); set; }

    /// <summary>True while a scope is up, which hides the minimap also when the hunt's screen comes back.</summary>
    public bool isMinimapCovered { get; set; }

    public int headCounts { get; private set; }

    public int bodyCounts { get; private set; }

    /// <summary>No animal counts as rare yet, so this stays 0.</summary>
    public int rareAnimalCount { get; }

    /// <summary>Coins gathered by <see cref="HitTextAndScore"/>, which the last kill pays.</summary>
    public int totalScoreErened { get; private set; }

    public int gameEndSinglePrice { get; private set; }

    public int gameEndDoublePrice => 2 * gameEndSinglePrice;

    /// <summary>Metres from the rifle to what the latest shot was aimed at.</summary>
    public float animalDistance { get; set; }

    private static int region => AssetRefTemplates.selectedRegion;

    public int GetRemaningTargets() => TotalTargets - KilledTargets;

    public void UpdateTargets(int total)
    {
        TotalTargets = total;
        ShowKills();
    }

    /// <summary>An animal has died. The kill that completes the objective wins the hunt.</summary>
    /// <param name="behaviour">The animal's behaviour component.</param>
    /// <param name="killed">Whether the kill counts.</param>
    public void UpdateTargets(ZelvikAIBehaviors behaviour, bool killed)
    {
        if (killed)
            KilledTargets++;

        ShowKills();
        if (!killed || KilledTargets < TotalTargets)
            return;

        SetCountdownOver(true);
        StoredProgress.Add(PlayerPrefStrings.Coins, totalScoreErened);
        slowMoSystem.ResetTimescale();
        if (regionButtonClickType == HuntType.Contract)
            AnimalGenrater.instance?.DisableAnimalsAI(behaviour);

        StartRoutine(OnLevelCompletePreSetting());
    }

    public void OnWrongAnimalKilled() => Log.Info("You have killed the wrong animal");

    public void UpdateBodyHeadHit(bool critical)
    {
        if (critical)
            HeadCountUpdate();
        else
            BodyCountUpdate();
    }

    public void HeadCountUpdate() => headCounts++;

    public void BodyCountUpdate() => bodyCounts++;

    public int GetHeadCounts() => headCounts;

    public int GetBodyCounts() => bodyCounts;

    /// <summary>The time is up or the player is dead. It pays nothing, but the hits still give experience.</summary>
    public void Level_Failed()
    {
        if (gameEndState != GameEndState.Gameplay)
            return;

        gameEndState = GameEndState.Fail;
        gameState = GameState.Fail;
        SetCountdownOver(true);
        failedText.sceneObject.active = false;
        // The panel shows what the purse receives, and a fail pays nothing: its hits are worth experience alone.
        EndHunt(EndGamePanelType.Fail, new HuntReward());
        Report("GAME_FAIL");
    }

    public void MiniMapStatus(bool status) => miniMapObject.active = status;

    /// <summary>
    /// Opens the shared loading panel, whose bar then creeps on by itself, or closes it. All sound is held while it is
    /// open, and goes on when it closes, unless the player has switched the sound off.
    /// </summary>
    public void Loading(bool state, string message, float fill)
    {
        loadingForAsset = state;
        loadingStatus = state ? fill : 0f;
        if (state)
        {
            // At once, not at the bar's next frame: one bar may take over from another in the frame in which that one
            // closed, and the hunt would be heard for the rest of that frame.
            Sound.paused = true;
            loadingText = message;
            PanelsHandler.instance.LoadingStatus(fill, message, true);
            return;
        }

        PanelsHandler.instance.LoadingStatus(false);
        SettingPanel.ResumeListener();
    }

    public void ShowObjectiveOkButton() => ObjectivePanelButton.active = true;

    public void UpdateTargetImage(Sprite sprite) =>
        targetAnimalImage.ShowAtOwnSize(sprite, UiCanvas.ReferenceSize / sprite.size * k_TargetImageShare);

    public void HitTextAndScore(string hitText, int score)
    {
        Announce(this.hitText, hitText);
        Announce(ScoreText, $"${score}");
        totalScoreErened += score;
        CallAfter(k_HitTextSeconds, () => this.hitText.active = ScoreText.active = false);
    }

    public void ShowLevelFiledText() => Announce(failedText.sceneObject, "Sorry You Failed to Shoot the Target Point");

    public void CloseTutorial() => TutorialImg.active = false;

    /// <summary>Where a video that doubles the reward ends. It pays nothing, so no button offers one.</summary>
    public void UpdateCoinsAfterVideoAd() { }

    /// <summary>For bindings: the HUD's damage markers already show a wound.</summary>
    public void PlayerBloodEffect() { }

    /// <summary>For bindings: the statement camera already shows a death.</summary>
    public void PlayDeathCam(bool state, Transform? target) { }

    /// <inheritdoc cref="PlayDeathCam"/>
    public void HideDeathCam() { }

    public void OnObjectiveOk()
    {
        m_HasBegun = true;

        // Rifles count their cycle in fixed steps, so the step must be the one that every slow motion ends in.
        timeManager.UseFineSteps(false);
        GamePlayUIState(true);
        SetCountdownOver(false);
        ObjectivePanel.active = false;
        PlayerPositionHandler.instance?.ActivePlayerState(true);
        AnimalGenrater.instance?.AnimalState(true);
        smartBanner.active = true;
    }

    /// <summary>Does nothing before the objective is confirmed, nor once the hunt is decided.</summary>
    public void OnTapPauseResume()
    {
        if (!m_HasBegun || gameEndState != GameEndState.Gameplay)
            return;

        bool resumes = GameStaticValues.GameStarted = !GameStaticValues.GameStarted;
        if (resumes)
            slowMoSystem.ResetTimescale();

        Clock.timeScale = resumes ? 1f : 0f;
        Sound.paused = !(resumes && SettingPanel.isSound);
        pausedPanel.active = !resumes;
        smartBanner.active = resumes;
        GamePlayUIState(resumes);
        Report(resumes ? "GAME_RESUME" : "GAME_PAUSE");
    }

    /// <summary>Returns to the menu, which skips its first screens for three hunts out of four.</summary>
    public void OnTapNext()
    {
        slowMoSystem.ResetTimescale();
        gameEndPanel.active = false;
        GameStaticValues.NextLevel = false;
        if (GameStaticValues.CurrLevelIndex < k_LastLevel)
        {
            int inARow = KeyValueStore.GetInt(PlayerPrefStrings.LevelCount);
            GameStaticValues.NextLevel = inARow < k_HuntsInARow;
            KeyValueStore.SetInt(PlayerPrefStrings.LevelCount, GameStaticValues.NextLevel ? inARow + 1 : 0);
            GameStaticValues.adTurn = 1 - GameStaticValues.adTurn;
        }

        loadSceneMainMenu.LoadAssets();
        Report("ON_TAP_NEXT");
    }

    public void OnTapRestart()
    {
        if (gameEndPanel.active || pausedPanel.active)
        {
            gameEndPanel.active = pausedPanel.active = false;
            Loading(true, loadingText, 0.5f);
        }

        Leave(loadRestart, "ON_TAP_RESTART");
    }

    /// <summary>
    /// Leaves for the menu. A pause of the sound goes on until the menu is there, so that what it held of the hunt is
    /// not heard again while the menu loads.
    /// </summary>
    public void OnTapHome() => Leave(loadSceneMainMenu, "ON_TAP_HOME");

    /// <summary>
    /// A hunt that cannot be set up has no button to leave it by, so this tells the player and leaves.
    /// </summary>
    /// <param name="fromNetwork">Whether the network may be at fault, for only then is the connection notice shown.</param>
    internal void Abandon(bool fromNetwork)
    {
        Loading(false, loadingText, 0f);
        if (fromNetwork)
            PanelsHandler.instance.ShowNotice(PanelsHandler.contentFailure);
        OnTapHome();
    }

    /// <summary>Takes the target that the menu has drawn for this region and hunt type.</summary>
    internal void ReadTarget()
    {
        GameStaticValues.AnimalIndex = KeyValueStore.GetInt(ProgressKeys.TargetAnimal(region, regionButtonClickType));
        GameStaticValues.AnimalCount = KeyValueStore.GetInt(ProgressKeys.TargetCount(region, regionButtonClickType), 1);
    }

    protected override void OnCreate()
    {
        PanelsHandler.instance.LoadingStatus(false);
        instance = this;
        regionButtonClickType = HuntObjective.chosenType;
        ReadTarget();
        loadRestart.onFailed += () => Abandon(fromNetwork: true);

        // These outlive scenes, and the last hunt may have been left at any moment.
        GameStaticValues.GameStarted = GameStaticValues.isTargetOpen = LastBullet = AnimalDected = false;
    }

    // A static left naming this after its scene has gone would keep that whole scene alive.
    protected override void OnDestroy() => instance = instance == this ? null : instance;

    protected override void OnStart()
    {
        if (!GameStaticValues.isPreview)
        {
            ObjectivePanel.active = true;
            TutorialImg.active = GameStaticValues.CurrLevelIndex == 0;
            ObjectivePanelButton.active = false;
        }

        GamePlayUIState(false);
        smartBanner.active = false;

        bool roams = GameStaticValues.SelectedMode != 0;
        foreach (SceneObject item in modeWiseItemsRefrences)
            item.active = roams;

        lookPadDynamic.active = roams;
        lookPadStatic.active = !roams;
    }

    protected override void OnFrame()
    {
        if (!loadingForAsset)
            return;

        Sound.paused = true;
        loadingStatus = MathF.Min(loadingStatus + k_LoadingRate * Clock.frameTime, 1f);
        PanelsHandler.instance.LoadingStatus(loadingStatus, loadingText, true);
        loadingForAsset = loadingStatus < 1f;
    }

    private static void SetCountdownOver(bool isOver) =>
        (GameStaticValues.timeOver, GameStaticValues.GameStarted) = (isOver, !isOver);

    private static void Announce(SceneObject label, string message)
    {
        label.Get<UiText>()!.text = message;
        label.active = true;
    }

    private void ShowKills() => HuntedAnimal.text = $"{KilledTargets}/{TotalTargets}";

    private void Report(string action) => CustomAnalytics.LogString(action + regionButtonClickType);

    private void GamePlayUIState(bool state)
    {
        pauseButton.active = huntedAnimalTextObject.active = timeTextObject.active = state;
        targetAnimaImagePanel.active = gameplayHeaderObject.active = Cfpanel.active = state;
        miniMapObject.active = state && !isMinimapCovered;
    }

    private void Leave(LoadScene loader, string action)
    {
        Clock.timeScale = 1f;
        headCounts = bodyCounts = 0;
        Report(action);
        loader.LoadAssets();
    }

    private IEnumerator<Wait> OnLevelCompletePreSetting()
    {
        if (gameEndState != GameEndState.Gameplay)
            yield break;

        gameEndState = GameEndState.Complete;
        yield return Wait.Seconds(k_WinDelay);

        var win = new WonHunt(region, regionButtonClickType, GameStaticValues.AnimalIndex);
        gameState = GameState.Complete;
        EndHunt(EndGamePanelType.Success,
            HuntReward.For(win.objectiveCoins, rareAnimalCount, headCounts, bodyCounts));
        win.Store(gameEndSinglePrice);
        foreach (MenuHeader header in menuHeaders)
            header.UpdateCurrency();

        Report("GAME_WIN");
    }

    /// <summary>All that a win and a fail have in common.</summary>
    private void EndHunt(EndGamePanelType type, HuntReward reward)
    {
        slowMoSystem.ResetTimescale();
        game_Handler.DisableSounds();
        smartBanner.active = false;
        Player?.active = false;
        AnimalGenrater.instance?.StatemenetCameraState(true);
        rankSystem.OrNone()?.PlayerRankUpdate(bodyCounts, headCounts, rareAnimalCount);

        string objective = $"KILL {TotalTargets} {AnimalGenrater.instance?.GetMostAnimalName()}";
        StartRoutine(SetGamePanelEndValues(type, objective, reward));
    }

    private IEnumerator<Wait> SetGamePanelEndValues(EndGamePanelType type, string objective, HuntReward reward)
    {
        bool isWin = type == EndGamePanelType.Success;
        gameEndpanelHeaderText.text = isWin ? "HUNT COMPLETE" : "HUNT FAIL";
        gameEndpanelHeaderInfoText.text = objective;
        huntCompleteButtons.active = huntFailButtons.active = false;
        (isWin ? gameWinSound : gameFailSound).Play();

        gameEndSinglePrice = reward.total;
        gameEndSingleRewardValueText.text = $"{gameEndSinglePrice}";
        gameEndDoubleRewardValueText.text = $"{gameEndDoublePrice}";
        QueueCount(gameEndObjectiveValueText, reward.objective);
        QueueCount(gameEndRareAnimalValueText, reward.rareAnimals);
        QueueCount(gameEndHeadShotValueText, reward.headHits);
        QueueCount(gameEndBodyShotValueText, reward.bodyHits);
        QueueCount(gameEndTotalValueText, reward.total);
        GamePlayUIState(false);
        gameEndPanel.active = true;

        yield return Wait.Seconds(k_EndPanelBeat);
        textValueIncrements[0].StartIncrementText();
        yield return Wait.Seconds(k_EndPanelBeat);
        (isWin ? huntCompleteButtons : huntFailButtons).active = true;
    }

    private void QueueCount(TextValueIncrement text, int value)
    {
        text.SetIncrementValues(0, value, IncrementIterationEvent, OnIncrementIterationComplete);
        textValueIncrements.Add(text);
    }

    private void IncrementIterationEvent() => coinCountSound.Play();

    private void OnIncrementIterationComplete()
    {
        coinCountEndSound.Play();
        ChangeIncrementValueIndex();
    }

    private void ChangeIncrementValueIndex()
    {
        if (++incrementTextIndex < textValueIncrements.Count)
            textValueIncrements[incrementTextIndex].StartIncrementText();
    }
}
