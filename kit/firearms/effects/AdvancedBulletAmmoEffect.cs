namespace VeskFPS.ModularFirearms;

/// <summary>A bullet whose damage varies, and weakens with its range or as it slows.</summary>
public sealed class AdvancedBulletAmmoEffect : BaseAmmoEffect
{
    /// <summary>Whether the damage is drawn between the two bounds, or always the greater.</summary>
    [Designer] internal bool m_RandomiseDamage = true;

    /// <summary>The least damage of a hit at full strength.</summary>
    [Designer] internal float m_MinDamage = 15f;

    /// <summary>The most.</summary>
    [Designer] internal float m_MaxDamage = 25f;

    /// <summary>What weakens it.</summary>
    [Designer] internal FalloffMode m_FalloffMode = FalloffMode.Range;

    /// <summary>The range up to which it is at full strength, or the speed at which it has none.</summary>
    [Designer] internal float m_FalloffSettingLower = 100f;

    /// <summary>The range at which it has no strength, or the speed from which it has all.</summary>
    [Designer] internal float m_FalloffSettingUpper = 200f;

    /// <summary>Scales the mark on the surface.</summary>
    [Designer] internal float m_BulletSize = 1f;

    /// <summary>Newton seconds at full strength.</summary>
    [Designer] internal float m_ImpactForce = 15f;

    public enum FalloffMode
    {
        None,
        Range,
        Speed,
    }

    protected override void OnImpact(in Impact impact)
    {
        if (m_FalloffMode == FalloffMode.Range && impact.distance > m_FalloffSettingUpper)
            return;

        float strength = m_FalloffMode switch
        {
            FalloffMode.Range => 1f - EasingFunctions.EaseInQuadratic(Between(impact.distance)),
            FalloffMode.Speed => StrengthAtSpeed(impact.speed),
            _ => 1f,
        };
        impact.Mark(m_BulletSize);
        impact.Damage(strength * (m_RandomiseDamage ? Rng.Range(m_MinDamage, m_MaxDamage) : m_MaxDamage));
        impact.Push(strength * m_ImpactForce);
    }

    private float Between(float value) => value.Ramp(m_FalloffSettingLower, m_FalloffSettingUpper);

    private float StrengthAtSpeed(float speed)
    {
        if (float.IsPositiveInfinity(speed))
            Log.Error(
                "Can't use speed based damage falloff with hitscan shooters as the speed is always infinite", this);

        // The last bullet is slow only for the camera's sake.
        return HuntHooks.current.isLastBulletFlying ? 1f : Between(speed);
    }
}
