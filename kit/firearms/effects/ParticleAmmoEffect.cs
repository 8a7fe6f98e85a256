namespace VeskFPS.ModularFirearms;

/// <summary>Damages and pushes, and shows an effect of its own whatever the surface.</summary>
public sealed class ParticleAmmoEffect : BaseAmmoEffect
{
    /// <summary>A pooled template, which is turned to face out of the surface.</summary>
    [Designer] internal ParticleImpactEffect? m_ImpactEffect;

    /// <summary>The damage of a hit.</summary>
    [Designer] internal float m_Damage = 25f;

    /// <summary>Newton seconds.</summary>
    [Designer] internal float m_ImpactForce = 15f;

    public override bool isModuleValid => m_ImpactEffect.Exists();

    protected override void OnImpact(in Impact impact)
    {
        impact.Damage(m_Damage);
        impact.Push(m_ImpactForce);
        Pooled.Take<ParticleImpactEffect>(
            m_ImpactEffect?.Get<PooledObject>(), impact.hit.point, Quaternion.LookAlong(impact.hit.normal));
    }
}
