namespace VeskFPS;

/// <summary>A melee weapon's sprint, as a pose. It gives way to attacks and blocks.</summary>
public sealed class ProceduralMeleeSprintHandler : ProceduralSprintAnimationHandler
{
    /// <summary>Seconds that it gives way after an attack, 0.1..10.</summary>
    [Designer] internal float m_AttackTime = 0.5f;

    /// <summary>The fewest seconds that it gives way to a block, 0..10.</summary>
    [Designer] internal float m_MinBlockTime = 0.5f;

    protected override void OnValidate()
    {
        base.OnValidate();
        MeleeActivity.Validate(ref m_AttackTime, ref m_MinBlockTime);
    }

    protected override ItemActivity CreateActivity() =>
        new MeleeActivity(Get<IMeleeWeapon>(), m_AttackTime, m_MinBlockTime);
}
