namespace VeskFPS;

/// <summary>Which item an inventory has selected. A new one is drawn only when the old one has been lowered.</summary>
internal sealed class Hands(Component inventory)
{
    private IQuickSlotItem? m_Selected;
    private IQuickSlotItem? m_Lowering;
    private Waitable? m_DeselectWaitable;
    private Routine? m_SelectionRoutine;

    public event Action<IQuickSlotItem?>? onSelectionChanged;

    /// <summary>Names the new item from the start of a switch.</summary>
    public IQuickSlotItem? selected => m_Selected.OrNone();

    private bool isSwitching => m_SelectionRoutine is { isDone: false };

    public void SetSelected(IQuickSlotItem? item, bool silent)
    {
        var previous = selected;
        if (item == previous)
            return;

        var lowering = previous?.OnDeselect();
        m_Selected = item;
        if (lowering is not null)
        {
            (m_Lowering, m_DeselectWaitable) = (previous, lowering);
            if (!isSwitching)
                m_SelectionRoutine = inventory.StartRoutine(SwitchSlowly(silent));
        }
        else if (!isSwitching || item == m_Lowering)
        {
            m_SelectionRoutine?.Stop();
            Draw(silent);
        }
    }

    /// <summary>Lets go of an item that has been put away and has left the inventory.</summary>
    public void Forget(IQuickSlotItem item)
    {
        if (item != m_Selected)
            return;

        m_Selected = null;
        if (!isSwitching)
            onSelectionChanged?.Invoke(null);
    }

    private IEnumerator<Wait> SwitchSlowly(bool silent)
    {
        while (m_DeselectWaitable is { isComplete: false })
            yield return Wait.NextFrame;

        // Cleared first, since a listener may start the next switch.
        m_SelectionRoutine = null;
        Draw(silent);
    }

    private void Draw(bool silent)
    {
        selected?.OnSelect();
        if (!silent)
            onSelectionChanged?.Invoke(selected);
    }
}
