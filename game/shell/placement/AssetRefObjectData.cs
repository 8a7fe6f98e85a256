/// <summary>Starts a hunt scene's content work, and runs the steps of the groups that register with it.</summary>
public sealed class AssetRefObjectData : PlacementSequence
{
    /// <summary>The one created last.</summary>
    public static AssetRefObjectData instance { get; private set; } = null!;

    protected override void OnCreate() => instance = this;
}
