namespace VeskFPS;

/// <summary>Shows the quick slots for a while after each change. Its object has a <see cref="UiGroup"/>.</summary>
public abstract class HudInventory : PlayerCharacterHudBase
{
    protected const int k_NoSlot = -1;

    private const float k_InstantFade = 10000f;

    /// <summary>Whether it never fades out.</summary>
    [Designer] internal bool m_Persistent;

    /// <summary>Seconds at full visibility after a change, 0.1..60.</summary>
    [Designer] internal float m_Timeout = 5f;

    /// <summary>Real seconds that the fade takes.</summary>
    [Designer] internal float m_TransitionDuration = 1f;

    /// <summary>Kept after the slots.</summary>
    [Designer] internal Transform? m_EndPadding;

    private UiGroup m_CanvasGroup = null!;
    private HudTimeout m_Fade = null!;
    private int m_SelectedIndex = k_NoSlot;

    public bool persistent => m_Persistent;

    public FpsInventoryBase? inventory { get; private set; }

    /// <summary>From 0, at which the widget is inactive, to 1.</summary>
    public float visibility
    {
        get => m_CanvasGroup.alpha;
        set
        {
            sceneObject.active = value > 0f;
            m_CanvasGroup.alpha = Maths.Clamp01(value);
        }
    }

    protected abstract bool hasPrototype { get; }

    public override void OnPlayerCharacterChanged(ICharacter? character)
    {
        if (inventory is not null)
        {
            inventory.onSlotItemChanged -= OnSlotItemChanged;
            inventory.onSelectionChanged -= OnSelectionChanged;
            ClearContents();
            m_SelectedIndex = k_NoSlot;
        }

        inventory = character.OrNone()?.inventory as FpsInventoryBase;
        if (inventory is null || !hasPrototype || !InitialiseSlots())
        {
            inventory = null;
            visibility = 0f;
            return;
        }

        m_EndPadding?.MoveLast();
        inventory.onSlotItemChanged += OnSlotItemChanged;
        inventory.onSelectionChanged += OnSelectionChanged;
        for (int slot = 0; slot < inventory.numSlots; slot++)
            SetSlotItem(slot, inventory.GetSlotItem(slot));
        OnSelectionChanged(inventory.selected);
        TriggerTimeout();
    }

    /// <summary>Makes the widgets for <see cref="inventory"/>; false when this layout cannot show it.</summary>
    protected abstract bool InitialiseSlots();

    /// <summary>Empties and deselects every slot.</summary>
    protected abstract void ClearContents();

    protected abstract void SetSlotItem(int slot, IQuickSlotItem? item);

    protected abstract void SetSlotSelected(int slot, bool selected);

    protected virtual void OnSelectSlot(int index)
    {
        if (index == m_SelectedIndex)
            return;

        if (m_SelectedIndex != k_NoSlot)
            SetSlotSelected(m_SelectedIndex, false);
        m_SelectedIndex = index;
        if (index != k_NoSlot)
            SetSlotSelected(index, true);
        TriggerTimeout();
    }

    protected virtual void TriggerTimeout()
    {
        if (m_Persistent)
            visibility = 1f;
        else
            m_Fade.Trigger(m_Timeout, m_TransitionDuration > 0f ? 1f / m_TransitionDuration : k_InstantFade);
    }

    protected override void OnValidate() => m_Timeout = Math.Clamp(m_Timeout, 0.1f, 60f);

    protected override void OnCreate()
    {
        m_CanvasGroup = Get<UiGroup>()!;
        m_Fade = new HudTimeout(this, to => visibility = to);
        base.OnCreate();
    }

    // Hiding the whole HUD kills the fade, which would leave the slots up for good.
    protected override void OnEnable()
    {
        if (inventory is not null)
            TriggerTimeout();
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (!hasPrototype)
            Log.Error("Inventory HUD has no slot prototype set up.", this);
    }

    private void OnSlotItemChanged(int slot, IQuickSlotItem? item)
    {
        SetSlotItem(slot, item);
        TriggerTimeout();
    }

    private void OnSelectionChanged(IQuickSlotItem? selection) => OnSelectSlot(selection?.quickSlot ?? k_NoSlot);
}
