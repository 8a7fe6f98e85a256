namespace VeskFPS.ModularFirearms;

/// <summary>
/// Hands out the rounds in a dropped firearm's magazine as inventory ammo, which empties that magazine.
/// </summary>
public class ModularFirearmAmmoPickup : Pickup
{
    /// <summary>The pickup of the weapon that holds the rounds.</summary>
    [Designer] internal InteractivePickup? m_WeaponPickup;

    /// <summary>The item that is handed out: a template, or one that lies in the scene.</summary>
    [Designer] internal FpsInventoryAmmo? m_AmmoObject;

    /// <summary>Shown while there are rounds to take.</summary>
    [Designer] internal SceneObject? m_DisplayMesh;

    public FpsInventoryAmmo? ammo => m_AmmoObject.OrNone();

    public int quantity
    {
        get => magazine?.startingMagazine ?? 0;
        set
        {
            magazine?.startingMagazine = value;
            EnablePickup(value > 0);
        }
    }

    private IReloader? magazine => ModularFirearmDrop.MagazineOf(m_WeaponPickup.OrNone()?.item);

    public override void Trigger(ICharacter character)
    {
        base.Trigger(character);
        if (ammo is not { } offered || quantity == 0 || character.inventory is not { } inventory)
            return;

        if (offered.sceneObject.isTemplate)
            m_AmmoObject = offered = (FpsInventoryAmmo)transform.SpawnItem(offered);

        offered.quantity = quantity;
        InventoryAddResult result = inventory.AddItem(offered);
        if (result == InventoryAddResult.Partial)
            OnPickedUpPartial();
        else if (result != InventoryAddResult.Rejected)
            OnPickedUp();
    }

    public virtual void EnablePickup(bool value)
    {
        // The object first: its creation switches the collider off.
        sceneObject.active = value;
        m_DisplayMesh?.active = value;
        Get<Collider>()?.enabled = value;
    }

    protected override void OnCreate() => Get<Collider>()?.enabled = false;

    protected virtual void OnPickedUp()
    {
        Get<SoundSource>()?.PlayDetached();
        quantity = 0;
        m_AmmoObject = null;
    }

    protected virtual void OnPickedUpPartial()
    {
        Get<SoundSource>()?.Play();
        quantity = ammo?.quantity ?? 0;
    }
}
