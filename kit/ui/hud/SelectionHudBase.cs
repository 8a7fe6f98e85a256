namespace VeskFPS;

/// <summary>A HUD widget about whatever the player's character has selected.</summary>
public abstract class SelectionHudBase : PlayerCharacterHudBase
{
    protected FpsInventoryBase? m_InventoryBase { get; private set; }

    public override void OnPlayerCharacterChanged(ICharacter? character)
    {
        m_InventoryBase?.onSelectionChanged -= OnSelectionChanged;
        m_InventoryBase = character.OrNone()?.inventory as FpsInventoryBase;
        m_InventoryBase?.onSelectionChanged += OnSelectionChanged;
        OnSelectionChanged(m_InventoryBase?.selected);
    }

    /// <summary>Also runs with none when the character goes: let go of the item before here.</summary>
    protected abstract void OnSelectionChanged(IQuickSlotItem? item);
}
