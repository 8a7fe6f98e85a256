namespace VeskCC;

/// <summary>
/// A component that hears of a character's contacts: on the character itself, or on what it runs into.
/// </summary>
public interface IVeskCharacterControllerHitHandler
{
    bool enabled { get; set; }

    void OnVeskCharacterControllerHit(VeskCharacterControllerHit hit);
}
