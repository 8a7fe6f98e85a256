using VeskFPS.Constants;

namespace VeskFPS;

/// <summary>Follows how much of one kind of item the character carries, whether or not it is selected.</summary>
public abstract class HudInventoryItemTracker : PlayerCharacterHudBase
{
    /// <summary>The kind of item.</summary>
    [Designer] internal FpsInventoryKey m_ItemKey;

    private FpsInventoryBase? m_Inventory;

    /// <summary>None while the character carries none.</summary>
    public IInventoryItem? item
    {
        get;
        private set
        {
            field?.onQuantityChange -= OnQuantityChanged;
            field = value;
            field?.onQuantityChange += OnQuantityChanged;
        }
    }

    public override void OnPlayerCharacterChanged(ICharacter? character)
    {
        m_Inventory?.onItemAdded -= OnItemAdded;
        m_Inventory?.onItemRemoved -= OnItemRemoved;
        m_Inventory = character.OrNone()?.inventory as FpsInventoryBase;
        m_Inventory?.onItemAdded += OnItemAdded;
        m_Inventory?.onItemRemoved += OnItemRemoved;

        item = m_Inventory?.GetItem(m_ItemKey);
        if (m_Inventory is null)
            sceneObject.active = false;
        else
            OnQuantityChanged();
    }

    /// <summary>Runs whenever the quantity may have changed.</summary>
    protected abstract void OnQuantityChanged();

    private void OnItemAdded(IInventoryItem added)
    {
        if (added.itemIdentifier == m_ItemKey)
            item = added;
        OnQuantityChanged();
    }

    private void OnItemRemoved(IInventoryItem removed)
    {
        if (removed.itemIdentifier == m_ItemKey)
            item = null;
        OnQuantityChanged();
    }
}
