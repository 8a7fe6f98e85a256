namespace VeskFPS;

/// <summary>An inventory's numbered slots, one of whose items is in the hands. Slot -1 is the backup item.</summary>
/// <remarks>A lock object is whatever holds the lock, and must be the one to release it. None never locks.</remarks>
public interface IQuickSlots
{
    event Action<IQuickSlotItem?>? onSelectionChanged;

    event Action<int, IQuickSlotItem?>? onSlotItemChanged;

    event Action<IQuickSlotItem>? onItemDropped;

    int numSlots { get; }

    IQuickSlotItem? selected { get; }

    bool isBackupItemSelected { get; }

    void SetSlotItem(int slot, IQuickSlotItem? item);

    IQuickSlotItem? GetSlotItem(int slot);

    void ClearSlots();

    bool SelectStartingSlot();

    bool SelectSlot(int slot);

    bool SelectNextSlot();

    bool SelectPreviousSlot();

    bool LockSelectionToSlot(int index, Entity? lockObject);

    bool LockSelectionToBackupItem(Entity? lockObject, bool silent);

    bool LockSelectionToNothing(Entity? lockObject, bool silent);

    void UnlockSelection(Entity? lockObject);

    bool IsSlotSelectable(int index);

    bool SelectBackupItem(bool toggle, bool silent);

    void AutoSwitchSlot(int slot);

    void SwitchSelection();

    void DropSelected();
}
