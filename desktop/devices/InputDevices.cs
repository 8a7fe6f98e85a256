using System.Text;
using Raylib_cs;

namespace Highseat.Desktop;

/// <summary>Reports keyboard, mouse and gamepad to the engine, and holds the cursor while the game wants it.</summary>
internal sealed class InputDevices : IDisposable
{
    private const int k_MaxGamepads = 4;

    private readonly QuickPresses m_QuickPresses = new();
    /// <summary>
    /// For the left, middle and right buttons: the presses that the server reported, less those that the library saw.
    /// </summary>
    private readonly int[] m_Unseen = new int[QuickPresses.k_Buttons];
    /// <summary>For how many frames each of <see cref="m_Unseen"/> has not been zero.</summary>
    private readonly int[] m_UnseenFor = new int[QuickPresses.k_Buttons];
    private bool m_IsCaptured;
    private Vector2? m_LastMouse;

    /// <summary>Call it once after each <see cref="GameWindow.TakeEvents"/>.</summary>
    public void Report()
    {
        InputFeed.hasFocus = Raylib.IsWindowFocused();
        ReportKeyboard();
        ReportMouse();
        ReportGamepad();
        FollowCapture();
    }

    private static void ReportKeyboard()
    {
        // A press and release between two polls shows only in the queue.
        for (int pressed; (pressed = Raylib.GetKeyPressed()) != 0;)
            InputFeed.SetKey(KeyMap.keyboard.GetValueOrDefault((KeyboardKey)pressed), isDown: true);
        foreach ((KeyboardKey native, Key key) in KeyMap.keyboard)
            InputFeed.SetKey(key, Raylib.IsKeyDown(native));

        Span<char> text = stackalloc char[2];
        for (int code; (code = Raylib.GetCharPressed()) != 0;)
        {
            if (Rune.TryCreate(code, out Rune character))
                InputFeed.Type(text[..character.EncodeToUtf16(text)]);
        }
    }

    private static void ReportGamepad()
    {
        int pad = 0;
        while (pad < k_MaxGamepads && !Raylib.IsGamepadAvailable(pad))
            pad++;
        if (pad == k_MaxGamepads)
        {
            InputFeed.gamepad = null;
            return;
        }

        // The library's sticks point down, and its triggers rest at -1.
        float Axis(GamepadAxis axis) => Raylib.GetGamepadAxisMovement(pad, axis);
        InputFeed.gamepad = new GamepadState(
            new Vector2(Axis(GamepadAxis.LeftX), -Axis(GamepadAxis.LeftY)),
            new Vector2(Axis(GamepadAxis.RightX), -Axis(GamepadAxis.RightY)),
            (Axis(GamepadAxis.LeftTrigger) + 1f) / 2f,
            (Axis(GamepadAxis.RightTrigger) + 1f) / 2f);
        foreach ((GamepadButton button, Key key) in KeyMap.gamepad)
            InputFeed.SetKey(key, InputFeed.hasFocus && Raylib.IsGamepadButtonDown(pad, button));
    }

    public void Dispose() => m_QuickPresses.Dispose();

    private void ReportMouse()
    {
        Vector2 mouse = Raylib.GetMousePosition();
        var points = Vector2.Max(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Vector2.One);

        // The server's presses have no window: those that came while the pointer was over the game were for it.
        bool isOverGame = m_IsCaptured || (mouse.X >= 0f && mouse.Y >= 0f && mouse.X < points.X && mouse.Y < points.Y);
        ReadOnlySpan<int> presses = m_QuickPresses.Take();
        foreach ((MouseButton button, Key key) in KeyMap.mouse)
        {
            if (WasLost(button, InputFeed.hasFocus && isOverGame ? presses : default))
                InputFeed.SetKey(key, isDown: true);
            InputFeed.SetKey(key, Raylib.IsMouseButtonDown(button));
        }
        InputFeed.TurnWheel(Raylib.GetMouseWheelMoveV().Y);

        // A captured pointer jumps when the window's middle does.
        if (m_LastMouse is { } last && InputFeed.hasFocus && !Raylib.IsWindowResized())
            InputFeed.MoveMouse((mouse - last) * new Vector2(1f, -1f));
        m_LastMouse = mouse;

        // A dense display counts the mouse in points, which are larger than pixels.
        var pixels = new Vector2(Display.width, Display.height);
        Vector2 share = m_IsCaptured ? new Vector2(0.5f) : (mouse + new Vector2(0.5f)) / points;
        InputFeed.pointer = new Vector2(share.X, 1f - share.Y) * pixels;
    }

    /// <summary>
    /// Whether a press of the button came and went between two frames, so that the library never saw it. Either
    /// connection may hear of a press a frame before the other, so a difference counts once it has lasted two frames.
    /// </summary>
    private bool WasLost(MouseButton button, ReadOnlySpan<int> presses)
    {
        int x = button switch
        {
            MouseButton.Left => 0,
            MouseButton.Middle => 1,
            MouseButton.Right => 2,
            _ => -1,
        };
        if (x < 0)
            return false;

        ref int unseen = ref m_Unseen[x];
        unseen += (presses.IsEmpty ? 0 : presses[x]) - (Raylib.IsMouseButtonPressed(button) ? 1 : 0);
        if (unseen == 0 || ++m_UnseenFor[x] < 2)
        {
            if (unseen == 0)
                m_UnseenFor[x] = 0;
            return false;
        }

        m_UnseenFor[x] = 0;
        if (unseen < 0)
        {
            // The library saw a press that the server's report left out, or that came while the game had no focus.
            unseen = 0;
            return false;
        }
        unseen--;
        return true;
    }

    private void FollowCapture()
    {
        if (Input.isCursorCaptured == m_IsCaptured)
            return;

        m_IsCaptured = Input.isCursorCaptured;
        if (m_IsCaptured)
            Raylib.DisableCursor();
        else
            Raylib.EnableCursor();

        // Either call moves the cursor, and that jump must not turn the view.
        m_LastMouse = null;
    }
}
