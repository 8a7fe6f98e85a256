namespace VeskFPS.Samples;

/// <summary>A strip, panel or pop-up: something that a menu shows, and that Escape backs out of meanwhile.</summary>
public abstract class MenuLayer : Focusable
{
    public BaseMenu menu { get; set; } = null!;

    /// <summary>Called by the menu above it in its first frame, just before it is put away.</summary>
    public virtual void Initialise(BaseMenu menu) => this.menu = menu;

    public virtual void Show()
    {
        sceneObject.active = true;
        VeskFpsInputManager.PushEscapeHandler(Back);
    }

    public virtual void Hide()
    {
        sceneObject.active = false;
        VeskFpsInputManager.PopEscapeHandler(Back);
    }

    public abstract void Back();

    // Nothing hides a layer that goes with its scene.
    protected override void OnDestroy() => VeskFpsInputManager.PopEscapeHandler(Back);
}
