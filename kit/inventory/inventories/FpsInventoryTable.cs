/*
 * Keeps carried items in a table keyed by identifier and quick-slot entries in a row indexed from
 * 0. The two are filled separately: an item enters the table through AddItemReference, while a
 * wieldable puts itself into the row through SetSlotItem as it is added. Selection passes through
 * IsSlotSelectable before the base class is told of the new item.
 */
namespace VeskFPS;

/// <summary>The storage that the inventories share: a table of items by identifier, and a row of slots.</summary>
public abstract class FpsInventoryTable : FpsInventoryBase
{
    private readonly OrderedDictionary<int, FpsInventoryItemBase> m_Items = [];
    /// <summary>
    /// Made on first use with the length that numSlots has then; later code indexes it by checking
    /// against numSlots.
    /// </summary>
    private IQuickSlotItem?[]? m_Slots;

    private IQuickSlotItem?[] slots => m_Slots ??= new IQuickSlotItem?[numSlots];

    public override IInventoryItem? GetItem(int itemIdentifier) => m_Items.GetValueOrDefault(itemIdentifier).OrNone();

    public override void GetItemsSorted(
        List<IInventoryItem>? output, InventoryCallbacks.FilterItem? filter, Comparison<IInventoryItem>? compare)
    {
        if (output is null)
            return;

        output.Clear();
        foreach (var item in m_Items.Values)
        {
            // Destroyed items are passed over before the filter runs, so a filter never receives
            // one.
            if (item.Exists() && (filter is null || filter(item)))
                output.Add(item);
        }

        if (compare is not null)
            output.Sort(compare);
    }

    public override void ClearAllItems(Action<IInventoryItem>? onClearAction = null)
    {
        ClearSelection();
        foreach (var item in GetItems().Cast<FpsInventoryItemBase>())
            Dismiss(item, onClearAction);
        m_Items.Clear();
    }

    public override void SetSlotItem(int slot, IQuickSlotItem? item)
    {
        // The backup item has no place in the row, so this is ignored without an error.
        if (slot == k_BackupSlot)
            return;

        if (!HasSlot(slot))
        {
            Log.Error("Attempting to set quickslot item. Slot index out of range (should start at 0).", this);
        }
        else if (slots[slot] != item)
        {
            // Stored before the event, so a listener that reads the slot sees the new entry.
            slots[slot] = item;
            RaiseSlotItemChanged(slot, item);
        }
    }

    public override IQuickSlotItem? GetSlotItem(int slot) => HasSlot(slot) ? slots[slot].OrNone() : null;

    public override void ClearSlots()
    {
        for (int slot = 0; slot < numSlots; slot++)
            SetSlotItem(slot, null);
    }

    /// <summary>
    /// An empty or out-of-range slot gives null and fails the pattern; the item already selected is
    /// refused too.
    /// </summary>
    public override bool IsSlotSelectable(int index) =>
        GetSlotItem(index) is { isSelectable: true } item && item != selected;

    protected override void AddItemReference(FpsInventoryItemBase item) => m_Items[item.itemIdentifier] = item;

    protected override void RemoveItemReference(FpsInventoryItemBase item) => m_Items.Remove(item.itemIdentifier);

    protected override bool SelectSlotInternal(int slot)
    {
        if (!IsSlotSelectable(slot))
            return false;

        SetSelected(slots[slot], silent: false);
        return true;
    }

    protected bool HasSlot(int slot) => slot >= 0 && slot < numSlots;
}
