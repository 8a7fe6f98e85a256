namespace VeskFPS;

/// <summary>Sets off a blast whenever a designer's event asks for one.</summary>
public sealed class PooledExplosionSpawner : Component
{
    /// <summary>The template of the blast.</summary>
    [Designer] internal PooledExplosion? m_Explosion;

    /// <summary>The blast's centre, along the object's own axes.</summary>
    [Designer] internal Vector3 m_Offset;

    /// <summary>The damage at the centre.</summary>
    [Designer] internal float m_Damage = 25f;

    /// <summary>The impulse at the centre.</summary>
    [Designer] internal float m_MaxForce = 15f;

    public void SpawnExplosion() =>
        m_Explosion?.Spawn(transform.position + transform.rotation * m_Offset, transform.rotation)
            ?.Explode(m_Damage, m_MaxForce);
}
