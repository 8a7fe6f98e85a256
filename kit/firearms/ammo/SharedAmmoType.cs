using VeskFPS.Constants;

namespace VeskFPS.ModularFirearms;

/// <summary>A kind of round that is carried in the inventory, for every firearm that takes it.</summary>
public sealed class SharedAmmoType : DataAsset
{
    /// <summary>Names the ammo item by its key, where no identifier is given.</summary>
    [Designer] internal FpsInventoryKey m_ItemKey = FpsInventoryKey.Undefined;

    /// <summary>The item identifier of the ammo in an inventory.</summary>
    [Designer, FpsInventoryKey] internal int m_InventoryID;

    /// <summary>What the HUD calls it.</summary>
    [Designer] internal string m_PrintableName = "";

    /// <summary>The most rounds that can be carried.</summary>
    [Designer] internal int m_MaxQuantity = 150;

    public string printableName => m_PrintableName;

    public int maxQuantity => m_MaxQuantity;

    public int itemIdentifier => ItemIdentifiers.CheckID(ref m_ItemKey, ref m_InventoryID);
}
