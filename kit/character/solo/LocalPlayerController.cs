namespace VeskFPS.SinglePlayer;

/// <summary>A player's controller of which there is only one: a second of its class destroys its own object.</summary>
public abstract class LocalPlayerController<TSelf> : BaseController where TSelf : LocalPlayerController<TSelf>
{
    private static TSelf? s_LocalPlayer;

    public static TSelf? localPlayer => s_LocalPlayer.OrNone();

    public override bool isPlayer => true;

    protected override void OnCreate()
    {
        if (localPlayer is null)
            s_LocalPlayer = (TSelf)this;
        else
            sceneObject.Destroy();
    }

    protected override void OnDestroy()
    {
        if (s_LocalPlayer == this)
            s_LocalPlayer = null;
    }
}
