/// <summary>
/// Its children are the player's starts. Each is inactive, and its game mode spawns the player when shown.
/// </summary>
public sealed class PlayerPositionHandler : Component
{
    private SceneObject[] playerPositionObjects = [];

    /// <summary>The first one created, for as long as it exists.</summary>
    public static PlayerPositionHandler? instance { get => field.OrNone(); private set; }

    public SceneObject? selectedPlayer { get; private set; }

    /// <summary>Names the character that the chosen start's game mode is to spawn.</summary>
    public PlayerRefrences? playerRefrences { get; private set; }

    /// <summary>Chooses a start: any of them, or the numbered one if there is such a one.</summary>
    public void ActivePlayer(PlayerRefrences refs, bool random, int playerNo)
    {
        if (playerPositionObjects.Length == 0)
            Log.Error("The hunt has no start for the player.", this);

        SceneObject? start = random
            ? Rng.Pick(playerPositionObjects)
            : playerPositionObjects.ElementAtOrDefault(playerNo);
        if (start is not null)
            (selectedPlayer, playerRefrences) = (start, refs);
    }

    public void ActivePlayerState(bool state) => selectedPlayer.OrNone()?.active = state;

    protected override void OnCreate()
    {
        instance ??= this;
        playerPositionObjects = [.. transform.children.ToArray().Select(start => start.sceneObject)];
    }

    // A static left naming this after its scene has gone would keep that whole scene alive.
    protected override void OnDestroy() => instance = instance == this ? null : instance;
}
