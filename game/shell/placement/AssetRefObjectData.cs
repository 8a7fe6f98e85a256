/// <summary>Starts a hunt scene's content work, and runs the steps of the groups that register with it.</summary>
public sealed class AssetRefObjectData : PlacementSequence
{
    /// <summary>Has the player's start drawn.</summary>
    [Designer] internal PlayerRefrences playerRefrences = null!;

    /// <summary>Has the animals made.</summary>
    [Designer] internal LevelsHandler levelsHandler = null!;

    /// <summary>The one created last.</summary>
    public static AssetRefObjectData instance { get; private set; } = null!;

    public void LoadAssets()
    {
        playerRefrences.Changed_Positioned();
        GamePlay_GUI_Handler.instance!.Loading(false, "LOADIG... ", 0f);
        levelsHandler.GenrateLevel();
    }

    // A static left naming this after its scene has gone would keep that whole scene, pictures and all, alive.
    protected override void OnDestroy() => instance = instance == this ? null! : instance;

    protected override void OnCreate() => instance = this;

    protected override void OnStart() => LoadAssets();
}
