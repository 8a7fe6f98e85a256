namespace VeskFPS;

/// <summary>An item that takes a quick slot, and puts a wieldable in the hands when it is selected.</summary>
public interface IQuickSlotItem : IComponent
{
    IQuickSlots? slots { get; }

    IWieldable? wieldable { get; }

    Sprite? displayImage { get; }

    /// <summary>-1 for the backup item, which is in no slot.</summary>
    int quickSlot { get; }

    bool isSelected { get; }

    bool isSelectable { get; }

    bool isDroppable { get; }

    void OnSelect();

    /// <summary>Answers what to wait for while the item is lowered, or null when it is away already.</summary>
    Waitable? OnDeselect();

    void OnDeselectInstant();

    /// <summary>True when something was dropped.</summary>
    bool DropItem(Vector3 position, Vector3 forward, Vector3 velocity);
}
