namespace VeskFPS;

/// <summary>What a key, or several things that press one button, did this frame.</summary>
internal readonly record struct ButtonLevel(bool isHeld, bool wasPressed, bool wasReleased)
{
    public static ButtonLevel Of(Key key) =>
        key == Key.None ? default : new ButtonLevel(Input.IsHeld(key), Input.WentDown(key), Input.WentUp(key));

    /// <summary>The two as one button: a press or release of either counts only if the other is not held.</summary>
    public ButtonLevel Or(ButtonLevel other) => new(
        isHeld || other.isHeld,
        (wasPressed || other.wasPressed) && !isHeldFromBefore && !other.isHeldFromBefore,
        (wasReleased || other.wasReleased) && !isHeld && !other.isHeld);

    private bool isHeldFromBefore => isHeld && !wasPressed;
}
