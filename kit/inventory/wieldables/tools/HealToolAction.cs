namespace VeskFPS.WieldableTools;

/// <summary>Heals the wielder, or whoever it aims at. A held action ends when there is nothing left to heal.</summary>
public sealed class HealToolAction : RepeatingToolAction, IDamageSource
{
    /// <summary>The health given each time.</summary>
    [Designer] internal int m_HealAmount = 1;

    /// <summary>Who is healed.</summary>
    [Designer] internal Subject m_Subject;

    /// <summary>Fixed steps between heals while the action is held.</summary>
    [Designer] internal int m_HealInterval = 1;

    /// <summary>The layers on which a target is looked for.</summary>
    [Designer] internal LayerMask m_TargetLayers = PhysicsFilter.LayerFilter.CharacterControllers;

    /// <summary>Metres within which a target is looked for.</summary>
    [Designer] internal float m_MaxRange = 2f;

    /// <summary>What the healed are told of the source of their health.</summary>
    [Designer] internal DamageFilter m_OutDamageFilter = DamageFilter.AllDamageAllTeams;

    private IHealthManager? m_HealthManager;

    public enum Subject
    {
        Wielder,
        Target,
    }

    public DamageFilter outDamageFilter
    {
        get => m_OutDamageFilter;
        set => m_OutDamageFilter = value;
    }

    public IController? controller => tool.wielder?.controller;

    public Transform? damageSourceTransform => tool.wielder?.transform;

    public string description => "Heal";

    protected override int interval => m_HealInterval;

    public override void Initialise(IWieldableTool tool)
    {
        base.Initialise(tool);
        m_HealthManager = tool.wielder?.Get<IHealthManager>();
        enabled &= m_Subject != Subject.Wielder || m_HealthManager is not null;
    }

    public override void FireStart()
    {
        Heal();
        base.FireStart();
    }

    public override void FireEnd(bool success)
    {
        if (success)
            Heal();
        base.FireEnd(success);
    }

    protected override void OnValidate()
    {
        m_HealAmount = Maths.Clamp(m_HealAmount, 1, 1000);
        m_HealInterval = Maths.Clamp(m_HealInterval, 1, 500);
        m_MaxRange = Maths.Clamp(m_MaxRange, 0.5f, 100f);
    }

    protected override bool Repeat()
    {
        if (Heal() is { } healed && healed.health != healed.healthMax)
            return true;

        tool.Interrupt();
        return false;
    }

    /// <summary>Answers who was healed, if anybody.</summary>
    private IHealthManager? Heal()
    {
        var subject = m_Subject == Subject.Wielder ? m_HealthManager : FindTarget();
        subject?.AddHealth(m_HealAmount, this);
        return subject;
    }

    private IHealthManager? FindTarget() =>
        CastAim(m_MaxRange, m_TargetLayers, out var hit) ? hit.collider.Get<IHealthManager>() : null;
}
