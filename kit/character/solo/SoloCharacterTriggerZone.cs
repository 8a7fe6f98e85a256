namespace VeskFPS.SinglePlayer;

/// <summary>Raises designer events with the player's character as it enters and leaves a trigger.</summary>
public class SoloCharacterTriggerZone : PlayerTriggerZone<FpsSoloCharacter>
{
    /// <summary>Raised when the character comes in.</summary>
    [Designer] internal CharacterEvent m_OnTriggerEnter = new();

    /// <summary>Raised when the character has left.</summary>
    [Designer] internal CharacterEvent m_OnTriggerExit = new();

    protected override void OnCharacterEntered(FpsSoloCharacter character) => m_OnTriggerEnter.Invoke(character);

    protected override void OnCharacterExited(FpsSoloCharacter character) => m_OnTriggerExit.Invoke(character);

    public sealed class CharacterEvent : DesignerEvent<FpsSoloCharacter>;
}
