/// <summary>The tutorial's overlays.</summary>
public enum ScreenType
{
    /// <summary>
    /// Starts at 1, so an unset value of 0 makes OverlayOf throw.
    /// </summary>
    HuntScreen = 1,
    ModeSelection,
    ModeSelectionNext,
    GunSelectionTouch,
    GunSelectionNext,
    LevelSelectionTouch,
    LevelSelectionNext,
    gunSelectionPurchese,
}
