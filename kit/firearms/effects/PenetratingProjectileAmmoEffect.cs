namespace VeskFPS.ModularFirearms;

/// <summary>
/// Goes on through thin things as a new projectile, which is the slower the more it has had to pass through.
/// </summary>
public class PenetratingProjectileAmmoEffect : BasePenetratingAmmoEffect
{
    /// <summary>The speed from which it passes through the full depth. A faster round counts as this fast.</summary>
    [Designer] internal float m_PenetrationSpeed = 850f;

    /// <summary>A template with an <see cref="IProjectile"/>.</summary>
    [Designer] internal PooledObject? m_ProjectileTemplate;

    /// <summary>Metres a second squared that pull that projectile down.</summary>
    [Designer] internal float m_Gravity = 9.8f;

    /// <summary>Runs before the projectile is fired.</summary>
    protected virtual void InitialisePenetrationProjectile(IProjectile projectile)
    {
    }

    protected override void OnImpact(in Impact impact)
    {
        Impact capped = impact with { speed = Maths.Clamp(impact.speed, 0f, m_PenetrationSpeed) };
        Vector3 way = capped.ScatterInwards(m_MaxScatterAngle);
        float depth = m_MaxPenetration * capped.speed.Ramp(0f, m_PenetrationSpeed);
        if (!capped.FindExit(way, depth, m_Layers, out Hit exit))
        {
            Stop(capped);
            return;
        }

        capped.PassTo(m_InitialHitEffect);
        if (Pooled.Take<IProjectile>(m_ProjectileTemplate, activate: false) is { } projectile)
        {
            InitialisePenetrationProjectile(projectile);
            Vector3 velocity = way * (capped.speed * exit.distance / depth);
            Launch(projectile, capped, exit.point, velocity, m_Gravity, m_SecondHitEffect);
        }

        capped.MarkExit(exit, m_ExitEffectSize);
    }
}
