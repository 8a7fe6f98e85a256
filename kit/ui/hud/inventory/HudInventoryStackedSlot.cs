namespace VeskFPS;

/// <summary>
/// The column of one stack. Its current item leads; the others show only while the stack is selected.
/// </summary>
public class HudInventoryStackedSlot : Component
{
    /// <summary>Seconds for which a persistent HUD shows the other items.</summary>
    private const float k_FadeDelay = 1f;

    private const float k_InverseFade = 2f;

    /// <summary>The first item, of which the others are copies.</summary>
    [Designer] internal HudInventoryItemStacked m_ItemPrototype = null!;

    /// <summary>Kept after the items.</summary>
    [Designer] internal Transform? m_PaddingTransform;

    private readonly List<HudInventoryItemStacked> m_Items = [];
    private FpsInventoryStacked? m_Inventory;
    private int m_StackIndex;
    private bool m_PersistentHUD;
    private bool m_Selected;
    private float m_Visibility;

    /// <summary>One for each slot of the stack, in the slots' order.</summary>
    public IReadOnlyList<HudInventoryItemStacked> items => m_Items;

    public bool selected
    {
        get => m_Selected;
        set
        {
            m_Selected = value;
            foreach (HudInventoryItemStacked item in m_Items)
                item.stackSelected = value;

            if (m_PersistentHUD && value)
                TriggerTimeout();
            else
                fade.Stop();
        }
    }

    /// <summary>Of all items but the leading one.</summary>
    public float visibility
    {
        get => m_Visibility;
        set
        {
            m_Visibility = Maths.Clamp01(value);
            foreach (HudInventoryItemStacked item in m_Items)
                item.SetVisibility(item.primary ? 1f : m_Visibility);
        }
    }

    private HudTimeout fade => field ??= new HudTimeout(this, to => visibility = to);

    public void Initialise(FpsInventoryStacked inventory, int stackIndex, bool persistent)
    {
        (m_Inventory, m_StackIndex, m_PersistentHUD) = (inventory, stackIndex, persistent);

        // A copy of a column that is already in use comes with its items.
        GetAllInChildren(includeInactive: true, m_Items);
        m_Items.Resize(m_ItemPrototype, inventory.maxStackSize);
        foreach (HudInventoryItemStacked item in m_Items)
            item.Initialise(this, false, stackIndex);

        selected = false;
        RefreshItemOrder();
    }

    public void ClearStack() => m_Items.ForEach(item => item.Clear());

    /// <summary>Puts the stack's current item first, and the others after it in their slots' order.</summary>
    public void RefreshItemOrder()
    {
        if (m_Inventory?.stacks.ElementAtOrDefault(m_StackIndex) is not { } stack)
            return;

        int current = Math.Clamp(stack.currentItemLocal, 0, m_Items.Count - 1);
        for (int place = 0; place < m_Items.Count; place++)
        {
            HudInventoryItemStacked item = m_Items[(current + place) % m_Items.Count];
            item.SetAsLastSibling();
            item.primary = place == 0;
        }
        m_PaddingTransform?.MoveLast();
    }

    protected virtual void TriggerTimeout() => fade.Trigger(k_FadeDelay, k_InverseFade);
}
