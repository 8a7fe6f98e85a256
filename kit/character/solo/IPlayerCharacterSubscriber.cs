namespace VeskFPS;

public interface IPlayerCharacterSubscriber
{
    /// <summary>The character is null while the player has none.</summary>
    void OnPlayerCharacterChanged(ICharacter? character);
}
