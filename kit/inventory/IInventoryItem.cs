namespace VeskFPS;

public interface IInventoryItem : IComponent
{
    event Action? onAddToInventory;

    event Action? onQuantityChange;

    event Action? onRemoveFromInventory;

    /// <summary>None while the item is outside an inventory.</summary>
    IInventory? inventory { get; }

    ICharacter? owner { get; }

    /// <summary>The kind of item; 0 for none.</summary>
    int itemIdentifier { get; }

    int quantity { get; set; }

    int maxQuantity { get; }

    void OnAddToInventory(IInventory inventory, InventoryAddResult addResult);

    void OnRemoveFromInventory();
}
