namespace VeskFPS;

/// <summary>What a character carries when it spawns.</summary>
public sealed class FpsInventoryLoadout : DataAsset
{
    /// <summary>The items' templates.</summary>
    [Designer] internal IInventoryItem[] m_Items = [];

    public IReadOnlyList<IInventoryItem> items => m_Items;
}
