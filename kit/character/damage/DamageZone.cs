namespace VeskFPS;

/// <summary>Hurts the character inside it, past any shield and armour.</summary>
public sealed class DamageZone : CharacterTriggerZonePersistant, IDamageSource
{
    /// <summary>Damage dealt in a second.</summary>
    [Designer] internal float m_DamagePerSecond = 10f;

    /// <summary>The kind of damage.</summary>
    [Designer] internal DamageType m_DamageType = DamageType.Default;

    /// <summary>What the damage is put down to.</summary>
    [Designer] internal string m_DamageDescription = "Damage Zone";

    /// <summary>The teams that it hurts. The kind of damage is <see cref="m_DamageType"/>.</summary>
    [Designer] internal DamageFilter m_OutDamageFilter = DamageFilter.AllDamageAllTeams;

    public DamageFilter outDamageFilter
    {
        get => m_OutDamageFilter;
        set => m_OutDamageFilter = value;
    }

    public IController? controller => null;

    public Transform damageSourceTransform => transform;

    public string description => m_DamageDescription;

    protected override void OnCreate() =>
        outDamageFilter = new DamageFilter(m_DamageType, outDamageFilter.GetTeamFilter());

    protected override void OnCharacterStay(ICharacter character)
    {
        character.Get<IHealthManager>()?.AddDamage(m_DamagePerSecond * Clock.frameTime, critical: false, this);
        base.OnCharacterStay(character);
    }
}
