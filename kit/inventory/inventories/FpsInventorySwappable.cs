using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

public enum SwapAction
{
    Drop,
    Destroy,
}

/// <summary>
/// An inventory with a few slots for each category of weapon. When they are full, a new weapon takes the place of the
/// one that was used last.
/// </summary>
public class FpsInventorySwappable : FpsInventoryTable
{
    private const int k_None = -1;
    private const SerializationContext k_GroupContext = SerializationContext.ObjectVeskFormatted;

    private static readonly VeskSerializationKey k_HistoryKey = new("history");
    private static readonly VeskSerializationKey k_SlotMapKey = new("slotMap");

    /// <summary>
    /// What becomes of a weapon that is replaced. One that cannot be dropped is not swapped for a drop.
    /// </summary>
    [Designer] internal SwapAction m_SwapAction;

    /// <summary>The number of slots of each category, in order. What exceeds the slot count is cut off.</summary>
    [Designer] internal int[] m_GroupSizes = [];

    /// <summary>
    /// The slots of the items by their save keys, while a save is read: the items are read afterwards.
    /// </summary>
    private readonly Dictionary<int, int> m_SaveSlotsMap = [];
    private ItemGroup[]? m_ItemGroups;

    public SwapAction swapAction => m_SwapAction;

    protected override DuplicateEntryBehaviour duplicateBehaviour => DuplicateEntryBehaviour.Reject;

    private ItemGroup[] groups => m_ItemGroups ??= MakeGroups();

    /// <summary>The slot that the item would take, or -1 when its category has none.</summary>
    public int GetSlotForItem(FpsInventoryWieldableSwappable item)
    {
        int category = item.category;
        if (category < 0 || category >= groups.Length)
            return k_None;

        return m_SaveSlotsMap.TryGetValue(SaveKeyOf(item), out int slot) ? slot : groups[category].GetAvailableSlot();
    }

    /// <summary>A slot that is in no group counts to the last one; -1 when there are no groups.</summary>
    public int GetGroupForSlot(int slot)
    {
        int index = Array.FindIndex(groups, group => slot >= group.startIndex && slot < group.startIndex + group.count);
        return index < 0 ? groups.Length - 1 : index;
    }

    public override void SetSlotItem(int slot, IQuickSlotItem? item)
    {
        if (!HasSlot(slot))
            return;

        if (GetSlotItem(slot) is { } old && old != item)
        {
            if (item is null)
                GroupOf(slot)?.Forget(slot);
            else if (m_SwapAction == SwapAction.Drop)
                DropItem(old);
            else if (old is IInventoryItem carried)
                DestroyItem(carried);
        }

        base.SetSlotItem(slot, item);
    }

    public override void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        base.WriteProperties(writer, owner, saveMode);
        for (int index = 0; index < groups.Length; index++)
        {
            writer.PushContext(k_GroupContext, index);
            groups[index].WriteProperties(writer);
            writer.PopContext(k_GroupContext);
        }

        if (wieldableRootSerializedObject is null)
            return;

        var pairs = Enumerable.Range(0, numSlots).Select(slot => new Vector2Int(SaveKeyOf(GetSlotItem(slot)), slot));
        writer.WriteValues(k_SlotMapKey, pairs.Where(pair => pair.X != 0).ToArray());
    }

    public override void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        reader.TryReadValues(k_SlotMapKey, out Vector2Int[]? pairs, []);
        foreach (var (key, slot) in pairs)
            m_SaveSlotsMap[key] = slot;
        base.ReadProperties(reader, owner);
        m_SaveSlotsMap.Clear();

        for (int index = 0; index < groups.Length; index++)
        {
            if (!reader.PushContext(k_GroupContext, index))
                continue;

            groups[index].ReadProperties(reader);
            reader.PopContext(k_GroupContext, index);
        }
    }

    protected override bool HasRoomFor(FpsInventoryItemBase item) =>
        m_SwapAction != SwapAction.Drop
        || item is not FpsInventoryWieldableSwappable weapon
        || GetSlotItem(GetSlotForItem(weapon)) is not { isDroppable: false };

    protected override bool SelectSlotInternal(int slot)
    {
        if (!base.SelectSlotInternal(slot))
            return false;

        GroupOf(slot)?.MoveToFront(slot);
        return true;
    }

    /// <summary>A new weapon is always drawn, since it may have replaced the one in the hands.</summary>
    protected override void AutoSwitchSlotDelayed(int slot) => SelectSlotInternal(slot);

    private ItemGroup? GroupOf(int slot) => groups.ElementAtOrDefault(GetGroupForSlot(slot));

    /// <summary>0 for an item that the wieldable root does not save.</summary>
    private int SaveKeyOf(IComponent? item) => item?.Get<VeskSerializedSceneObject>() is { } saved
        ? wieldableRootSerializedObject?.serializedChildren.GetSerializationKeyForObject(saved) ?? 0
        : 0;

    private ItemGroup[] MakeGroups()
    {
        var made = new ItemGroup[m_GroupSizes.Length];
        for (int index = 0, start = 0; index < made.Length; start += made[index++].count)
            made[index] = new ItemGroup(this, start, Maths.Clamp(m_GroupSizes[index], 0, numSlots - start));
        return made;
    }

    /// <summary>The slots of one category, and the order in which they were last selected.</summary>
    private sealed class ItemGroup(FpsInventorySwappable inventory, int startIndex, int count) : IVeskSerializableObject
    {
        private readonly int[] m_History = [.. Enumerable.Repeat(k_None, count)];

        public int startIndex { get; } = startIndex;

        public int count => m_History.Length;

        public int GetAvailableSlot()
        {
            for (int slot = startIndex; slot < startIndex + count; slot++)
            {
                if (inventory.GetSlotItem(slot) is null)
                    return slot;
            }

            return count == 0 ? k_None : Math.Max(m_History[0], startIndex);
        }

        public void MoveToFront(int slot)
        {
            if (count > 1)
                SlotHistory.MoveToFront(m_History, slot);
        }

        public void Forget(int slot) => SlotHistory.Forget(m_History, slot);

        public void WriteProperties(IVeskSerializer writer) => writer.WriteValues(k_HistoryKey, m_History);

        public void ReadProperties(IVeskDeserializer reader)
        {
            if (reader.TryReadValues(k_HistoryKey, out int[]? saved, null))
                Array.Copy(saved, m_History, Math.Min(saved.Length, count));
        }
    }
}
