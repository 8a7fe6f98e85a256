namespace VeskFPS;

/// <summary>
/// KeyboardLayoutMap indexes its table by these values, so keep both orders alike.
/// </summary>
public enum KeyboardLayout
{
    Qwerty,
    Azerty,
    Qwertz,
    Dvorak,
    Colemak,
}
