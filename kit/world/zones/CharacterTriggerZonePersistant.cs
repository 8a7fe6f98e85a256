namespace VeskFPS;

/// <summary>A zone that also reports every fixed step which the character spends inside.</summary>
public class CharacterTriggerZonePersistant : CharacterTriggerZone
{
    public event Action<ICharacter>? onTriggerStay;

    protected override void OnTriggerHeld(Collider other)
    {
        if (FindCharacter(other) is { } character)
            OnCharacterStay(character);
    }

    protected virtual void OnCharacterStay(ICharacter character) => onTriggerStay?.Invoke(character);
}
