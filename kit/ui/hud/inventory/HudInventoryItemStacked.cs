namespace VeskFPS;

/// <summary>One slot in the column of a stack.</summary>
public sealed class HudInventoryItemStacked : HudInventoryItemBase
{
    /// <summary>The icon's colour while the item is in the hands, and otherwise.</summary>
    [Designer] internal Colour m_ColourSelected = new(0f, 1f, 1f, 1f), m_ColourUnselected = Colour.White;

    private UiGroup? m_CanvasGroup;
    private bool m_primary;
    private bool m_StackSelected;

    /// <summary>Whether it leads its column, and so always shows and carries the column's number.</summary>
    public bool primary
    {
        get => m_primary;
        set
        {
            m_primary = value;
            slotText.sceneObject.active = value;

            // It may have faded out further down the column.
            if (value)
                m_CanvasGroup?.alpha = 1f;
            ShowIfWanted();
        }
    }

    public bool stackSelected
    {
        get => m_StackSelected;
        set
        {
            m_StackSelected = value;
            ShowIfWanted();
        }
    }

    /// <param name="stack">The column that it stands in.</param>
    /// <param name="p">Whether it leads that column.</param>
    /// <param name="stackIndex">The column's number, from 0.</param>
    public void Initialise(HudInventoryStackedSlot stack, bool p, int stackIndex)
    {
        m_CanvasGroup = Get<UiGroup>();
        primary = p;
        slotIndex = stackIndex;
        OnDeselect();
    }

    /// <summary>An empty slot stays hidden.</summary>
    public void SetVisibility(float v)
    {
        v = item is null ? 0f : v;
        sceneObject.active = v > 0f;
        m_CanvasGroup?.alpha = v;
    }

    public void SetAsLastSibling() => transform.MoveLast();

    protected override void OnSelect() => iconImage.colour = m_ColourSelected;

    protected override void OnDeselect() => iconImage.colour = m_ColourUnselected;

    private void ShowIfWanted() => sceneObject.active = m_primary || (m_StackSelected && item is not null);
}
