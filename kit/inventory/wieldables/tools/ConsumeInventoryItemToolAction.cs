namespace VeskFPS.WieldableTools;

/// <summary>Spends items from the inventory that holds the tool, and ends the action when they run out.</summary>
public sealed class ConsumeInventoryItemToolAction : RepeatingToolAction
{
    /// <summary>The identifier of the item spent, which may be the tool's own.</summary>
    [Designer, FpsInventoryKey(required = true)] internal int m_ItemKey;

    /// <summary>How many are spent each time.</summary>
    [Designer] internal int m_ConsumeAmount = 1;

    /// <summary>Fixed steps between spends while the action is held.</summary>
    [Designer] internal int m_ConsumeInterval = 1;

    private IInventoryItem? m_ToolItem;
    private IInventory? m_Inventory;

    public override bool isValid => base.isValid && m_ItemKey != 0;

    protected override int interval => m_ConsumeInterval;

    private IInventoryItem? consumedItem => m_Inventory?.GetItem(m_ItemKey);

    public override void FireStart()
    {
        Spend();
        base.FireStart();
    }

    public override bool TickContinuous() => consumedItem is not null && base.TickContinuous();

    public override void FireEnd(bool success)
    {
        base.FireEnd(success);
        Spend();
    }

    protected override void OnValidate()
    {
        m_ConsumeAmount = Maths.Clamp(m_ConsumeAmount, 1, 1000);
        m_ConsumeInterval = Maths.Clamp(m_ConsumeInterval, 1, 500);
    }

    protected override void OnStart()
    {
        m_ToolItem = Get<IInventoryItem>();
        m_ToolItem?.onAddToInventory += OnInventoryChanged;
        m_ToolItem?.onRemoveFromInventory += OnInventoryChanged;
        OnInventoryChanged();
    }

    protected override void OnDestroy() => m_Inventory?.onItemRemoved -= OnItemRemoved;

    protected override bool Repeat()
    {
        bool willHaveMore = consumedItem?.quantity > m_ConsumeAmount;
        Spend();
        return willHaveMore;
    }

    private void Spend() => consumedItem?.quantity -= m_ConsumeAmount;

    private void OnInventoryChanged()
    {
        m_Inventory?.onItemRemoved -= OnItemRemoved;
        m_Inventory = m_ToolItem?.inventory;
        m_Inventory?.onItemRemoved += OnItemRemoved;
    }

    private void OnItemRemoved(IInventoryItem item)
    {
        if (item.itemIdentifier == m_ItemKey && isCountingDown)
            tool.Interrupt();
    }
}
