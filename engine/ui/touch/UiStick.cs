namespace Highseat.Engine;

/// <summary>Drives "Horizontal" and "Vertical" by where it is held, from its centre.</summary>
public sealed class UiStick : UiTouchControl, IDragListener
{
    /// <summary>A centred child that follows the pointer.</summary>
    [Designer] public UiRect knob = null!;

    /// <summary>Units from the centre at which the stick leans fully.</summary>
    [Designer] public float reach = 100f;

    bool IDragListener.dragsAtOnce => true;

    public override void OnPress(UiPointer pointer)
    {
        base.OnPress(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(UiPointer pointer)
    {
        // A stick that was hidden during the drag has let go, and stays so.
        if (isPressed && isInteractable)
            Lean(Vector2.ClampLength((rect.ScreenToLocal(pointer.position) - rect.area.centre) / reach, 1f));
    }

    protected override void OnValidate() => reach = MathF.Max(reach, 1f);

    protected override void LetGo() => Lean(Vector2.Zero);

    private void Lean(Vector2 lean)
    {
        knob.offset = lean * reach;
        Input.SetOnScreenAxis(Input.k_Horizontal, lean.X);
        Input.SetOnScreenAxis(Input.k_Vertical, lean.Y);
    }
}
