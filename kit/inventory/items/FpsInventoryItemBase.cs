using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>An item, on an object of its own, which an inventory keeps inactive until it is in use.</summary>
public abstract class FpsInventoryItemBase : Component, IInventoryItem, IVeskSerializableComponent
{
    private static readonly VeskSerializationKey k_QuantityKey = new("quantity");

    /// <summary>How many there are in this stack.</summary>
    [Designer] internal int m_Quantity = 1;

    /// <summary>Raised when an inventory has taken the item in as an item of its own.</summary>
    [Designer] internal DesignerEvent m_OnAddToInventory = new();

    /// <summary>Raised when the item leaves its inventory.</summary>
    [Designer] internal DesignerEvent m_OnRemoveFromInventory = new();

    /// <summary>Raised whenever the quantity is set to more than none.</summary>
    [Designer] internal DesignerEvent m_OnQuantityChange = new();

    private ICharacter? m_Owner;

    /// <summary>Gives the old owner and the new, which may be the same.</summary>
    public event Action<ICharacter?, ICharacter?>? onOwnerChange;

    public event Action? onAddToInventory
    {
        add => m_OnAddToInventory.AddListener(value!);
        remove => m_OnAddToInventory.RemoveListener(value!);
    }

    public event Action? onRemoveFromInventory
    {
        add => m_OnRemoveFromInventory.AddListener(value!);
        remove => m_OnRemoveFromInventory.RemoveListener(value!);
    }

    public event Action? onQuantityChange
    {
        add => m_OnQuantityChange.AddListener(value!);
        remove => m_OnQuantityChange.RemoveListener(value!);
    }

    /// <summary>
    /// The inventory that the item last entered or was appended to; it stays set after the item leaves.
    /// </summary>
    public FpsInventoryBase? fpsInventory { get => field.OrNone(); private set; }

    public IInventory? inventory => fpsInventory;

    public VeskSerializedSceneObject? veskSerializedSceneObject => field ??= Get<VeskSerializedSceneObject>();

    public ICharacter? owner
    {
        get => m_Owner;
        private set
        {
            var previous = m_Owner;
            m_Owner = value;
            onOwnerChange?.Invoke(previous, value);
        }
    }

    public virtual int itemIdentifier => 0;

    public virtual int maxQuantity => 1;

    /// <summary>
    /// Holds up to one more than the maximum. A carried item that reaches 0 is removed and destroyed.
    /// </summary>
    public int quantity
    {
        get => m_Quantity;
        set
        {
            m_Quantity = value > maxQuantity ? maxQuantity + 1 : Math.Max(value, 0);
            if (m_Quantity > 0)
                m_OnQuantityChange.Invoke();
            else
                fpsInventory?.DiscardSpentItem(this);
        }
    }

    public virtual void OnAddToInventory(IInventory inventory, InventoryAddResult addResult)
    {
        fpsInventory = inventory as FpsInventoryBase;
        if (fpsInventory is null)
        {
            Log.Error("FpsInventoryItems should be used with FpsInventory or a component that inherits from it", this);
            return;
        }

        owner = fpsInventory.GetInParents<ICharacter>();
        if (addResult == InventoryAddResult.Full)
            m_OnAddToInventory.Invoke();
    }

    public virtual void OnRemoveFromInventory()
    {
        owner = null;
        m_OnRemoveFromInventory.Invoke();
    }

    public virtual void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode) =>
        writer.WriteValue(k_QuantityKey, m_Quantity);

    public virtual void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        if (reader.TryReadValue(k_QuantityKey, out int saved, 1))
            quantity = saved;
    }
}
