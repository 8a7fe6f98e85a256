using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

public enum StartingSlot
{
    Ascending,
    Descending,
    CustomOrder,
}

/// <summary>
/// The rules that all inventories share: how items come and go, and how the one in the hands is chosen. Items live
/// under the wieldable root at a zero pose, so a model's offset belongs on a child of its item.
/// </summary>
public abstract class FpsInventoryBase : Component, IInventory, IQuickSlots, IVeskSerializableComponent
{
    /// <summary>The slot number of the backup item, which is in no slot.</summary>
    public const int k_BackupSlot = -1;

    private static readonly VeskSerializationKey k_BackupKey = new("backup");
    private static readonly VeskSerializationKey k_SelectedKey = new("selected");
    private static readonly VeskSerializationKey k_HolsteredKey = new("holstered");
    private static readonly VeskSerializationKey k_PreLockedKey = new("preLocked");

    /// <summary>The parent of every item taken in.</summary>
    [Designer] internal Transform? m_WieldableRoot;

    /// <summary>0.1 to 1. Shrinks what is held towards the eye, which keeps it out of walls.</summary>
    [Designer] internal float m_WieldableRootScale = 0.5f;

    /// <summary>Where dropped items appear; without it, at the wieldable root.</summary>
    [Designer] internal Transform? m_DropTransform;

    /// <summary>Of a dropped item, along the wieldable root's axes.</summary>
    [Designer] internal Vector3 m_DropVelocity = new(0f, 2f, 3f);

    /// <summary>The number of quick slots.</summary>
    [Designer] internal int m_SlotCount = 10;

    /// <summary>The order in which slots are tried for the first selection.</summary>
    [Designer] internal StartingSlot m_StartingSlotChoice;

    /// <summary>The custom order; whatever the choice, also the ranking for switching to a new item.</summary>
    [Designer] internal int[] m_StartingOrder = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9];

    /// <summary>The template of the item to fall back on, such as bare hands.</summary>
    [Designer] internal FpsInventoryWieldable? m_BackupItem;

    /// <summary>The templates of what the character starts with.</summary>
    [Designer] internal FpsInventoryItemBase?[] m_StartingItems = [];

    private readonly Hands m_Hands;
    private readonly SelectionLock m_Lock;
    private int m_Holstered = k_BackupSlot;

    protected FpsInventoryBase() => (m_Hands, m_Lock) = (new Hands(this), new SelectionLock(this));

    /// <summary>Raised before the item is entered, so <see cref="GetItem"/> does not find it yet.</summary>
    public event Action<IInventoryItem>? onItemAdded;

    public event Action<IInventoryItem>? onItemRemoved;

    public event Action<int, IQuickSlotItem?>? onSlotItemChanged;

    public event Action<IQuickSlotItem>? onItemDropped;

    public event Action<IQuickSlotItem?>? onSelectionChanged
    {
        add => m_Hands.onSelectionChanged += value;
        remove => m_Hands.onSelectionChanged -= value;
    }

    public int numSlots => m_SlotCount;

    public IQuickSlotItem? selected => m_Hands.selected;

    public bool isBackupItemSelected => selected?.quickSlot == k_BackupSlot;

    public IQuickSlotItem? backupSlot { get => field.OrNone(); private set; }

    /// <summary>True once the contents have been set up at the start, or read from a save.</summary>
    public bool initialisedContents { get; private set; }

    public VeskSerializedSceneObject? wieldableRootSerializedObject =>
        field ??= m_WieldableRoot?.Get<VeskSerializedSceneObject>();

    protected abstract DuplicateEntryBehaviour duplicateBehaviour { get; }

    protected bool isLocked => m_Lock.isHeld;

    public abstract IInventoryItem? GetItem(int itemIdentifier);

    public abstract void GetItemsSorted(
        List<IInventoryItem>? output, InventoryCallbacks.FilterItem? filter, Comparison<IInventoryItem>? compare);

    public abstract void ClearAllItems(Action<IInventoryItem>? onClearAction = null);

    public abstract void SetSlotItem(int slot, IQuickSlotItem? item);

    public abstract IQuickSlotItem? GetSlotItem(int slot);

    public abstract void ClearSlots();

    public abstract bool IsSlotSelectable(int index);

    public void GetItems(List<IInventoryItem> output) => GetItemsSorted(output, null, null);

    public void GetItems(List<IInventoryItem> output, InventoryCallbacks.FilterItem? filter) =>
        GetItemsSorted(output, filter, null);

    public IInventoryItem[] GetItems() => GetItemsSorted(null, null);

    public IInventoryItem[] GetItems(InventoryCallbacks.FilterItem? filter) => GetItemsSorted(filter, null);

    public IInventoryItem[] GetItemsSorted(InventoryCallbacks.FilterItem? filter, Comparison<IInventoryItem>? compare)
    {
        var items = new List<IInventoryItem>();
        GetItemsSorted(items, filter, compare);
        return [.. items];
    }

    /// <summary>Has an effect only before the inventory starts.</summary>
    public void ApplyLoadout(FpsInventoryLoadout loadout) => m_StartingItems = loadout.items;

    public InventoryAddResult AddItem(IInventoryItem item)
    {
        if (item.itemIdentifier == 0)
        {
            Log.Error("Attempting to add inventory item with no ID set: " + item, this);
            return InventoryAddResult.Rejected;
        }

        var existing = GetItem(item.itemIdentifier);
        if (existing == item)
            return InventoryAddResult.Rejected;
        if (existing is { maxQuantity: > 1 })
            return AppendItem(existing, item);
        if (!m_WieldableRoot.Exists() || MakeRoomFor(item, existing) is not { } accepted)
            return InventoryAddResult.Rejected;

        m_WieldableRoot.AdoptItem(accepted);
        return TakeIn(accepted);
    }

    public InventoryAddResult AddItemFromTemplate(SceneObject? template)
    {
        if (!m_WieldableRoot.Exists() || template.OrNone()?.Get<IInventoryItem>() is not { itemIdentifier: not 0 } item)
            return InventoryAddResult.Rejected;

        var existing = GetItem(item.itemIdentifier);
        if (existing is { maxQuantity: > 1 })
            return AppendQuantity(existing, item.quantity, giver: null);

        return MakeRoomFor(item, existing) is { } accepted
            ? TakeIn(m_WieldableRoot.SpawnItem(accepted))
            : InventoryAddResult.Rejected;
    }

    /// <summary>The item's object is left where it is, for the caller to move or destroy.</summary>
    public void RemoveItem(IInventoryItem? item)
    {
        if (item is not FpsInventoryItemBase held || GetItem(held.itemIdentifier) != held)
            return;

        if (held == selected)
            selected.OnDeselectInstant();
        Remove(held, null);
    }

    public void RemoveItem(int itemIdentifier, Action<IInventoryItem>? onClearAction = null)
    {
        if (GetItem(itemIdentifier) is not FpsInventoryItemBase held)
            return;

        if (held == selected)
            selected.OnDeselect();
        Remove(held, onClearAction);
    }

    public void DropSelected()
    {
        if (!isLocked)
            DropItem(selected);
    }

    public virtual bool SelectSlot(int slot) =>
        !isLocked && (slot == k_BackupSlot ? SelectBackupItem(toggle: true, silent: false) : SelectSlotInternal(slot));

    /// <param name="toggle">Whether, with the backup item in hand already, the holstered item comes back.</param>
    public virtual bool SelectBackupItem(bool toggle, bool silent)
    {
        if (isLocked || backupSlot is null)
            return false;

        if (selected != backupSlot)
        {
            m_Holstered = selected?.quickSlot ?? m_Holstered;
            SetSelected(backupSlot, silent);
            return true;
        }

        if (!toggle)
            return false;
        if (m_Holstered == k_BackupSlot)
            return SelectStartingSlot();

        SelectSlotInternal(m_Holstered);
        return true;
    }

    public bool SelectStartingSlot() => !isLocked && SelectFirstOf(StartingCandidates().Take(numSlots));

    public virtual bool SelectNextSlot() => SelectNeighbour(+1);

    public virtual bool SelectPreviousSlot() => SelectNeighbour(-1);

    public virtual void SwitchSelection() => SelectNextSlot();

    /// <summary>Called by an item that has just been given a slot, which may be drawn on the next frame.</summary>
    public virtual void AutoSwitchSlot(int slot)
    {
        if (isLocked)
            return;

        if (slot == k_BackupSlot && backupSlot is not null)
            SetSelected(backupSlot, silent: false);
        else if (initialisedContents)
            StartRoutine(AutoSwitchNextFrame(slot));
    }

    public bool LockSelectionToSlot(int index, Entity? lockObject) =>
        GetSlotItem(index) is { isSelectable: true } && m_Lock.Take(lockObject, () => SelectSlotForLock(index));

    public bool LockSelectionToBackupItem(Entity? lockObject, bool silent) =>
        m_Lock.Take(lockObject, () => SelectBackupItem(toggle: false, silent));

    public bool LockSelectionToNothing(Entity? lockObject, bool silent) =>
        m_Lock.Take(lockObject, () => SetSelected(null, silent));

    public void UnlockSelection(Entity? lockObject) => m_Lock.Release(lockObject);

    public virtual void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        writer.WriteComponentReference(k_BackupKey, backupSlot, owner);
        writer.WriteValue(k_HolsteredKey, m_Holstered);
        if (selected is not null)
            writer.WriteValue(k_SelectedKey, selected.quickSlot);
        if (isLocked)
            writer.WriteValue(k_PreLockedKey, m_Lock.preLockedItem);
    }

    public virtual void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        if (initialisedContents)
        {
            Log.Error("Attempting to load inventory contents after it's been initialised: " + name, this);
            return;
        }

        // The load has already made the items again, under the root.
        m_WieldableRoot?.GetAllInChildren<FpsInventoryItemBase>(includeInactive: true).ForEach(item => AddItem(item));
        if (reader.TryReadComponentReference(k_BackupKey, out IQuickSlotItem? backup, owner))
            backupSlot = backup;
        if (reader.TryReadValue(k_SelectedKey, out int slot))
            SelectFirstOf([slot]);

        reader.TryReadValue(k_HolsteredKey, out m_Holstered, k_BackupSlot);
        if (reader.TryReadValue(k_PreLockedKey, out int preLocked))
            m_Lock.preLockedItem = preLocked;
        initialisedContents = true;
    }

    /// <summary>Destroys an item whose quantity has run out, if it is the one that this inventory carries.</summary>
    internal void DiscardSpentItem(FpsInventoryItemBase item)
    {
        if (GetItem(item.itemIdentifier) != item)
            return;

        if (item == selected)
            SwitchSelection();
        DestroyItem(item);
    }

    /// <summary>Selects by slot number, for a variant whose <see cref="SelectSlot"/> counts something else.</summary>
    protected internal virtual bool SelectSlotForLock(int slot) => SelectSlot(slot);

    protected override void OnCreate() => m_WieldableRoot?.localScale = new Vector3(m_WieldableRootScale);

    protected override void OnStart()
    {
        if (initialisedContents)
        {
            // A save made in mid-switch has the old item still out, and the new one still away.
            foreach (var item in GetItems().OfType<FpsInventoryWieldableBase>())
                item.MatchSelection();
            return;
        }

        AddBackupItem();
        foreach (var template in m_StartingItems)
            AddStartingItem(template);
        SelectStartingSlot();
        initialisedContents = true;
    }

    protected abstract void AddItemReference(FpsInventoryItemBase item);

    protected abstract void RemoveItemReference(FpsInventoryItemBase item);

    /// <summary>Selects whether or not the selection is locked.</summary>
    protected abstract bool SelectSlotInternal(int slot);

    /// <summary>
    /// A variant's last chance to refuse an item, or its template, before anything is changed for it.
    /// </summary>
    protected virtual bool HasRoomFor(FpsInventoryItemBase item) => true;

    /// <summary>Draws a new item if the hands are empty, or if the player wants that and it ranks higher.</summary>
    protected virtual void AutoSwitchSlotDelayed(int slot)
    {
        slot = WrapSlotIndex(slot);
        if (selected is null || (FpsSettings.gameplay.autoSwitchWeapons && Outranks(slot, selected.quickSlot)))
            SelectSlotInternal(slot);
    }

    protected void SetSelected(IQuickSlotItem? item, bool silent) => m_Hands.SetSelected(item, silent);

    protected void RaiseSlotItemChanged(int slot, IQuickSlotItem? item) => onSlotItemChanged?.Invoke(slot, item);

    /// <summary>Every slot once, in the order of the starting choice, and then the backup item's.</summary>
    protected int[] GetStartingSlotOrder()
    {
        var slots = Enumerable.Range(0, numSlots);
        return [.. StartingCandidates().Intersect(slots).Union(slots), k_BackupSlot];
    }

    protected void DropItem(IQuickSlotItem? item)
    {
        if (item is not { isDroppable: true } || !m_WieldableRoot.Exists())
            return;

        onItemDropped?.Invoke(item);
        if (item is FpsInventoryItemBase carried)
            DestroyItem(carried);

        var from = m_DropTransform.OrNone() ?? m_WieldableRoot;
        item.DropItem(from.position, from.forward, m_WieldableRoot.rotation * m_DropVelocity);
    }

    protected void DestroyItem(IInventoryItem item)
    {
        RemoveItem(item);
        item.sceneObject.Destroy();
    }

    /// <summary>Tells an item, and the listeners, that it is leaving.</summary>
    protected void Dismiss(FpsInventoryItemBase item, Action<IInventoryItem>? onClearAction)
    {
        if (item == backupSlot)
            backupSlot = null;
        item.OnRemoveFromInventory();
        onItemRemoved?.Invoke(item);
        onClearAction?.Invoke(item);
    }

    /// <summary>Empties the hands at once, with nothing to take the item's place.</summary>
    protected void ClearSelection()
    {
        if (selected is not { } item)
            return;

        item.OnDeselectInstant();
        m_Hands.Forget(item);
    }

    private static InventoryAddResult AppendQuantity(IInventoryItem existing, int offered, IInventoryItem? giver)
    {
        int room = existing.maxQuantity - existing.quantity;
        if (room <= 0)
            return InventoryAddResult.Rejected;

        int taken = Math.Min(room, offered);
        giver?.quantity = offered - taken;
        existing.quantity += taken;
        return taken < offered ? InventoryAddResult.Partial : InventoryAddResult.AppendedFull;
    }

    private InventoryAddResult AppendItem(IInventoryItem existing, IInventoryItem item)
    {
        var result = AppendQuantity(existing, item.quantity, item);
        if (result != InventoryAddResult.Rejected)
            item.OnAddToInventory(this, result);
        return result;
    }

    /// <summary>Gets rid of a duplicate if the item can come in. None means that it cannot.</summary>
    private FpsInventoryItemBase? MakeRoomFor(IInventoryItem item, IInventoryItem? duplicate)
    {
        if (item is not FpsInventoryItemBase accepted)
        {
            Log.Error(
                "FpsInventoryQuickSwitch can only accept FpsInventoryItem components or components inherited from it.",
                this);
            return null;
        }

        return HasRoomFor(accepted) && (duplicate is null || Evict(duplicate)) ? accepted : null;
    }

    private bool Evict(IInventoryItem duplicate)
    {
        if (duplicateBehaviour == DuplicateEntryBehaviour.DropOld && duplicate is IQuickSlotItem wielded)
        {
            DropItem(wielded);
            return wielded.isDroppable;
        }

        if (duplicateBehaviour == DuplicateEntryBehaviour.Reject)
            return false;

        DestroyItem(duplicate);
        return true;
    }

    private InventoryAddResult TakeIn(FpsInventoryItemBase item)
    {
        item.OnAddToInventory(this, InventoryAddResult.Full);
        onItemAdded?.Invoke(item);
        item.sceneObject.active = false;
        AddItemReference(item);
        return InventoryAddResult.Full;
    }

    private void Remove(FpsInventoryItemBase item, Action<IInventoryItem>? onClearAction)
    {
        Dismiss(item, onClearAction);
        RemoveItemReference(item);
        if (item is not IQuickSlotItem wielded || wielded != selected)
            return;

        // The switch starts from the departing item's slot, and may find nothing to replace it.
        SwitchSelection();
        m_Hands.Forget(wielded);
    }

    private void AddBackupItem()
    {
        if (!m_BackupItem.Exists() || backupSlot is not null)
            return;

        var item = (FpsInventoryWieldable)(m_WieldableRoot ?? transform).SpawnItem(m_BackupItem);
        backupSlot = item;
        if (AddItem(item) == InventoryAddResult.Rejected)
            Log.Info("Player inventory rejected backup item: " + m_BackupItem.name, this);
    }

    private void AddStartingItem(FpsInventoryItemBase? template)
    {
        if (!template.Exists())
            return;

        if (wieldableRootSerializedObject is not null && template.veskSerializedSceneObject is null)
        {
            Log.Warning("Added wieldable to character inventory which does not have a VeskSerializedSceneObject " +
                "component. This means it will not work with the VeskFPS save system. Wieldable: " + template.name);
        }

        var item = (m_WieldableRoot ?? transform).SpawnItem(template);
        var result = AddItem(item);
        if (result == InventoryAddResult.Rejected)
            Log.Info("Player inventory rejected starting item: " + item.name, this);
        else if (result != InventoryAddResult.Full)
            item.sceneObject.Destroy();
    }

    private IEnumerable<int> StartingCandidates() => m_StartingSlotChoice switch
    {
        StartingSlot.Ascending => Enumerable.Range(0, numSlots),
        StartingSlot.Descending => Enumerable.Range(0, numSlots).Reverse(),
        StartingSlot.CustomOrder => m_StartingOrder,
        _ => [],
    };

    private bool SelectNeighbour(int direction)
    {
        if (isLocked || selected is not { quickSlot: var from })
            return SelectStartingSlot();

        return SelectFirstOf(Enumerable.Range(1, numSlots).Select(step => WrapSlotIndex(from + step * direction)));
    }

    /// <summary>Falls back on the backup item.</summary>
    private bool SelectFirstOf(IEnumerable<int> slots)
    {
        foreach (int slot in slots)
        {
            if (SelectSlotInternal(slot))
                return true;
        }

        if (backupSlot is not null)
            SetSelected(backupSlot, silent: false);
        return backupSlot is not null;
    }

    private IEnumerator<Wait> AutoSwitchNextFrame(int slot)
    {
        yield return Wait.NextFrame;
        if (!isLocked)
            AutoSwitchSlotDelayed(slot);
    }

    private bool Outranks(int slot, int other) =>
        m_StartingOrder.TakeWhile(entry => entry != other).Contains(slot);

    private int WrapSlotIndex(int slot) => (slot % numSlots + numSlots) % numSlots;
}
