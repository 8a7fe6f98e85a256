namespace VeskFPS;

/// <summary>Tells code of the player's character as it enters and leaves a trigger.</summary>
public class CharacterTriggerZone : PlayerTriggerZone<ICharacter>
{
    public event Action<ICharacter>? onTriggerEnter;

    public event Action<ICharacter>? onTriggerExit;

    protected override void OnCharacterEntered(ICharacter character) => onTriggerEnter?.Invoke(character);

    protected override void OnCharacterExited(ICharacter character) => onTriggerExit?.Invoke(character);
}
