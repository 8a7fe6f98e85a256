/// <summary>Every hint that the menu's screens ask for.</summary>
public sealed record TutorialHint(
    ScreenType screen,
    string header,
    string info,
    SwapType arrow = SwapType.None,
    TutorialLevel level = TutorialLevel.Level1)
{
    /// <summary>
    /// Shared by ConfirmGun and DownloadRegion, so an edit changes both hints.
    /// </summary>
    private const string k_GoOnToRegions = "CLICK ON NEXT THIS WILL LEAD YOU TO THE NEXT LEVEL SELECTION SCREEN.";

    /// <summary>
    /// Takes the default Level1, so it is due only while the stored tutorial level is below 1.
    /// </summary>
    public static readonly TutorialHint Play = new(
        ScreenType.HuntScreen, "PLAY CLICK", "CLICK ON PLAY THIS WILL LEAD YOU TO THE NEXT MODE SELECTION SCREEN.");

    public static readonly TutorialHint ChooseMode = new(
        ScreenType.ModeSelection,
        "MODE SELECT",
        "CLICK ON MODE BUTTON THIS WILL LEAD YOU TO THE NEXT GUN SELECTION SCREEN.");

    public static readonly TutorialHint ConfirmMode = new(
        ScreenType.ModeSelectionNext,
        "NEXT CLICK",
        "CLICK ON NEXT BUTTON THIS WILL LEAD YOU TO THE NEXT GUN SELECTION SCREEN.");

    public static readonly TutorialHint SwipeGuns = new(
        ScreenType.GunSelectionTouch,
        "GUN SWAP FOR CHANGE",
        "SWAP ON GUNS OR CLICK ON GUNS ICONS TO CHANGE THE GUN. IF GUN IS NOT AVAILABLE THEN WAIT FOR DOWNLOAD",
        SwapType.Left);

    /// <summary>
    /// Differs from SwipeGuns only in its arrow. It must stay below it, as static fields are
    /// initialised in textual order and a copy of a null record would throw.
    /// </summary>
    public static readonly TutorialHint SwipeGunsBack = SwipeGuns with { arrow = SwapType.Right };

    public static readonly TutorialHint ConfirmGun = new(ScreenType.GunSelectionNext, "GUN SELECT", k_GoOnToRegions);

    /// <summary>
    /// Level2 makes it due at a stored level of 0 or 1, but not at 2. ShowArrow lights no arrow for
    /// this overlay; Right is still what GetSwapType then returns.
    /// </summary>
    public static readonly TutorialHint BuyGun = new(
        ScreenType.gunSelectionPurchese,
        "BUY GUN",
        "CLICK ON PURCHASE BUTTON TO BUY A NEW GUN.",
        SwapType.Right,
        TutorialLevel.Level2);

    /// <summary>
    /// The same texts on the carousel's overlay, where the right arrow does light up.
    /// </summary>
    public static readonly TutorialHint FindGunToBuy = BuyGun with { screen = ScreenType.GunSelectionTouch };

    /// <summary>
    /// Stays due at a stored level of 1, where ConfirmGun no longer is.
    /// </summary>
    public static readonly TutorialHint ConfirmBoughtGun = ConfirmGun with { level = TutorialLevel.Level2 };

    /// <summary>
    /// Uses the same overlay as StartHunt, so only the texts tell the two apart.
    /// </summary>
    public static readonly TutorialHint DownloadRegion = new(
        ScreenType.LevelSelectionNext, "DOWNLOAD ENVIRONMENT", k_GoOnToRegions);

    public static readonly TutorialHint SwipeRegions = new(
        ScreenType.LevelSelectionTouch,
        "REGION SWAP FOR CHANGE",
        "SWAP ON REGIONS TO CHANGE THE REGION. IF REGION IS NOT AVAILABLE THEN DOWNLOAD REGION FIRST",
        SwapType.Left);

    public static readonly TutorialHint SwipeRegionsBack = SwipeRegions with { arrow = SwapType.Right };

    public static readonly TutorialHint StartHunt = new(
        ScreenType.LevelSelectionNext,
        "GOTO GAMEPLAY",
        "CLICK ON HUNT THIS WILL LEAD YOU TO THE YOUR CURRENT HUNT.");
}
