/*
 * Follows a chain of event sources: the selection gives an item, the item a firearm, and the
 * firearm its reloader and ammo. Each link is kept in a field so that its handler can be taken off
 * before the next one replaces it. A new selection renews the whole chain, while a firearm that
 * swaps its reloader or ammo renews only that link.
 */
using VeskFPS.ModularFirearms;

namespace VeskFPS;

/// <summary>Shows the rounds of the selected firearm, or how many there are of a selected item that stacks.</summary>
public sealed class HudAmmoCounter : SelectionHudBase
{
    /// <summary>Shown for an item that stacks.</summary>
    [Designer] internal SceneObject m_StackedGroup = null!;

    /// <summary>Its quantity, and the most that can be carried.</summary>
    [Designer] internal UiText m_StackCountText = null!;

    /// <summary>Shown for a firearm.</summary>
    [Designer] internal SceneObject m_FirearmGroup = null!;

    /// <summary>The rounds in the magazine, those in reserve, and their name.</summary>
    [Designer] internal UiText m_MagazineText = null!, m_TotalText = null!, m_AmmoTypeText = null!;

    private IInventoryItem? m_Wieldable;
    private IModularFirearm? m_Firearm;
    private IReloader? m_Reloader;
    private IAmmo? m_Ammo;

    public void Enable() => sceneObject.active = true;

    public void Disable() => sceneObject.active = false;

    protected override void OnSelectionChanged(IQuickSlotItem? item)
    {
        m_Wieldable?.onQuantityChange -= OnWieldableQuantityChange;
        // An item that is not an IInventoryItem counts as none, and then no firearm is looked for
        // either.
        m_Wieldable = item.OrNone() as IInventoryItem;
        m_Wieldable?.onQuantityChange += OnWieldableQuantityChange;
        OnWieldableQuantityChange();

        m_Firearm?.onReloaderChange -= OnReloaderChange;
        m_Firearm?.onAmmoChange -= OnAmmoChange;
        m_Firearm = m_Wieldable?.GetInChildren<IModularFirearm>();
        m_Firearm?.onReloaderChange += OnReloaderChange;
        m_Firearm?.onAmmoChange += OnAmmoChange;
        // Called even without a firearm: the nulls detach the handlers from the last reloader and
        // ammo and put dashes in the texts.
        OnReloaderChange(m_Firearm, m_Firearm?.reloader);
        OnAmmoChange(m_Firearm, m_Firearm?.ammo);

        m_FirearmGroup.active = m_Firearm is not null;
        // The firearm comes first, even if it stacks. An item with a maxQuantity of 1 shows
        // neither group.
        m_StackedGroup.active = m_Firearm is null && m_Wieldable is { maxQuantity: >= 2 };
    }

    private void OnReloaderChange(IModularFirearm? firearm, IReloader? reloader)
    {
        m_Reloader?.onCurrentMagazineChange -= OnCurrentMagazineChange;
        m_Reloader = reloader;
        m_Reloader?.onCurrentMagazineChange += OnCurrentMagazineChange;
        m_MagazineText.text = reloader is null ? "--" : $"{reloader.currentMagazine}";
    }

    /// <summary>
    /// Dashes also stand in for the name when there is ammo but its printableName is null.
    /// </summary>
    private void OnAmmoChange(IModularFirearm? firearm, IAmmo? ammo)
    {
        m_Ammo?.onCurrentAmmoChange -= OnCurrentAmmoChange;
        m_Ammo = ammo;
        m_Ammo?.onCurrentAmmoChange += OnCurrentAmmoChange;
        m_TotalText.text = ammo is null ? "---" : $"{ammo.currentAmmo}";
        m_AmmoTypeText.text = ammo?.printableName ?? "---";
    }

    private void OnCurrentMagazineChange(IModularFirearm firearm, int count) => m_MagazineText.ShowNumber(count);

    private void OnCurrentAmmoChange(IModularFirearm firearm, int count) => m_TotalText.ShowNumber(count);

    /// <summary>
    /// Writes, for example, 3/10. With no item the old text stays, but OnSelectionChanged then
    /// hides its group.
    /// </summary>
    private void OnWieldableQuantityChange()
    {
        if (m_Wieldable is not null)
            m_StackCountText.text = $"{m_Wieldable.quantity}/{m_Wieldable.maxQuantity}";
    }
}
