namespace Highseat.Engine;

/// <summary>Every device as key codes and named axes. Nothing here changes during a frame's steps and calls.</summary>
public static class Input
{
    public const string k_MouseX = "Mouse X";
    public const string k_MouseY = "Mouse Y";
    public const string k_Wheel = "Mouse ScrollWheel";
    public const string k_Horizontal = "Horizontal";
    public const string k_Vertical = "Vertical";

    /// <summary>What <see cref="k_MouseX"/> and <see cref="k_MouseY"/> read for each pixel moved.</summary>
    public const float k_AxisPerPixel = 0.05f;

    public const float k_AxisPerNotch = 0.1f;

    /// <summary>
    /// The window maps every gamepad to one layout, so all are reported under the name of that layout.
    /// </summary>
    private const string k_GamepadName = "Controller (XBOX 360 For Windows)";

    private const float k_DeadZone = 0.2f;

    private static readonly Dictionary<string, float> s_OnScreenAxes = [];
    private static Vector2 s_MouseMotion;
    private static GamepadState s_Gamepad;

    /// <summary>Pixels from the window's bottom left.</summary>
    public static Vector2 pointer { get; private set; }

    /// <summary>Notches that the wheel turned in this frame.</summary>
    public static float wheel { get; private set; }

    /// <summary>The characters typed in this frame.</summary>
    public static string typedText { get; private set; } = "";

    /// <summary>Null while none is connected.</summary>
    public static string? gamepadName { get; private set; }

    /// <summary>Whether the game wants the cursor hidden and held, so that the mouse only turns the view.</summary>
    public static bool cursorLocked { get; set; }

    /// <summary>
    /// Whether the cursor is held now: never without the focus, nor while it must work on-screen controls.
    /// </summary>
    public static bool isCursorCaptured => cursorLocked && InputFeed.hasFocus && !Device.usesTouch;

    public static bool IsHeld(Key key) =>
        (InputFeed.keys.IsHeld(key) && IsForGame(key)) || InputFeed.onScreenKeys.IsHeld(key);

    public static bool WentDown(Key key) => IsHeld(key) && !WasHeld(key);

    public static bool WentUp(Key key) => !IsHeld(key) && WasHeld(key);

    /// <summary>0 for a name that no device reports.</summary>
    public static float Axis(string name)
    {
        float onScreen = s_OnScreenAxes.GetValueOrDefault(name);
        return onScreen != 0f ? onScreen : DeviceAxis(name);
    }

    /// <summary>The device's own key, whether or not the interface has taken the press.</summary>
    internal static bool IsDeviceHeld(Key key) => InputFeed.keys.IsHeld(key);

    /// <summary>A press of the device's own key, whether or not the interface has taken it.</summary>
    public static bool DeviceWentDown(Key key) => InputFeed.keys.IsHeld(key) && !InputFeed.keys.WasHeld(key);

    /// <summary>Hides the present press of a key from the game, until and including its release.</summary>
    public static void Take(Key key) => InputFeed.keys.Take(key);

    /// <summary>Hides this frame's turn of the wheel from everything that reads it later.</summary>
    internal static void TakeWheel() => wheel = 0f;

    /// <summary>Lets an on-screen control drive an axis in place of the devices, for as long as it is not 0.</summary>
    internal static void SetOnScreenAxis(string name, float value) => s_OnScreenAxes[name] = value;

    internal static void BeginFrame()
    {
        InputFeed.keys.Sample();
        InputFeed.onScreenKeys.Sample();
        pointer = InputFeed.pointer;
        wheel = InputFeed.wheel;
        typedText = InputFeed.typed.ToString();

        // With on-screen controls the mouse stands in for a finger, and only the look pad turns the view.
        s_MouseMotion = Device.usesTouch ? Vector2.Zero : InputFeed.mouseMotion * k_AxisPerPixel;
        InputFeed.ClearMotion();

        var pad = InputFeed.hasFocus ? InputFeed.gamepad.GetValueOrDefault() : default;
        s_Gamepad = pad with { leftStick = WithDeadZone(pad.leftStick), rightStick = WithDeadZone(pad.rightStick) };
        gamepadName = InputFeed.gamepad is null ? null : k_GamepadName;
    }

    private static bool WasHeld(Key key) =>
        (InputFeed.keys.WasHeld(key) && IsForGame(key)) || InputFeed.onScreenKeys.WasHeld(key);

    private static bool IsForGame(Key key) => !InputFeed.keys.IsTaken(key);

    private static Vector2 WithDeadZone(Vector2 stick) =>
        stick.normalised * Maths.InverseLerp(k_DeadZone, 1f, stick.Length());

    private static float Level(Key key) => IsHeld(key) ? 1f : 0f;

    private static float DeviceAxis(string name) => name switch
    {
        k_MouseX => s_MouseMotion.X,
        k_MouseY => s_MouseMotion.Y,
        k_Wheel => wheel * k_AxisPerNotch,
        k_Horizontal or "Gamepad Axis 1" => s_Gamepad.leftStick.X,
        k_Vertical or "Gamepad AxisInv 2" => s_Gamepad.leftStick.Y,
        "Gamepad Axis 4" => s_Gamepad.rightStick.X,
        "Gamepad AxisInv 5" => s_Gamepad.rightStick.Y,
        "Gamepad AxisBtn 6" => Level(Key.PadRight),
        "Gamepad AxisBtnInv 6" => Level(Key.PadLeft),
        "Gamepad AxisBtn 7" => Level(Key.PadUp),
        "Gamepad AxisBtnInv 7" => Level(Key.PadDown),
        "Gamepad AxisBtn 9" => s_Gamepad.leftTrigger,
        "Gamepad AxisBtn 10" => s_Gamepad.rightTrigger,
        [.., ' ', >= '0' and <= '9' and var digit] when name.StartsWith("Gamepad Button", StringComparison.Ordinal) =>
            Level(Key.PadA + (digit - '0')),
        _ => 0f,
    };
}
