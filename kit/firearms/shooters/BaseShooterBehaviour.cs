namespace VeskFPS.ModularFirearms;

public abstract class BaseShooterBehaviour : BaseFirearmModuleBehaviour, IShooter
{
    public event Action<IModularFirearm>? onShoot;

    /// <summary>Reports the shot: an override calls this last.</summary>
    public virtual void Shoot(float accuracy, IAmmoEffect? effect) => onShoot?.Invoke(firearm);

    protected override void OnEnable() => firearm.SetShooter(this);
}
