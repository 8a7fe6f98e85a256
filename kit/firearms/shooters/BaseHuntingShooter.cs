namespace VeskFPS.ModularFirearms;

/// <summary>
/// A ballistic shooter that tells the hunt what it is aimed at, and whose shot can be the hunt's last bullet.
/// </summary>
public abstract class BaseHuntingShooter : BaseBallisticShooter, IUseCameraAim
{
    /// <summary>Metres a second.</summary>
    [Designer] internal float m_MuzzleSpeed = 100f;

    /// <summary>When shots follow the view.</summary>
    [Designer] internal UseCameraAim m_UseCameraAim;

    private const float k_MaxDistance = 1000f;

    private bool m_IsLastBullet;

    public UseCameraAim useCameraAim
    {
        get => m_UseCameraAim;
        set => m_UseCameraAim = value;
    }

    protected Transform? cameraAim => m_UseCameraAim.CameraOf(firearm)?.aimTransform;

    public Transform GetRootTransform() => transform.root;

    public override void Shoot(float accuracy, IAmmoEffect? effect)
    {
        m_IsLastBullet = false;
        base.Shoot(accuracy, effect);
    }

    protected override void OnFrame()
    {
        if (firearm.wielder.OrNone()?.fpCamera.OrNone() is { } view)
            HuntHooks.current.ShowAim(CastAim(view.aimTransform)?.collider);
    }

    /// <summary>Tells the hunt what a shot along a transform is aimed at, and answers that point.</summary>
    protected Vector3 RecordAim(Transform aim)
    {
        Hit? hit = CastAim(aim);

        // The camera is following an earlier shot, to the point that was recorded for it.
        if (!HuntHooks.current.isLastBulletFlying)
        {
            HuntHooks.current.RecordAim(hit, transform.position);
            m_IsLastBullet = m_ProjectileTemplate?.Get<BaseBallisticProjectile>() is not null
                && HuntHooks.current.TryStartLastBullet();
        }

        return hit?.point ?? aim.position + aim.forward * k_MaxDistance;
    }

    /// <summary>Fires one projectile of the shot. The first is offered to the last-bullet camera.</summary>
    protected void FireProjectile(Vector3 position, Vector3 direction, IAmmoEffect? effect, bool isFirst)
    {
        IHuntHooks hunt = HuntHooks.current;
        IProjectile? projectile = TakeProjectile();
        if (m_IsLastBullet)
            (projectile as BaseBallisticProjectile)?.JoinLastBullet(carries: isFirst);

        Launch(projectile, position, direction * m_MuzzleSpeed, effect);
        if (isFirst && projectile is Component fired && (m_IsLastBullet || !hunt.isLastBulletFlying))
            hunt.OnProjectileFired(fired);
    }

    private Hit? CastAim(Transform aim)
    {
        var ray = new Ray(aim.position, aim.forward);
        bool hits = PhysicsExtensions.RaycastNonAllocSingle(
            ray, out Hit hit, k_MaxDistance, m_Layers, GetRootTransform(), TriggerQuery.Ignore);
        return hits ? hit : null;
    }
}
