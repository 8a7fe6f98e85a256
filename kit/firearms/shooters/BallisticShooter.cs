namespace VeskFPS.ModularFirearms;

/// <summary>
/// Fires one projectile from the muzzle, exactly at what the view is aimed at. The hunting rifles use it.
/// </summary>
public class BallisticShooter : BaseHuntingShooter
{
    /// <summary>Degrees of spread at accuracy 1. This shooter does not apply it.</summary>
    [Designer] internal float m_MinimumSpread;

    /// <summary>Degrees of spread at accuracy 0. This shooter does not apply it.</summary>
    [Designer] internal float m_MaximumSpread = 5f;

    public override void Shoot(float accuracy, IAmmoEffect? effect)
    {
        if (CanFire(out Transform? muzzle))
        {
            Vector3 direction = cameraAim is { } aim ? (RecordAim(aim) - muzzle.position).normalised : muzzle.forward;
            FireProjectile(muzzle.position, direction, effect, isFirst: true);
        }

        base.Shoot(accuracy, effect);
    }
}
