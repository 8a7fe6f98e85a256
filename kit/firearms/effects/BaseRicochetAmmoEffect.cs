namespace VeskFPS.ModularFirearms;

/// <summary>Bounces a round off whatever it hits, whole or in splinters.</summary>
public abstract class BaseRicochetAmmoEffect : BaseOnwardAmmoEffect
{
    /// <summary>What it does to the thing that it bounces off.</summary>
    [Designer] internal BaseAmmoEffect? m_HitEffect;

    /// <summary>What each splinter does to the next thing.</summary>
    [Designer] internal BaseAmmoEffect? m_RicochetEffect;

    /// <summary>From 0, straight out of the surface, to 1, as off a mirror.</summary>
    [Designer] internal float m_NormalVsDeflection = 1f;

    /// <summary>Degrees by which each splinter is scattered, 0..45.</summary>
    [Designer] internal float m_MaxScatterAngle = 15f;

    /// <summary>The number of splinters.</summary>
    [Designer] internal int m_SplitCount = 1;

    public override bool isModuleValid => m_HitEffect.Exists() && m_RicochetEffect.Exists();

    protected override void OnValidate()
    {
        RejectSelf(ref m_HitEffect, k_RecursiveRicochet);
        RejectSelf(ref m_RicochetEffect, k_RecursiveRicochet);
        m_MaxScatterAngle = Maths.Clamp(m_MaxScatterAngle, 0f, 45f);
    }

    protected Vector3 DrawDirection(in Impact impact) => Scatter.OnSide(
        Vector3.Slerp(impact.hit.normal, impact.reflection, Maths.Clamp01(m_NormalVsDeflection)),
        m_MaxScatterAngle,
        impact.hit.normal);
}
