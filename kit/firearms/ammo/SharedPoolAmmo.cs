/*
 * Reports and spends rounds that live as an item in the inventory holding the firearm, so the
 * count is read from that item and not stored here. OnStart finds the firearm's own item and
 * follows its moves in and out of inventories. Each move runs Watch, which shifts the
 * subscriptions to the present inventory and looks up the ammo item in it. Ammo items added or
 * removed later replace or clear inventoryAmmo, whose setter announces the change.
 */
namespace VeskFPS.ModularFirearms;

/// <summary>Draws on an ammo item of the inventory that holds the firearm, as other firearms may do too.</summary>
public class SharedPoolAmmo : BaseAmmoBehaviour
{
    /// <summary>The kind of item to draw on.</summary>
    [Designer] internal SharedAmmoType? m_AmmoType;

    private IInventoryItem? m_FirearmItem;
    private IInventory? m_Inventory;
    private IInventoryItem? m_InventoryAmmo;

    public override string printableName => m_AmmoType?.printableName ?? "";

    public override int maxAmmo => m_AmmoType?.maxQuantity ?? 0;

    public override int currentAmmo => inventoryAmmo?.quantity ?? 0;

    public override bool isModuleValid => base.isModuleValid && m_AmmoType is not null;

    public IInventoryItem? inventoryAmmo
    {
        get => m_InventoryAmmo.OrNone();
        private set
        {
            // The old item is let go before the new one is followed, so assigning the same item
            // again leaves a single subscription.
            m_InventoryAmmo?.onQuantityChange -= SendAmmoChangeEvent;
            m_InventoryAmmo = value;
            m_InventoryAmmo?.onQuantityChange += SendAmmoChangeEvent;
            SendAmmoChangeEvent();
        }
    }

    public override void DecrementAmmo(int amount) => IncrementAmmo(-amount);

    public override void IncrementAmmo(int amount)
    {
        // A negative amount spends rounds: DecrementAmmo(5) adds -5. With no ammo item held the
        // amount is dropped, though the event still goes out.
        inventoryAmmo?.quantity += amount;
        SendAmmoChangeEvent();
    }

    protected override void OnStart()
    {
        if (m_AmmoType is null)
        {
            Log.Error("No ammo type set for weapon", this);
            return;
        }

        m_FirearmItem = firearm.GetInParents<IInventoryItem>();
        m_FirearmItem?.onAddToInventory += UpdateInventory;
        m_FirearmItem?.onRemoveFromInventory += UpdateInventory;
        UpdateInventory();
    }

    protected override void OnDestroy()
    {
        m_FirearmItem?.onAddToInventory -= UpdateInventory;
        m_FirearmItem?.onRemoveFromInventory -= UpdateInventory;
        Watch(null);
    }

    private void UpdateInventory() => Watch(m_FirearmItem?.inventory.OrNone());

    private void Watch(IInventory? inventory)
    {
        m_Inventory?.onItemAdded -= OnItemAdded;
        m_Inventory?.onItemRemoved -= OnItemRemoved;
        m_Inventory = inventory;
        m_Inventory?.onItemAdded += OnItemAdded;
        m_Inventory?.onItemRemoved += OnItemRemoved;
        // With no inventory the argument is not evaluated, so OnDestroy can pass null even where
        // OnStart stopped for want of an ammo type.
        inventoryAmmo = m_Inventory?.GetItem(m_AmmoType!.itemIdentifier);
    }

    private void OnItemAdded(IInventoryItem item)
    {
        // Rounds that were merged into those already held come as an item that is about to be destroyed.
        if (item.itemIdentifier == m_AmmoType!.itemIdentifier)
            inventoryAmmo = m_Inventory!.GetItem(item.itemIdentifier) ?? item;
    }

    private void OnItemRemoved(IInventoryItem item)
    {
        if (item.itemIdentifier == m_AmmoType!.itemIdentifier)
            inventoryAmmo = null;
    }
}
