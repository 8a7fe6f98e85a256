namespace VeskFPS;

/// <summary>A charge that goes off a while after it is enabled.</summary>
public sealed class TimedExplosive : Component
{
    /// <summary>The template of a <see cref="PooledExplosion"/>.</summary>
    [Designer] internal PooledObject? m_Explosion;

    /// <summary>The blast's centre; left empty, this object.</summary>
    [Designer] internal Transform? m_ExplosionPoint;

    /// <summary>Seconds on the fuse.</summary>
    [Designer] internal float m_Delay = 3f;

    /// <summary>The damage at the centre.</summary>
    [Designer] internal float m_Damage = 25f;

    /// <summary>The impulse at the centre.</summary>
    [Designer] internal float m_MaxForce = 15f;

    private float m_Timer;

    protected override void OnValidate()
    {
        m_Delay = MathF.Max(m_Delay, 0.1f);
        m_Damage = MathF.Max(m_Damage, 0f);
        m_MaxForce = MathF.Max(m_MaxForce, 0f);
    }

    protected override void OnEnable() => m_Timer = m_Delay;

    protected override void OnFixedStep()
    {
        m_Timer -= Clock.frameTime;

        // Destruction waits for the end of the frame, which may hold further steps.
        if (m_Timer > 0f || sceneObject.isDoomed)
            return;

        m_Explosion?.Get<PooledExplosion>()?.Spawn((m_ExplosionPoint ?? transform).position, Quaternion.Identity)
            ?.Explode(m_Damage, m_MaxForce, Get<IDamageSource>());
        PooledObject.ReturnOrDestroy(sceneObject);
    }
}
