namespace Highseat.Content;

/// <summary>The on-screen stand-ins for mouse and keys, which show only when the game is started for touch.</summary>
public static class TouchControls
{
    private const float k_ButtonSize = 116f;

    /// <summary>A surface to look with, a stick to walk with, and buttons for the rest of moving.</summary>
    /// <remarks>
    /// Sprinting and crouching toggle, since a finger that holds a button cannot also hold the stick.
    /// </remarks>
    public static UiCanvas AddTo(SceneObject parent)
    {
        // Below every other screen, whose controls must be reached before the surface is.
        var canvas = parent.Canvas("Touch Controls", order: -1);
        canvas.LookPad("Look");
        canvas.Stick("Move").At(Align.BottomLeft, 120f, 220f);

        AddButton("Sprint", Icons.Bolt, Key.CapsLock).At(Align.BottomLeft, 192f, 520f);
        AddButton("Jump", Icons.Up, Key.Space).At(Align.BottomRight, -200f, 480f);
        AddButton("Crouch", Icons.Down, Key.Z).At(Align.BottomRight, -200f, 240f);
        AddButton("Lean Left", Icons.Back, Key.Q).At(Align.BottomRight, -320f, 360f);
        AddButton("Lean Right", Icons.Next, Key.E).At(Align.BottomRight, -80f, 360f);
        AddButton("Use", Icons.Hand, Key.F).At(Align.BottomRight, -440f, 240f);
        return canvas;

        UiKeyButton AddButton(string name, Sprite icon, Key key) => canvas.KeyButton(name, icon, key, k_ButtonSize);
    }
}
