namespace VeskFPS.WieldableTools;

/// <summary>A wieldable with two actions, each of which lasts while its button is held.</summary>
public interface IWieldableTool
{
    event Action? onPrimaryActionStart;

    event Action? onPrimaryActionEnd;

    event Action? onSecondaryActionStart;

    event Action? onSecondaryActionEnd;

    ICharacter? wielder { get; }

    void PrimaryPress();

    void PrimaryRelease();

    void SecondaryPress();

    void SecondaryRelease();

    /// <summary>Ends the running action: in the same step when a module calls it, otherwise in the next.</summary>
    void Interrupt();
}
