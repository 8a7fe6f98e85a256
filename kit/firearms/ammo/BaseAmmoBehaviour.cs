/*
 * Holds what a firearm's ammo sources share: the effect, the change event and the limits test.
 * Subclasses keep the count.
 */
namespace VeskFPS.ModularFirearms;

public abstract class BaseAmmoBehaviour : BaseFirearmModuleBehaviour, IAmmo
{
    /// <summary>What a round does where it lands.</summary>
    [Designer] internal BaseAmmoEffect? m_Effect;

    public event Action<IModularFirearm, int>? onCurrentAmmoChange;

    public virtual bool available => currentAmmo > 0;

    public virtual bool atMaximum => currentAmmo >= maxAmmo;

    public virtual IAmmoEffect? effect => m_Effect.OrNone();

    public abstract string printableName { get; }

    public abstract int maxAmmo { get; }

    public abstract int currentAmmo { get; }

    public override bool isModuleValid => m_Effect is not null;

    public abstract void DecrementAmmo(int amount);

    public abstract void IncrementAmmo(int amount);

    /// <summary>
    /// Each enabling hands this source to the firearm again.
    /// </summary>
    protected override void OnEnable() => firearm.SetAmmo(this);

    /// <summary>
    /// Reads currentAmmo as it sends, so store the new count before calling this.
    /// </summary>
    protected void SendAmmoChangeEvent() => onCurrentAmmoChange?.Invoke(firearm, currentAmmo);
}
