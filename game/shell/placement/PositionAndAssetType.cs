/// <summary>A set of places for a group's content.</summary>
public struct PositionAndAssetType
{
    /// <summary>Each gets one instance, as its child.</summary>
    [Designer] public Transform[] assetPositions;
}
