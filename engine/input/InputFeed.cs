using System.Text;

namespace Highseat.Engine;

/// <summary>
/// Where the window, the pilot and tests report devices. <see cref="Input"/> shows it from the next frame.
/// </summary>
public static class InputFeed
{
    internal static KeySet keys { get; private set; } = null!;

    /// <summary>The keys that on-screen buttons press.</summary>
    internal static KeySet onScreenKeys { get; private set; } = null!;

    internal static StringBuilder typed { get; private set; } = null!;
    internal static Vector2 mouseMotion { get; private set; }
    internal static float wheel { get; private set; }

    /// <summary>Pixels from the window's bottom left.</summary>
    public static Vector2 pointer { get; set; }

    /// <summary>Null while none is connected.</summary>
    public static GamepadState? gamepad
    {
        get;
        set
        {
            if (field is not null && value is null)
                keys.ReleaseFrom(Key.PadA);
            field = value;
        }
    }

    /// <summary>Losing the focus releases every key and the cursor.</summary>
    public static bool hasFocus
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (!value)
                keys.ReleaseFrom(Key.None);
            Device.ReportFocus(value);
        }
    } = true;

    /// <summary>A press and release between two frames still count as a press of one frame.</summary>
    public static void SetKey(Key key, bool isDown) => keys.Report(key, isDown);

    /// <summary>
    /// Pixels, up positive. Apart from <see cref="pointer"/>, since a captured mouse moves without one.
    /// </summary>
    public static void MoveMouse(Vector2 pixels) => mouseMotion += pixels;

    /// <summary>Notches, away from the player positive.</summary>
    public static void TurnWheel(float notches) => wheel += notches;

    public static void Type(ReadOnlySpan<char> text) => typed.Append(text);

    internal static void Initialise() => (keys, onScreenKeys, typed) = (new(), new(), new());

    internal static void ClearMotion()
    {
        mouseMotion = Vector2.Zero;
        wheel = 0f;
        typed.Clear();
    }
}
