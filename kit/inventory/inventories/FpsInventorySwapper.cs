namespace VeskFPS;

/// <summary>
/// Stands for several items in one quick slot, and steps to the next each time it is selected again. It answers for its
/// current entry, and does nothing while that is empty. It has no object, so every look-up finds none.
/// </summary>
public sealed class FpsInventorySwapper(IQuickSlots owner, int slotIndex, int maxEntries) : IQuickSlotItem
{
    private readonly IQuickSlotItem?[] m_Contents = new IQuickSlotItem?[maxEntries];
    private bool m_IsSelected;
    private int m_SelectedIndex;

    public IQuickSlots? slots { get; set; } = owner;

    public int quickSlot { get; set; } = slotIndex;

    public IWieldable? wieldable => current?.wieldable;

    public Sprite? displayImage => current?.displayImage;

    public bool isSelected => current is { isSelected: true };

    public bool isSelectable => current is { isSelectable: true };

    public bool isDroppable => current is { isDroppable: true };

    SceneObject IComponent.sceneObject => null!;

    Transform IComponent.transform => null!;

    private IQuickSlotItem? current => m_Contents[m_SelectedIndex].OrNone();

    public IQuickSlotItem? GetSlotItem(int subIndex) => m_Contents[subIndex];

    public void SetSlotItem(int subIndex, IQuickSlotItem? item) => m_Contents[subIndex] = item;

    public void OnSelect()
    {
        if (m_IsSelected)
        {
            // An entry that is no longer selected was put away already: putting it away again would start its lowering
            // anew, or tell its listeners of a deselection that did not happen.
            if (current is { isSelected: true } shown)
                shown.OnDeselect();
            m_SelectedIndex = (m_SelectedIndex + 1) % m_Contents.Length;
        }

        m_IsSelected = true;
        current?.OnSelect();
    }

    public Waitable? OnDeselect()
    {
        m_IsSelected = false;
        return current?.OnDeselect();
    }

    public void OnDeselectInstant()
    {
        m_IsSelected = false;
        current?.OnDeselectInstant();
    }

    public bool DropItem(Vector3 position, Vector3 forward, Vector3 velocity) =>
        current?.DropItem(position, forward, velocity) ?? false;

    T? IComponent.Get<T>() where T : class => null;

    T? IComponent.GetInChildren<T>(bool includeInactive) where T : class => null;

    T? IComponent.GetInParents<T>(bool includeInactive) where T : class => null;

    List<T> IComponent.GetAll<T>(List<T>? results) => Emptied(results);

    List<T> IComponent.GetAllInChildren<T>(bool includeInactive, List<T>? results) => Emptied(results);

    private static List<T> Emptied<T>(List<T>? results)
    {
        results?.Clear();
        return results ?? [];
    }
}
