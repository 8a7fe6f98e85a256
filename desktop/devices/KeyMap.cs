/*
 * Holds the three tables that InputDevices walks on every report, asking the window library for
 * the state of each native key or button and setting the engine's key beside it. The tables are
 * built once, when the class is first used, and the lookups run from native to engine only. A
 * native key without an entry is never polled, so a new key needs its pair here to be followed
 * while held.
 */
using Raylib_cs;

namespace Highseat.Desktop;

/// <summary>The window library's keys and buttons, each with the engine's.</summary>
internal static class KeyMap
{
    /// <summary>
    /// WasLost finds its counter by button, not by place here, so this order is free to differ from
    /// the left, middle, right of QuickPresses. Side and Extra have no counter there and rest on
    /// the library's view alone.
    /// </summary>
    public static readonly (MouseButton button, Key key)[] mouse =
    [
        (MouseButton.Left, Key.Mouse0),
        (MouseButton.Right, Key.Mouse1),
        (MouseButton.Middle, Key.Mouse2),
        (MouseButton.Side, Key.Mouse3),
        (MouseButton.Extra, Key.Mouse4),
    ];

    /// <summary>
    /// Face buttons are paired by position, so the lowest is PadA. LeftTrigger1 and RightTrigger1
    /// are the bumpers; the analogue triggers are read as axes into GamepadState instead.
    /// </summary>
    public static readonly (GamepadButton button, Key key)[] gamepad =
    [
        (GamepadButton.RightFaceDown, Key.PadA),
        (GamepadButton.RightFaceRight, Key.PadB),
        (GamepadButton.RightFaceLeft, Key.PadX),
        (GamepadButton.RightFaceUp, Key.PadY),
        (GamepadButton.LeftTrigger1, Key.PadLeftBumper),
        (GamepadButton.RightTrigger1, Key.PadRightBumper),
        (GamepadButton.MiddleLeft, Key.PadSelect),
        (GamepadButton.MiddleRight, Key.PadStart),
        (GamepadButton.LeftThumb, Key.PadLeftStick),
        (GamepadButton.RightThumb, Key.PadRightStick),
        (GamepadButton.LeftFaceUp, Key.PadUp),
        (GamepadButton.LeftFaceDown, Key.PadDown),
        (GamepadButton.LeftFaceLeft, Key.PadLeft),
        (GamepadButton.LeftFaceRight, Key.PadRight),
    ];

    /// <summary>
    /// Each run counts up both enums together, so A to Z gives start + 0 to start + 25, and a gap
    /// or a different order in either would pair the wrong keys. A native key repeated among the
    /// runs throws, while one set by index below replaces the earlier pair.
    /// </summary>
    public static readonly Dictionary<KeyboardKey, Key> keyboard = new(
    [
        .. Run(KeyboardKey.A, Key.A, Key.Z),
        .. Run(KeyboardKey.Zero, Key.Digit0, Key.Digit9),
        .. Run(KeyboardKey.F1, Key.F1, Key.F12),
        .. Run(KeyboardKey.Kp0, Key.Keypad0, Key.KeypadEquals),
        .. Run(KeyboardKey.Comma, Key.Comma, Key.Slash),
        .. Run(KeyboardKey.LeftBracket, Key.LeftBracket, Key.RightBracket),
    ])
    {
        [KeyboardKey.Space] = Key.Space,
        [KeyboardKey.Apostrophe] = Key.Quote,
        [KeyboardKey.Semicolon] = Key.Semicolon,
        [KeyboardKey.Equal] = Key.Equals,
        [KeyboardKey.Grave] = Key.BackQuote,
        [KeyboardKey.Escape] = Key.Escape,
        [KeyboardKey.Enter] = Key.Return,
        [KeyboardKey.Tab] = Key.Tab,
        [KeyboardKey.Backspace] = Key.Backspace,
        [KeyboardKey.Insert] = Key.Insert,
        [KeyboardKey.Delete] = Key.Delete,
        [KeyboardKey.Right] = Key.RightArrow,
        [KeyboardKey.Left] = Key.LeftArrow,
        [KeyboardKey.Down] = Key.DownArrow,
        [KeyboardKey.Up] = Key.UpArrow,
        [KeyboardKey.PageUp] = Key.PageUp,
        [KeyboardKey.PageDown] = Key.PageDown,
        [KeyboardKey.Home] = Key.Home,
        [KeyboardKey.End] = Key.End,
        [KeyboardKey.CapsLock] = Key.CapsLock,
        [KeyboardKey.ScrollLock] = Key.ScrollLock,
        [KeyboardKey.NumLock] = Key.NumLock,
        [KeyboardKey.Pause] = Key.Pause,
        [KeyboardKey.LeftShift] = Key.LeftShift,
        [KeyboardKey.LeftControl] = Key.LeftControl,
        [KeyboardKey.LeftAlt] = Key.LeftAlt,
        [KeyboardKey.LeftSuper] = OperatingSystem.IsMacOS() ? Key.LeftCommand : Key.LeftWindows,
        [KeyboardKey.RightShift] = Key.RightShift,
        [KeyboardKey.RightControl] = Key.RightControl,
        [KeyboardKey.RightAlt] = Key.RightAlt,
        [KeyboardKey.RightSuper] = OperatingSystem.IsMacOS() ? Key.RightCommand : Key.RightWindows,
    };

    /// <summary>Keys that follow each other in the same order on both sides.</summary>
    private static IEnumerable<KeyValuePair<KeyboardKey, Key>> Run(KeyboardKey start, Key first, Key last) =>
        Enumerable.Range(0, last - first + 1).Select(step => KeyValuePair.Create(start + step, first + step));
}
