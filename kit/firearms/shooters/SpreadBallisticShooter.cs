namespace VeskFPS.ModularFirearms;

/// <summary>Fires a number of projectiles at random within a cone.</summary>
public class SpreadBallisticShooter : BaseBallisticShooter, IUseCameraAim
{
    /// <summary>Metres a second of the fastest.</summary>
    [Designer] internal float m_MaxMuzzleSpeed = 100f;

    /// <summary>Metres a second of the slowest.</summary>
    [Designer] internal float m_MinMuzzleSpeed = 100f;

    /// <summary>Degrees by which the whole cone is scattered at accuracy 1.</summary>
    [Designer] internal float m_MinAimOffset;

    /// <summary>The same at accuracy 0.</summary>
    [Designer] internal float m_MaxAimOffset = 10f;

    /// <summary>When shots follow the view.</summary>
    [Designer] internal UseCameraAim m_UseCameraAim;

    /// <summary>Projectiles to a shot.</summary>
    [Designer] internal int m_BulletCount = 8;

    /// <summary>Degrees across the cone.</summary>
    [Designer] internal float m_Cone = 15f;

    public UseCameraAim useCameraAim
    {
        get => m_UseCameraAim;
        set => m_UseCameraAim = value;
    }

    public override void Shoot(float accuracy, IAmmoEffect? effect)
    {
        if (effect is null || !CanFire(out Transform? muzzle))
            return;

        Transform aim = m_UseCameraAim.CameraOf(firearm)?.aimTransform ?? muzzle;
        Vector3 axis = Scatter.Turn(accuracy, m_MinAimOffset, m_MaxAimOffset) * aim.forward;
        for (int i = 0; i < m_BulletCount; i++)
        {
            Vector3 velocity = Scatter.InCone(axis, m_Cone) * Rng.Range(m_MinMuzzleSpeed, m_MaxMuzzleSpeed);
            Launch(TakeProjectile(), muzzle.position, velocity, effect);
        }

        base.Shoot(accuracy, effect);
    }
}
