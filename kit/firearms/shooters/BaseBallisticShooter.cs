using System.Diagnostics.CodeAnalysis;

namespace VeskFPS.ModularFirearms;

/// <summary>Fires pooled projectiles, and hands their trackers to the targeting system on or below it.</summary>
public abstract class BaseBallisticShooter : BaseMuzzleShooter
{
    /// <summary>A template with an <see cref="IProjectile"/>.</summary>
    [Designer] internal PooledObject? m_ProjectileTemplate;

    /// <summary>Metres a second squared that pull the projectiles down.</summary>
    [Designer] internal float m_Gravity = 9.8f;

    private ITargetingSystem? m_TargetingSystem;

    public override bool isModuleValid => base.isModuleValid && m_ProjectileTemplate.Exists();

    protected override void OnCreate()
    {
        base.OnCreate();
        m_TargetingSystem = GetInChildren<ITargetingSystem>();

        // A projectile may be seen up close, as a last bullet is, and must not stall that moment while it is prepared.
        if (m_ProjectileTemplate.Exists())
            Drawing.Prepare(m_ProjectileTemplate.sceneObject);
    }

    /// <summary>Runs for every projectile, before it is fired.</summary>
    protected virtual void InitialiseProjectile(IProjectile projectile)
    {
        if (m_TargetingSystem.Exists() && projectile.sceneObject.Get<ITargetTracker>() is { } tracker)
            m_TargetingSystem.RegisterTracker(tracker);
    }

    /// <summary>Whether it has both a muzzle and something to fire.</summary>
    protected bool CanFire([NotNullWhen(true)] out Transform? muzzle)
    {
        muzzle = m_MuzzleTip;
        return muzzle.Exists() && m_ProjectileTemplate.Exists();
    }

    /// <summary>An inactive projectile, or none when the pool has none to give.</summary>
    protected IProjectile? TakeProjectile()
    {
        IProjectile? projectile = Pooled.Take<IProjectile>(m_ProjectileTemplate, activate: false);
        if (projectile is not null)
            InitialiseProjectile(projectile);
        return projectile;
    }

    protected void Launch(IProjectile? projectile, Vector3 position, Vector3 velocity, IAmmoEffect? effect)
    {
        projectile?.Fire(position, velocity, m_Gravity, effect, wielderRoot, m_Layers, damageSource);
        projectile?.sceneObject.active = true;
    }
}
