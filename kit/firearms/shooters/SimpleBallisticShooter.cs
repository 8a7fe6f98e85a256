namespace VeskFPS.ModularFirearms;

/// <summary>Fires one projectile straight out of the muzzle, whatever the accuracy.</summary>
public class SimpleBallisticShooter : BaseBallisticShooter
{
    /// <summary>Metres a second.</summary>
    [Designer] internal float m_MuzzleSpeed = 100f;

    public override void Shoot(float accuracy, IAmmoEffect? effect)
    {
        if (CanFire(out Transform? muzzle))
            Launch(TakeProjectile(), muzzle.position, muzzle.forward * m_MuzzleSpeed, effect);
        base.Shoot(accuracy, effect);
    }
}
