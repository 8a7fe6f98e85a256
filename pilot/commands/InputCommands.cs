namespace Highseat.Pilot;

/// <summary>Commands that work the devices, by the same road as the window's own input.</summary>
internal static class InputCommands
{
    private const float k_PressTime = 0.1f;

    public enum PadAxis
    {
        Left,
        Right,
        Triggers,
    }

    [Command("hover")]
    public static void Hover(Flight flight, string name)
    {
        var control = UiSight.Find(name) ?? throw new PilotFailure($"No control \"{name}\" is shown.");
        if (!control.canBeClicked)
        {
            string why = !control.isReachable ? "out of reach of the captured cursor"
                : control.isInSight ? "covered" : "off screen";
            throw new PilotFailure($"\"{name}\" is {why}.");
        }

        InputFeed.pointer = control.point;
        flight.Step();
    }

    [Command("click")]
    public static void Click(Flight flight, string name)
    {
        Hover(flight, name);
        Press(flight, Key.Mouse0);
    }

    /// <summary>
    /// Drags from the middle of a control by pixels, y up, and holds there for a while before letting go.
    /// </summary>
    [Command("drag")]
    public static void Drag(Flight flight, string name, float dx, float dy, float holdSeconds = 0f)
    {
        Hover(flight, name);
        DragBy(flight, new Vector2(dx, dy), holdSeconds);
    }

    public static void DragBy(Flight flight, Vector2 pixels, float holdSeconds = 0f)
    {
        Down(flight, Key.Mouse0);
        int frames = flight.FramesIn(0.2f);
        for (int i = 0; i < frames; i++)
            Mouse(flight, pixels.X / frames, pixels.Y / frames);
        flight.Run(holdSeconds);
        Up(flight, Key.Mouse0);
    }

    /// <summary>Presses and releases a key, again and again, as a slider's steps ask.</summary>
    [Command("key")]
    public static void Press(Flight flight, Key key, float seconds = k_PressTime, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            Report(key, isDown: true);
            flight.Run(seconds);
            Up(flight, key);
        }
    }

    [Command("down")]
    public static void Down(Flight flight, Key key)
    {
        Report(key, isDown: true);
        flight.Step();
    }

    [Command("up")]
    public static void Up(Flight flight, Key key)
    {
        Report(key, isDown: false);
        if (!Device.wantsToQuit)
            flight.Step();
    }

    /// <summary>Pixels, y up, in one frame.</summary>
    [Command("mouse")]
    public static void Mouse(Flight flight, float dx, float dy)
    {
        InputFeed.MoveMouse(new Vector2(dx, dy));
        if (!Input.isCursorCaptured)
            InputFeed.pointer += new Vector2(dx, dy);
        flight.Step();
    }

    [Command("wheel")]
    public static void Wheel(Flight flight, float notches)
    {
        InputFeed.TurnWheel(notches);
        flight.Step();
    }

    [Command("type")]
    public static void Type(Flight flight, string text)
    {
        InputFeed.Type(text);
        flight.Step();
    }

    /// <summary>
    /// Holds a stick at x and y, or the left and right triggers at two levels, until it is told otherwise.
    /// </summary>
    [Command("pad")]
    public static void Pad(Flight flight, PadAxis axis, float x, float y)
    {
        var pad = InputFeed.gamepad.GetValueOrDefault();
        InputFeed.gamepad = axis switch
        {
            PadAxis.Left => pad with { leftStick = new Vector2(x, y) },
            PadAxis.Right => pad with { rightStick = new Vector2(x, y) },
            _ => pad with { leftTrigger = x, rightTrigger = y },
        };
        flight.Step();
    }

    private static void Report(Key key, bool isDown)
    {
        if (key >= Key.PadA)
            InputFeed.gamepad ??= new GamepadState();
        InputFeed.SetKey(key, isDown);
    }
}
