namespace VeskFPS.ThrownProjectiles;

/// <summary>A grenade. Subclasses decide when it goes off.</summary>
public abstract class ExplodingThrownProjectile : ThrownWeaponProjectile
{
    /// <summary>The template of the blast.</summary>
    [Designer] internal PooledExplosion? m_Explosion;

    /// <summary>The damage at the centre.</summary>
    [Designer] internal float m_ExplosionDamage = 50f;

    /// <summary>The impulse at the centre.</summary>
    [Designer] internal float m_MaxForce = 500f;

    protected void Explode()
    {
        if (m_Explosion.Exists())
        {
            m_Explosion.Spawn(transform.position, Quaternion.Identity)
                ?.Explode(m_ExplosionDamage, m_MaxForce, damageSource);
        }
        else
        {
            Log.Error("Explosion prototype not set for GrenadeThrownProjectile object.", sceneObject);
        }

        PooledObject.ReturnOrDestroy(sceneObject);
    }
}
