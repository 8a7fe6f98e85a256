/// <summary>The menu's screens.</summary>
public enum UI_STATE
{
    MainMenu,
    ModeSelect,
    GunSelect,

    /// <summary>The region page.</summary>
    LevelSelect,

    /// <summary>A hunt has been started.</summary>
    Loading,
    GameExit,
    Shop,
}
