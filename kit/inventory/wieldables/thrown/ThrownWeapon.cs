namespace VeskFPS;

/// <summary>A thrown weapon that counts by the inventory item on its object.</summary>
public class ThrownWeapon : BaseThrownWeapon
{
    private IInventoryItem? m_InventoryItem;

    protected override void OnCreate()
    {
        m_InventoryItem = Get<IInventoryItem>();
        base.OnCreate();
    }

    protected override void DecrementQuantity() => m_InventoryItem?.quantity -= 1;
}
