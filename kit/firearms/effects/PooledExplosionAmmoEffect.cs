namespace VeskFPS.ModularFirearms;

/// <summary>Sets off a blast, which deals all of the damage.</summary>
public sealed class PooledExplosionAmmoEffect : BaseAmmoEffect
{
    /// <summary>A pooled template, which is turned to face out of the surface.</summary>
    [Designer] internal PooledExplosion? m_Explosion;

    /// <summary>The damage at its centre.</summary>
    [Designer] internal float m_Damage = 25f;

    /// <summary>Newton seconds at its centre.</summary>
    [Designer] internal float m_MaxForce = 15f;

    /// <summary>Metres out from the surface, which would otherwise shelter what lies along it.</summary>
    [Designer] internal float m_NormalOffset;

    public override bool isModuleValid => m_Explosion.Exists();

    protected override void OnImpact(in Impact impact) => m_Explosion.OrNone()
        ?.Spawn(impact.hit.point + impact.hit.normal * m_NormalOffset, Quaternion.LookAlong(impact.hit.normal))
        ?.Explode(m_Damage, m_MaxForce, impact.source);
}
