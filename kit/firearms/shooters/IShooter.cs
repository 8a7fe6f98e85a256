namespace VeskFPS.ModularFirearms;

/// <summary>Turns a shot into rays or projectiles.</summary>
public interface IShooter : IFirearmModule
{
    event Action<IModularFirearm>? onShoot;

    /// <param name="accuracy">From 0 for the widest spread to 1 for the tightest.</param>
    /// <param name="effect">What a hit does; none when the firearm has no ammo module.</param>
    void Shoot(float accuracy, IAmmoEffect? effect);
}
