namespace VeskFPS.ModularFirearms;

/// <summary>A shooter whose bullets are rays, and arrive at once.</summary>
[ExecutionOrder(k_AfterWeaponHasMoved)]
public abstract class BaseHitscanShooter : BaseMuzzleShooter, IUseCameraAim
{
    /// <summary>Metres that a bullet reaches.</summary>
    [Designer] internal float m_MaxDistance = 1000f;

    /// <summary>Whether triggers stop bullets too.</summary>
    [Designer] internal bool m_QueryTriggerColliders;

    /// <summary>When shots follow the view.</summary>
    [Designer] internal UseCameraAim m_UseCameraAim;

    /// <summary>A template with an <see cref="IPooledHitscanTrail"/>; none for no tracers.</summary>
    [Designer] internal PooledObject? m_TracerPrototype;

    /// <summary>Metres across a tracer.</summary>
    [Designer] internal float m_TracerSize = 0.01f;

    /// <summary>Seconds that a tracer lasts.</summary>
    [Designer] internal float m_TracerDuration = 0.05f;

    // Tracers wait until the muzzle has its pose for the frame.
    private readonly List<Vector3> m_HitPoints = [];

    public UseCameraAim useCameraAim
    {
        get => m_UseCameraAim;
        set => m_UseCameraAim = value;
    }

    protected virtual Transform? ignoreRoot => wielderRoot;

    public sealed override void Shoot(float accuracy, IAmmoEffect? effect)
    {
        if (effect is null || !m_MuzzleTip.Exists())
            return;

        Transform aim = m_UseCameraAim.CameraOf(firearm)?.aimTransform ?? m_MuzzleTip;
        FireBullets(new Shot(aim, m_MuzzleTip, effect), accuracy);
        base.Shoot(accuracy, effect);
    }

    protected abstract void FireBullets(in Shot shot, float accuracy);

    /// <summary>
    /// A ray from the view only finds the point to aim at: the bullet leaves the muzzle, and may meet something nearer.
    /// </summary>
    protected void FireBullet(in Shot shot, Vector3 direction, bool withTracer = true)
    {
        var ray = new Ray(shot.aim.position, direction);
        bool hits = Cast(ray, out Hit hit);
        Vector3 end = hits ? hit.point : ray.PointAt(m_MaxDistance);
        if (shot.aim != shot.muzzle)
        {
            ray = new Ray(shot.muzzle.position, end - shot.muzzle.position);
            hits = Cast(ray, out hit);
        }

        if (hits)
            shot.effect.Hit(hit, ray.direction, hit.distance, float.PositiveInfinity, damageSource);
        if (withTracer && m_TracerPrototype.Exists())
            m_HitPoints.Add(hits ? hit.point : end);
    }

    protected override void OnLateFrame()
    {
        foreach (Vector3 end in m_HitPoints)
            Pooled.Take<IPooledHitscanTrail>(m_TracerPrototype)
                ?.Show(m_MuzzleTip!.position, end, m_TracerSize, m_TracerDuration);
        m_HitPoints.Clear();
    }

    protected override void OnDisable() => m_HitPoints.Clear();

    private bool Cast(Ray ray, out Hit hit)
    {
        var triggers = m_QueryTriggerColliders ? TriggerQuery.Include : TriggerQuery.Ignore;
        return PhysicsExtensions.RaycastNonAllocSingle(ray, out hit, m_MaxDistance, m_Layers, ignoreRoot, triggers);
    }

    /// <param name="aim">The view, or the muzzle again.</param>
    protected readonly record struct Shot(Transform aim, Transform muzzle, IAmmoEffect effect);
}
