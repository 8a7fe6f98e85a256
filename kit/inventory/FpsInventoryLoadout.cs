namespace VeskFPS;

/// <summary>What a character carries when it spawns.</summary>
public sealed class FpsInventoryLoadout : DataAsset
{
    /// <summary>The items' templates.</summary>
    [Designer] internal FpsInventoryItemBase?[] m_Items = [];

    public FpsInventoryItemBase?[] items => m_Items;
}
