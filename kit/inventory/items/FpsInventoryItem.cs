using VeskFPS.Constants;

namespace VeskFPS;

/// <summary>An item that is only carried and counted: a lock pick, a battery.</summary>
public class FpsInventoryItem : FpsInventoryItemBase
{
    /// <summary>One of the kit's fixed keys; stands in for an identifier of 0.</summary>
    [Designer] internal FpsInventoryKey m_ItemKey;

    /// <summary>The item's entry in the inventory database.</summary>
    [Designer, FpsInventoryKey] internal int m_InventoryID;

    /// <summary>How many can be carried.</summary>
    [Designer] internal int m_MaxQuantity = 1;

    public override int itemIdentifier => ItemIdentifiers.CheckID(ref m_ItemKey, ref m_InventoryID);

    public override int maxQuantity => m_MaxQuantity;
}
