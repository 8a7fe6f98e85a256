namespace VeskFPS;

/// <summary>One column for each stack of a stacked inventory.</summary>
public sealed class HudInventoryStackedPC : HudInventory
{
    /// <summary>
    /// The first column, of which the others are copies; the first one below this object when not set.
    /// </summary>
    [Designer] internal HudInventoryStackedSlot? m_StackPrototype;

    private readonly List<HudInventoryStackedSlot> m_Stacks = [];
    private int m_StackSize;

    protected override bool hasPrototype => m_StackPrototype is not null;

    protected override bool InitialiseSlots()
    {
        if (inventory is not FpsInventoryStacked stacked)
        {
            Log.Info("Inventory won't cast");
            return false;
        }

        // Even as many columns as before must learn of the new inventory.
        m_StackSize = stacked.maxStackSize;
        m_Stacks.Resize(m_StackPrototype!, stacked.numSlots / m_StackSize);
        for (int index = 0; index < m_Stacks.Count; index++)
            m_Stacks[index].Initialise(stacked, index, persistent);
        return true;
    }

    protected override void ClearContents() => m_Stacks.ForEach(stack => stack.ClearStack());

    protected override void SetSlotItem(int slot, IQuickSlotItem? item)
    {
        if (StackOf(slot) is not { } stack)
            return;

        stack.items[slot % m_StackSize].SetItem(item);
        stack.RefreshItemOrder();
    }

    protected override void SetSlotSelected(int slot, bool selected)
    {
        if (StackOf(slot) is not { } stack)
            return;

        stack.items[slot % m_StackSize].selected = selected;
        stack.RefreshItemOrder();
        stack.selected = selected;
    }

    protected override void OnValidate()
    {
        base.OnValidate();
        m_StackPrototype ??= GetInChildren<HudInventoryStackedSlot>();
    }

    /// <summary>None for the slots left over after the last whole stack.</summary>
    private HudInventoryStackedSlot? StackOf(int slot) => m_Stacks.ElementAtOrDefault(slot / m_StackSize);
}
