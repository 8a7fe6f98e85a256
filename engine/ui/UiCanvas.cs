namespace Highseat.Engine;

/// <summary>
/// The root of a piece of interface. On the screen it scales itself to the window, so that the world positions of all
/// that it holds are window pixels.
/// </summary>
public sealed class UiCanvas : UiComponent
{
    /// <summary>The size that screens are laid out for. A canvas is never smaller, and grows along one side.</summary>
    public static readonly Vector2 ReferenceSize = new(1920f, 1080f);

    /// <summary>Canvases of a higher order lie over those of a lower one.</summary>
    [Designer] public int order;

    /// <summary>Stands in the scene, seen through the main camera and under all screens, and takes no input.</summary>
    [Designer] public bool inWorld;

    /// <summary>Plays the sounds of the canvas's controls. Without one they are silent.</summary>
    [Designer] public SoundSource? speaker;

    /// <summary>Window pixels to one unit of a screen canvas.</summary>
    public static float pixelsPerUnit =>
        MathF.Min(Ui.window.width / ReferenceSize.X, Ui.window.height / ReferenceSize.Y);

    protected override void OnEnable()
    {
        FitToWindow();
        UiTree.Add(this);
    }

    protected override void OnDisable() => UiTree.Remove(this);

    internal void FitToWindow()
    {
        if (inWorld)
            return;

        var window = Ui.window;
        rect.size = window.size / pixelsPerUnit;
        rect.offset = window.centre;
        transform.localScale = new Vector3(pixelsPerUnit);
    }
}
