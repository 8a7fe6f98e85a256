namespace VeskFPS;

/// <summary>The icon and the number of one quick slot.</summary>
public abstract class HudInventoryItemBase : Component
{
    /// <summary>Shows the item; inactive for an empty slot.</summary>
    [Designer] internal UiImage m_IconImage = null!;

    /// <summary>Shows the key that selects the slot.</summary>
    [Designer] internal UiText m_SlotText = null!;

    private int m_SlotIndex;
    private bool m_Selected;

    public UiImage iconImage => m_IconImage;

    public UiText slotText => m_SlotText;

    public IQuickSlotItem? item { get; private set; }

    /// <summary>From 0. It is labelled as the number keys run: 1 to 9, and then 0.</summary>
    public int slotIndex
    {
        get => m_SlotIndex;
        set
        {
            m_SlotIndex = value;
            m_SlotText.ShowNumber(value < 9 ? value + 1 : value - 9);
        }
    }

    public bool selected
    {
        get => m_Selected;
        set
        {
            if (value && !m_Selected)
                OnSelect();
            else if (!value && m_Selected)
                OnDeselect();
            m_Selected = value;
        }
    }

    public virtual void SetItem(IQuickSlotItem? to)
    {
        item = to.OrNone();
        m_IconImage.sprite = item?.displayImage;
        m_IconImage.sceneObject.active = item is not null;
    }

    public void Clear()
    {
        SetItem(null);
        selected = false;
    }

    protected abstract void OnSelect();

    protected abstract void OnDeselect();
}
