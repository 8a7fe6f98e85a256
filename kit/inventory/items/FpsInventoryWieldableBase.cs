using VeskFPS.Constants;

namespace VeskFPS;

public enum WieldableDeselectAction
{
    DeactivateSceneObject,
    DisableWieldableComponent,
    Nothing,
}

/// <summary>
/// Lets the wieldable on its object be carried, drawn, put away and dropped. Subclasses give the slot.
/// </summary>
public abstract class FpsInventoryWieldableBase : FpsInventoryItemBase, IQuickSlotItem
{
    /// <summary>One of the kit's fixed keys; stands in for an identifier of 0.</summary>
    [Designer] internal FpsInventoryKey m_ItemKey;

    /// <summary>The item's entry in the inventory database.</summary>
    [Designer, FpsInventoryKey] internal int m_InventoryID;

    /// <summary>Its picture in the HUD.</summary>
    [Designer] internal Sprite? m_DisplayImage;

    /// <summary>How many can be carried.</summary>
    [Designer] internal int m_MaxQuantity = 1;

    /// <summary>What becomes of the item once it is lowered.</summary>
    [Designer] internal WieldableDeselectAction m_DeselectAction;

    /// <summary>Raised when the item is drawn.</summary>
    [Designer] internal DesignerEvent m_OnSelect = new();

    /// <summary>Raised when the item starts to be put away.</summary>
    [Designer] internal DesignerEvent m_OnDeselect = new();

    /// <summary>The template of what falls to the ground; without one the item cannot be dropped.</summary>
    [Designer] internal FpsInventoryWieldableDrop? m_DropObject;

    private Routine? m_DeselectionRoutine;

    public event Action onSelect
    {
        add => m_OnSelect.AddListener(value);
        remove => m_OnSelect.RemoveListener(value);
    }

    public event Action onDeselect
    {
        add => m_OnDeselect.AddListener(value);
        remove => m_OnDeselect.RemoveListener(value);
    }

    public override int itemIdentifier => ItemIdentifiers.CheckID(ref m_ItemKey, ref m_InventoryID);

    public override int maxQuantity => m_MaxQuantity;

    public IQuickSlots? slots => fpsInventory;

    public IWieldable? wieldable => field ??= Get<IWieldable>();

    public Sprite? displayImage => m_DisplayImage;

    public abstract int quickSlot { get; }

    public abstract bool isSelectable { get; }

    public bool isSelected => slots?.selected == this;

    public bool isDroppable => m_DropObject.Exists();

    public override void OnAddToInventory(IInventory inventory, InventoryAddResult addResult)
    {
        base.OnAddToInventory(inventory, addResult);
        if (addResult != InventoryAddResult.Full || fpsInventory is not { } holder)
            return;

        ChooseSlot(holder);
        if (quickSlot == FpsInventoryBase.k_BackupSlot)
            return;

        holder.SetSlotItem(quickSlot, this);
        holder.AutoSwitchSlot(quickSlot);
    }

    public override void OnRemoveFromInventory()
    {
        base.OnRemoveFromInventory();

        // An item that came later may have taken the slot over, and keeps it.
        if (slots is not null && (slots.GetSlotItem(quickSlot) ?? this) == this)
            slots.SetSlotItem(quickSlot, null);
    }

    public virtual void OnSelect()
    {
        m_DeselectionRoutine?.Stop();
        Wake();
        wieldable?.Select();
        m_OnSelect.Invoke();
    }

    public virtual void OnDeselectInstant()
    {
        m_OnDeselect.Invoke();
        m_DeselectionRoutine?.Stop();
        wieldable?.DeselectInstant();
        PutToSleep();
    }

    public virtual Waitable? OnDeselect()
    {
        m_OnDeselect.Invoke();
        m_DeselectionRoutine?.Stop();
        if (wieldable?.Deselect() is { } lowering && sceneObject.activeInHierarchy)
        {
            m_DeselectionRoutine = StartRoutine(DelayedDeselect(lowering));
            return lowering;
        }

        PutToSleep();
        return null;
    }

    public virtual bool DropItem(Vector3 position, Vector3 forward, Vector3 velocity)
    {
        if (!m_DropObject.Exists())
            return false;

        var drop = veskSerializedSceneObject?.serializedScene?.InstantiateTemplate(m_DropObject)
            ?? Template.Instantiate(m_DropObject);
        drop.Drop(this, position, forward, velocity);
        return true;
    }

    /// <summary>Skips to the end of a switch: the selection is in the hands, and anything else is away.</summary>
    internal void MatchSelection()
    {
        if (isSelected)
            Wake();
        else
            PutToSleep();
    }

    /// <summary>The moment to settle <see cref="quickSlot"/>, as the item enters an inventory.</summary>
    protected virtual void ChooseSlot(FpsInventoryBase holder)
    {
    }

    private IEnumerator<Wait> DelayedDeselect(Waitable lowering)
    {
        if (!lowering.isComplete)
            yield return lowering;
        PutToSleep();
    }

    private void Wake()
    {
        if (m_DeselectAction == WieldableDeselectAction.DisableWieldableComponent && wieldable is Component component)
            component.enabled = true;

        // Whatever the deselect action, the inventory deactivated the item when it took it in.
        sceneObject.active = true;
    }

    private void PutToSleep()
    {
        if (m_DeselectAction == WieldableDeselectAction.DeactivateSceneObject)
            sceneObject.active = false;
        else if (m_DeselectAction == WieldableDeselectAction.DisableWieldableComponent && wieldable is Component held)
            held.enabled = false;
    }
}
