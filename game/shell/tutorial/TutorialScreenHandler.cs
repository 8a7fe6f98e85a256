/// <summary>Shows the menu's hints, one at a time, until the player has won a hunt with them.</summary>
public sealed class TutorialScreenHandler : Component
{
    /// <summary>The key of the stored tutorial level.</summary>
    public const string TutorialPlayerPrefStringLevel = "_tutorialLvl";

    private const float k_ShowDelay = 0.5f;

    /// <summary>Whether hints are shown at all.</summary>
    [Designer] internal bool enableTutorial = true;

    /// <summary>The overlay on the main menu's play button.</summary>
    [Designer] internal SceneObject nextScreen = null!;

    /// <summary>Its texts.</summary>
    [Designer] internal UiText screenHeaderText = null!, screenInfoText = null!;

    /// <summary>The overlay on the mode buttons.</summary>
    [Designer] internal SceneObject modeSelectionButtonScreen = null!;

    /// <summary>Its texts.</summary>
    [Designer] internal UiText modeSelectionHeaderText = null!, modeSelectionInfoText = null!;

    /// <summary>The overlay on mode select's next button.</summary>
    [Designer] internal SceneObject modeSelectionNextScreen = null!;

    /// <summary>Its texts.</summary>
    [Designer] internal UiText modeSelectionNextHeaderText = null!, modeSelectionNextInfoText = null!;

    /// <summary>The overlay on the rifle carousel.</summary>
    [Designer] internal SceneObject gunSelectionSwapScreen = null!;

    /// <summary>Its texts.</summary>
    [Designer] internal UiText gunSelectionSwapHeaderText = null!, gunSelectionSwapInfoText = null!;

    /// <summary>Its arrows.</summary>
    [Designer] internal SceneObject gunSelectionSwapObjectLeft = null!, gunSelectionSwapObjectRight = null!;

    /// <summary>The overlay on gun select's next button.</summary>
    [Designer] internal SceneObject gunSelectionNextScreen = null!;

    /// <summary>Its texts.</summary>
    [Designer] internal UiText gunSelectionNextHeaderText = null!, gunSelectionNextInfoText = null!;

    /// <summary>The overlay on the region carousel.</summary>
    [Designer] internal SceneObject levelSelectionSwapScreen = null!;

    /// <summary>Its texts.</summary>
    [Designer] internal UiText levelSelectionSwapHeaderText = null!, levelSelectionSwapInfoText = null!;

    /// <summary>Its arrows.</summary>
    [Designer] internal SceneObject levelSelectionSwapObjectLeft = null!, levelSelectionSwapObjectRight = null!;

    /// <summary>The overlay on the hunt button.</summary>
    [Designer] internal SceneObject levelSelectionNextScreen = null!;

    /// <summary>Its texts.</summary>
    [Designer] internal UiText levelSelectionNextHeaderText = null!, levelSelectionNextInfoText = null!;

    /// <summary>The overlay on the buy button.</summary>
    [Designer] internal SceneObject gunSelectionPurcheseScreen = null!;

    /// <summary>Its texts.</summary>
    [Designer] internal UiText gunSelectionPurcheseHeaderText = null!, gunSelectionPurcheseInfoText = null!;

    private SwapType swapType;
    private SceneObject? currentSceen;
    private Routine? m_PendingShow;

    /// <summary>The level being taught: one more than the stored one.</summary>
    public static int currentLevel { get; private set; }

    /// <summary>A hint has been shown since the menu opened, so a won hunt advances the tutorial.</summary>
    public static bool Active { get; private set; }

    /// <summary>The arrow last asked for; the carousels alternate their hints by it.</summary>
    public SwapType GetSwapType() => swapType;

    public void Show(TutorialHint hint) => ShowNextSreen(hint.screen, hint.header, hint.info, hint.arrow, hint.level);

    /// <summary>
    /// Replaces the hint on screen, with none when the player is past <paramref name="tutorialLevel"/>.
    /// </summary>
    public void ShowNextSreen(
        ScreenType screenType, string headerString, string infoString, SwapType swapType, TutorialLevel tutorialLevel)
    {
        if (!enableTutorial)
            return;

        HideScreen();
        this.swapType = swapType;
        bool isDue = KeyValueStore.GetInt(TutorialPlayerPrefStringLevel) < (int)tutorialLevel;
        ShowArrow(screenType, isDue ? swapType : SwapType.None);
        if (!isDue)
            return;

        Active = true;
        (currentSceen, UiText currentHeaderText, UiText currentInfoText) = OverlayOf(screenType);
        currentHeaderText.text = headerString;
        m_PendingShow = StartRoutine(ShowAfterDelay(currentSceen, currentInfoText, infoString));
    }

    /// <summary>Hides the hint on screen, and forgets one that is about to appear.</summary>
    public void HideScreen()
    {
        m_PendingShow?.Stop();
        currentSceen?.active = false;
    }

    protected override void OnStart()
    {
        swapType = SwapType.None;
        currentLevel = KeyValueStore.GetInt(TutorialPlayerPrefStringLevel) + 1;
        Active = false;
    }

    private static IEnumerator<Wait> ShowAfterDelay(SceneObject screen, UiText infoText, string info)
    {
        yield return Wait.Seconds(k_ShowDelay);
        screen.active = true;
        infoText.Get<TypingText>()?.ShowDlgBar(info);
    }

    private void ShowArrow(ScreenType screen, SwapType arrow)
    {
        gunSelectionSwapObjectLeft.active = (screen, arrow) is (ScreenType.GunSelectionTouch, SwapType.Left);
        gunSelectionSwapObjectRight.active = (screen, arrow) is (ScreenType.GunSelectionTouch, SwapType.Right);
        levelSelectionSwapObjectLeft.active = (screen, arrow) is (ScreenType.LevelSelectionTouch, SwapType.Left);
        levelSelectionSwapObjectRight.active = (screen, arrow) is (ScreenType.LevelSelectionTouch, SwapType.Right);
    }

    private (SceneObject screen, UiText header, UiText info) OverlayOf(ScreenType type) => type switch
    {
        ScreenType.HuntScreen => (nextScreen, screenHeaderText, screenInfoText),
        ScreenType.ModeSelection => (modeSelectionButtonScreen, modeSelectionHeaderText, modeSelectionInfoText),
        ScreenType.ModeSelectionNext =>
            (modeSelectionNextScreen, modeSelectionNextHeaderText, modeSelectionNextInfoText),
        ScreenType.GunSelectionTouch => (gunSelectionSwapScreen, gunSelectionSwapHeaderText, gunSelectionSwapInfoText),
        ScreenType.GunSelectionNext => (gunSelectionNextScreen, gunSelectionNextHeaderText, gunSelectionNextInfoText),
        ScreenType.LevelSelectionTouch =>
            (levelSelectionSwapScreen, levelSelectionSwapHeaderText, levelSelectionSwapInfoText),
        ScreenType.LevelSelectionNext =>
            (levelSelectionNextScreen, levelSelectionNextHeaderText, levelSelectionNextInfoText),
        ScreenType.gunSelectionPurchese =>
            (gunSelectionPurcheseScreen, gunSelectionPurcheseHeaderText, gunSelectionPurcheseInfoText),
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };
}
