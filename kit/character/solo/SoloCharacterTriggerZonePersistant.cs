namespace VeskFPS.SinglePlayer;

/// <summary>A zone that also reports every fixed step which the character spends inside.</summary>
public class SoloCharacterTriggerZonePersistant : SoloCharacterTriggerZone
{
    /// <summary>Raised in every step while the character is inside.</summary>
    [Designer] internal CharacterEvent m_OnTriggerStay = new();

    protected override void OnTriggerHeld(Collider other)
    {
        if (FindCharacter(other) is { } character)
            OnCharacterStay(character);
    }

    protected virtual void OnCharacterStay(FpsSoloCharacter character) => m_OnTriggerStay.Invoke(character);
}
