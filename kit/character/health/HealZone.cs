namespace VeskFPS;

/// <summary>Heals the character inside it, and revives a dead one.</summary>
public sealed class HealZone : CharacterTriggerZonePersistant
{
    /// <summary>Health given in a second.</summary>
    [Designer] internal float m_HealthPerSecond = 10f;

    protected override void OnCharacterStay(ICharacter character)
    {
        character.Get<IHealthManager>()?.AddHealth(m_HealthPerSecond * Clock.frameTime);
        base.OnCharacterStay(character);
    }
}
