namespace VeskFPS;

/// <summary>One icon for each quick slot.</summary>
public sealed class HudInventoryStandardPC : HudInventory
{
    /// <summary>The first slot, of which the others are copies; the first one below this object when not set.</summary>
    [Designer] internal HudInventoryItemStandard? m_ItemPrototype;

    private readonly List<HudInventoryItemStandard> m_Slots = [];

    protected override bool hasPrototype => m_ItemPrototype is not null;

    protected override bool InitialiseSlots()
    {
        m_Slots.Resize(m_ItemPrototype!, inventory!.numSlots);
        for (int slot = 0; slot < m_Slots.Count; slot++)
            m_Slots[slot].slotIndex = slot;
        return true;
    }

    protected override void ClearContents() => m_Slots.ForEach(slot => slot.Clear());

    protected override void SetSlotItem(int slot, IQuickSlotItem? item) => m_Slots[slot].SetItem(item);

    protected override void SetSlotSelected(int slot, bool selected) => m_Slots[slot].selected = selected;

    protected override void OnValidate()
    {
        base.OnValidate();
        m_ItemPrototype ??= GetInChildren<HudInventoryItemStandard>();
    }
}
