namespace Highseat.Engine;

/// <summary>
/// An on-screen stand-in for a device. With its children, it is shown only when the game was started for touch, and
/// it lets go of what it drives when it is hidden.
/// </summary>
public abstract class UiTouchControl : UiControl
{
    protected UiTouchControl() => navigable = false;

    public override void OnRelease(UiPointer pointer)
    {
        base.OnRelease(pointer);
        LetGo();
    }

    protected override void OnDisable()
    {
        if (isPressed)
            LetGo();
        base.OnDisable();
    }

    protected virtual void LetGo()
    {
    }
}
