namespace VeskFPS.ModularFirearms;

/// <summary>Bounces off as new projectiles.</summary>
public class RicochetProjectileAmmoEffect : BaseRicochetAmmoEffect
{
    /// <summary>A template with an <see cref="IProjectile"/>.</summary>
    [Designer] internal PooledObject? m_ProjectileTemplate;

    /// <summary>What the two settings mean.</summary>
    [Designer] internal RicochetSpeedMode m_SpeedMode;

    /// <summary>The factor or the speed; in the angle-based modes, that of a head-on hit.</summary>
    [Designer] internal float m_MinSpeedSetting = 0.75f;

    /// <summary>The factor or the speed of a grazing hit, in the angle-based modes.</summary>
    [Designer] internal float m_MaxSpeedSetting = 0.75f;

    /// <summary>Metres a second squared that pull the projectiles down.</summary>
    [Designer] internal float m_Gravity = 9.8f;

    private const float k_SpeedAfterHitscan = 50f;

    public enum RicochetSpeedMode
    {
        Multiplier,
        FixedSpeed,
        AngleBasedMultiplier,
        AngleBasedSpeed,
    }

    private bool multipliesSpeed =>
        m_SpeedMode is RicochetSpeedMode.Multiplier or RicochetSpeedMode.AngleBasedMultiplier;

    /// <summary>Runs before each projectile is fired.</summary>
    protected virtual void InitialiseRicochetProjectile(IProjectile projectile)
    {
    }

    protected override void OnValidate()
    {
        base.OnValidate();
        RejectNonProjectile(ref m_ProjectileTemplate);
        m_SplitCount = Maths.Clamp(m_SplitCount, 1, 100);
        var (least, most) = multipliesSpeed ? (0.0001f, 1f) : (0.1f, float.MaxValue);
        if (m_SpeedMode != RicochetSpeedMode.AngleBasedSpeed)
            m_MinSpeedSetting = Maths.Clamp(m_MinSpeedSetting, least, most);
        if (m_SpeedMode is RicochetSpeedMode.AngleBasedMultiplier or RicochetSpeedMode.AngleBasedSpeed)
            m_MaxSpeedSetting = Maths.Clamp(m_MaxSpeedSetting, least, most);
    }

    protected override void OnImpact(in Impact impact)
    {
        impact.PassTo(m_HitEffect);
        if (!m_ProjectileTemplate.Exists())
            return;

        float speed = SpeedAfter(impact);
        for (int i = 0; i < m_SplitCount; i++)
        {
            if (Pooled.Take<IProjectile>(m_ProjectileTemplate, activate: false) is not { } projectile)
                return;

            InitialiseRicochetProjectile(projectile);
            Launch(projectile, impact, impact.hit.point, DrawDirection(impact) * speed, m_Gravity, m_RicochetEffect);
        }
    }

    private float SpeedAfter(in Impact impact)
    {
        float setting = m_SpeedMode is RicochetSpeedMode.Multiplier or RicochetSpeedMode.FixedSpeed
            ? m_MinSpeedSetting
            : Maths.Lerp(m_MaxSpeedSetting, m_MinSpeedSetting, -Vector3.Dot(impact.direction, impact.hit.normal));
        if (!multipliesSpeed)
            return setting;
        if (float.IsFinite(impact.speed))
            return setting * impact.speed;

        Log.Error(
            "Cannot use a multiplier based ricochet speed with a hitscan shooter as the input speed is infinite", this);
        return k_SpeedAfterHitscan;
    }
}
