/*
 * Carries a wieldable whose slot is settled when it enters an inventory, not set in the designer.
 * The base class calls ChooseSlot, then files the item under quickSlot unless that is the backup
 * slot.
 */
using VeskFPS.Constants;
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>A wieldable item that a <see cref="FpsInventorySwappable"/> gives a slot by its category.</summary>
public class FpsInventoryWieldableSwappable : FpsInventoryWieldableBase
{
    private const int k_NoSlot = -1;
    private const int k_NotAskedYet = -2;

    private static readonly VeskSerializationKey k_QuickSlotKey = new("quickSlot");

    /// <summary>The group of slots that it goes into.</summary>
    [Designer] internal FpsSwappableCategory m_Category;

    private int m_QuickSlot = k_NotAskedYet;

    public FpsSwappableCategory category => m_Category;

    public override int quickSlot => m_QuickSlot;

    public override bool isSelectable => m_QuickSlot != k_NoSlot;

    public override void OnRemoveFromInventory()
    {
        // Must come before the reset, since the base class uses quickSlot to find and empty the
        // item's entry.
        base.OnRemoveFromInventory();
        m_QuickSlot = k_NoSlot;
    }

    public override void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        base.WriteProperties(writer, owner, saveMode);
        writer.WriteValue(k_QuickSlotKey, m_QuickSlot);
    }

    public override void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        base.ReadProperties(reader, owner);
        // The current value is passed as the fallback for a save without the key.
        reader.TryReadValue(k_QuickSlotKey, out m_QuickSlot, m_QuickSlot);
    }

    protected override void ChooseSlot(FpsInventoryBase holder)
    {
        // With -1, which is also the backup slot, the base class stops before placing or selecting
        // the item.
        if (holder is not FpsInventorySwappable swappable)
            m_QuickSlot = k_NoSlot;
        else if (m_QuickSlot < 0)
            m_QuickSlot = swappable.GetSlotForItem(this);
    }
}
