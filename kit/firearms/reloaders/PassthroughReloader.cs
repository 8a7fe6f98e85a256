namespace VeskFPS.ModularFirearms;

/// <summary>No magazine at all: the firearm fires straight from its ammo module, and never reloads.</summary>
public class PassthroughReloader : BaseFirearmModuleBehaviour, IReloader
{
    /// <summary>The most rounds that it reports as loaded.</summary>
    [Designer] internal int m_MagazineSize = 1;

    public event Action<IModularFirearm, int>? onCurrentMagazineChange
    {
        add { }
        remove { }
    }

    public event Action<IModularFirearm>? onReloadStart
    {
        add { }
        remove { }
    }

    public event Action<IModularFirearm>? onReloadComplete
    {
        add { }
        remove { }
    }

    public bool empty => !full;

    public bool full => firearm.ammo is { available: true };

    public bool canReload => false;

    public int magazineSize => 1;

    public int currentMagazine
    {
        get => Math.Min(m_MagazineSize, firearm.ammo?.currentAmmo ?? 0);
        set { }
    }

    public int startingMagazine
    {
        get => m_MagazineSize;
        set { }
    }

    public bool isReloading => false;

    public bool interruptable => false;

    public FirearmDelayType reloadDelayType => FirearmDelayType.None;

    /// <summary>Takes one round, whatever the amount.</summary>
    public void DecrementMag(int amount) => firearm.ammo?.DecrementAmmo(1);

    public Waitable? Reload() => null;

    public void Interrupt()
    {
    }

    public void ManualReloadPartial()
    {
    }

    public void ManualReloadComplete()
    {
    }

    protected override void OnEnable() => firearm.SetReloader(this);
}
