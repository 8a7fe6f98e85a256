namespace VeskFPS;

/// <summary>A wieldable item with a quick slot of its own.</summary>
public class FpsInventoryWieldable : FpsInventoryWieldableBase
{
    /// <summary>From 0; -1 for the backup item; below that it is never selectable. A stack spans ten slots.</summary>
    [Designer] internal int m_QuickSlot = -2;

    public override int quickSlot => m_QuickSlot;

    public override bool isSelectable => m_QuickSlot >= FpsInventoryBase.k_BackupSlot;
}
