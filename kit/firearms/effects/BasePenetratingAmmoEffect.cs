namespace VeskFPS.ModularFirearms;

/// <summary>Takes a round through anything that is thin enough, whatever it is made of.</summary>
public abstract class BasePenetratingAmmoEffect : BaseOnwardAmmoEffect
{
    /// <summary>What it does to the thing that it passes through.</summary>
    [Designer] internal BaseAmmoEffect? m_InitialHitEffect;

    /// <summary>What it does to the next thing.</summary>
    [Designer] internal BaseAmmoEffect? m_SecondHitEffect;

    /// <summary>Which of the two apply to a thing that stops it.</summary>
    [Designer] internal OnFailToPenetrate m_OnFailToPenetrate;

    /// <summary>Metres that it can pass through, 0.01..1.</summary>
    [Designer] internal float m_MaxPenetration = 0.15f;

    /// <summary>Degrees by which passing through scatters it, 0..45.</summary>
    [Designer] internal float m_MaxScatterAngle = 15f;

    /// <summary>Scales the mark where it comes out; 0 for none.</summary>
    [Designer] internal float m_ExitEffectSize = 1f;

    private const string k_Recursive = "You want infinitely recursive bullet penetration? Are you insane??!?";

    public enum OnFailToPenetrate
    {
        InitialEffect,
        SecondHitEffect,
        Both,
    }

    public override bool isModuleValid => m_InitialHitEffect.Exists() && m_SecondHitEffect.Exists();

    protected override void OnValidate()
    {
        RejectSelf(ref m_InitialHitEffect, k_Recursive);
        RejectSelf(ref m_SecondHitEffect, k_Recursive);
        m_MaxPenetration = Maths.Clamp(m_MaxPenetration, 0.01f, 1f);
        m_MaxScatterAngle = Maths.Clamp(m_MaxScatterAngle, 0f, 45f);
        m_ExitEffectSize = MathF.Max(m_ExitEffectSize, 0f);
    }

    protected void Stop(in Impact impact)
    {
        if (m_OnFailToPenetrate != OnFailToPenetrate.SecondHitEffect)
            impact.PassTo(m_InitialHitEffect);
        if (m_OnFailToPenetrate != OnFailToPenetrate.InitialEffect)
            impact.PassTo(m_SecondHitEffect);
    }
}
