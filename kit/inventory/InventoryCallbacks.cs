namespace VeskFPS;

/// <summary>Filters for listing an inventory's items.</summary>
public static class InventoryCallbacks
{
    /// <summary>True keeps the item.</summary>
    public delegate bool FilterItem(IInventoryItem item);

    public static bool FilterQuickSlotItems(IInventoryItem item) => item is IQuickSlotItem;

    public static bool FilterCanCarryMultiple(IInventoryItem item) => item.maxQuantity > 1;

    public static bool FilterSingleItemOnly(IInventoryItem item) => item.maxQuantity == 1;
}
