namespace VeskFPS.CharacterMotion.Behaviours;

/// <summary>Switches the harm that impacts do to the character. By default its owner is safe from falls.</summary>
[MotionGraphElement("Character/ImpactDamage", "ImpactDamageBehaviour")]
public sealed class ImpactDamageBehaviour : MotionGraphBehaviour
{
    /// <summary>For landings, from the entry on.</summary>
    [Designer] internal DamageSetting m_FallDamageOnEnter = DamageSetting.Disable;

    /// <summary>For landings, from the exit on.</summary>
    [Designer] internal DamageSetting m_FallDamageOnExit = DamageSetting.Enable;

    /// <summary>For walls, from the entry on.</summary>
    [Designer] internal DamageSetting m_BodyImpactDamageOnEnter = DamageSetting.Ignore;

    /// <summary>For walls, from the exit on.</summary>
    [Designer] internal DamageSetting m_BodyImpactDamageOnExit = DamageSetting.Ignore;

    /// <summary>For ceilings, from the entry on.</summary>
    [Designer] internal DamageSetting m_HeadImpactDamageOnEnter = DamageSetting.Ignore;

    /// <summary>For ceilings, from the exit on.</summary>
    [Designer] internal DamageSetting m_HeadImpactDamageOnExit = DamageSetting.Ignore;

    private BaseCharacter? m_Character;

    public enum DamageSetting
    {
        Enable,
        Disable,
        Ignore,
    }

    public override void Initialise(MotionGraphConnectable owner)
    {
        base.Initialise(owner);
        m_Character = controller.Get<BaseCharacter>();
    }

    public override void OnEnter() => Apply(m_FallDamageOnEnter, m_BodyImpactDamageOnEnter, m_HeadImpactDamageOnEnter);

    public override void OnExit() => Apply(m_FallDamageOnExit, m_BodyImpactDamageOnExit, m_HeadImpactDamageOnExit);

    private static bool Choose(DamageSetting setting, bool present) =>
        setting == DamageSetting.Ignore ? present : setting == DamageSetting.Enable;

    private void Apply(DamageSetting fall, DamageSetting body, DamageSetting head)
    {
        if (!m_Character.Exists())
            return;

        m_Character.applyFallDamage = Choose(fall, m_Character.applyFallDamage);
        m_Character.applyBodyImpactDamage = Choose(body, m_Character.applyBodyImpactDamage);
        m_Character.applyHeadImpactDamage = Choose(head, m_Character.applyHeadImpactDamage);
    }
}
