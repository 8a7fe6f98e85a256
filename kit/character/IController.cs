namespace VeskFPS;

/// <summary>The player or the AI behind a character. It owns one at a time, and outlives it.</summary>
public interface IController
{
    event Action<ICharacter?>? onCharacterChanged;

    bool isPlayer { get; }

    bool isLocalPlayer { get; }

    ICharacter? currentCharacter { get; set; }
}
