namespace VeskFPS.ModularFirearms;

/// <summary>Marks, damages and pushes, alike at any range.</summary>
public sealed class BulletAmmoEffect : BaseAmmoEffect
{
    /// <summary>The damage of a hit.</summary>
    [Designer] internal float m_Damage = 25f;

    /// <summary>Scales the mark on the surface.</summary>
    [Designer] internal float m_BulletSize = 1f;

    /// <summary>Newton seconds.</summary>
    [Designer] internal float m_ImpactForce = 15f;

    protected override void OnImpact(in Impact impact)
    {
        impact.Mark(m_BulletSize);
        impact.Damage(m_Damage);
        impact.Push(m_ImpactForce);
    }
}
