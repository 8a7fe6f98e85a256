namespace VeskFPS;

/// <summary>What a character carries: at most one item of each identifier, with a quantity.</summary>
public interface IInventory
{
    event Action<IInventoryItem>? onItemAdded;

    event Action<IInventoryItem>? onItemRemoved;

    InventoryAddResult AddItem(IInventoryItem item);

    /// <summary>Adds a copy of a template that carries an <see cref="IInventoryItem"/>.</summary>
    InventoryAddResult AddItemFromTemplate(SceneObject template);

    void RemoveItem(IInventoryItem item);

    void RemoveItem(int itemIdentifier, Action<IInventoryItem>? onClearAction = null);

    void ClearAllItems(Action<IInventoryItem>? onClearAction = null);

    /// <summary>Replaces the items that the inventory starts with.</summary>
    void ApplyLoadout(FpsInventoryLoadout loadout);

    void GetItems(List<IInventoryItem> output);

    void GetItems(List<IInventoryItem> output, InventoryCallbacks.FilterItem? filter);

    void GetItemsSorted(
        List<IInventoryItem> output, InventoryCallbacks.FilterItem? filter, Comparison<IInventoryItem> compare);

    IInventoryItem[] GetItems();

    IInventoryItem[] GetItems(InventoryCallbacks.FilterItem? filter);

    IInventoryItem[] GetItemsSorted(InventoryCallbacks.FilterItem? filter, Comparison<IInventoryItem> compare);

    IInventoryItem? GetItem(int itemIdentifier);
}
