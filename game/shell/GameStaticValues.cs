/// <summary>What the menu and the hunt tell each other. It outlives scenes and is never stored.</summary>
public static class GameStaticValues
{
    /// <summary>True while the menu is in charge; cleared just before it loads a hunt.</summary>
    public static bool MainMenuState;

    /// <summary>The player is on the way from one hunt to the next, so the menu skips its first screens.</summary>
    public static bool NextLevel;

    /// <summary>The hunt mode: 0 is the fixed stand, any other roams.</summary>
    public static int SelectedMode;

    /// <summary>Position of the chosen rifle in the rifle list.</summary>
    public static int currentGunIndex;

    public static int CurrLevelIndex;

    /// <summary>What the play button stores as the selection.</summary>
    public static int index;

    /// <summary>The hunt scene is only being shown, without a player.</summary>
    public static bool isPreview;

    /// <summary>The hunt has been won. Written together with <see cref="GameStarted"/>.</summary>
    public static bool timeOver;

    /// <summary>The countdown is running.</summary>
    public static bool GameStarted;

    /// <summary>Alternates between 0 and 1 from hunt to hunt.</summary>
    public static int adTurn;

    /// <summary>The hunt's target, as a position in the region's animal or trophy list.</summary>
    public static int AnimalIndex;

    /// <summary>How many of the target the hunt asks for.</summary>
    public static int AnimalCount;

    /// <summary>The scope is zoomed in far enough to show a trophy's marker.</summary>
    public static bool isTargetOpen;

    /// <summary>The numbers of the tasks on the task panel, in its order.</summary>
    public static List<int> taskHandlerIndaxes = [];
}
