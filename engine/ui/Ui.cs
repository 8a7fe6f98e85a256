namespace Highseat.Engine;

/// <summary>The interface as a whole: its selection, and its three steps in a frame.</summary>
public static class Ui
{
    private static UiControl? s_Selected;
    private static UiPainter? s_Painter;

    /// <summary>While off, the interface is shown but takes no input, such as while a key is being rebound.</summary>
    public static bool takesInput { get; set; } = true;

    /// <summary>The one control that keys and gamepad work. The old one is told before the new one.</summary>
    public static UiControl? selected
    {
        get => s_Selected.OrNone();
        set
        {
            var previous = selected;
            if (value == previous)
                return;

            s_Selected = value;
            if (previous is not null)
                Guard.Run(previous, static control => control.OnDeselect());

            // The old control may have passed the selection on to a third.
            if (value is not null && s_Selected == value)
                Guard.Run(value, static control => control.OnSelect());
        }
    }

    /// <summary>Whether keys or a gamepad, and not the pointer, were the last to work the interface.</summary>
    public static bool isNavigating { get; internal set; }

    internal static Rect window => new(0f, 0f, Display.width, Display.height);

    /// <summary>
    /// Lays all canvases out now. That happens in every frame before it is drawn: call it only to read sizes and
    /// positions straight after a change.
    /// </summary>
    public static void Arrange() => UiTree.Arrange();

    /// <summary>The triangles of the last arrangement. The list is reused by the next call.</summary>
    public static UiDrawList Draw()
    {
        s_Painter ??= new UiPainter();
        s_Painter.list.Clear();
        foreach (ref readonly var shown in UiTree.graphics)
            s_Painter.Paint(shown);
        return s_Painter.list;
    }

    internal static void HandleInput()
    {
        UiLookPad.RestAxes();

        // A captured cursor means play: then the mouse and the keys are the game's, and only shortcuts answer.
        bool isFree = takesInput && InputFeed.hasFocus && !Input.isCursorCaptured;
        if (isFree)
            PointerRouter.HandleInput();
        else
            PointerRouter.Withdraw();
        if (!takesInput)
            return;

        bool wasTyping = selected is { isTyping: true };
        bool navigates = !wasTyping && isFree && !PointerRouter.holdsPress;
        if (navigates)
            UiNavigation.KeepSelection();
        if (selected is { } control)
            Guard.Run(control, static control => control.OnSelectedFrame());
        if (!wasTyping && !UiShortcut.Answer(navigates ? UiNavigation.answering : null) && navigates)
            UiNavigation.HandleInput();
    }
}
