namespace Highseat.Engine;

/// <summary>Drives "Mouse X" and "Mouse Y" by how far it is dragged in each frame.</summary>
public sealed class UiLookPad : UiTouchControl, IDragListener
{
    /// <summary>At 1, a pixel dragged counts as a pixel of mouse movement.</summary>
    [Designer] public float sensitivity = 1f;

    bool IDragListener.dragsAtOnce => true;

    public void OnDrag(UiPointer pointer)
    {
        if (isInteractable)
            SetAxes(pointer.delta * sensitivity * Input.k_AxisPerPixel);
    }

    /// <summary>A movement counts for one frame only.</summary>
    internal static void RestAxes() => SetAxes(Vector2.Zero);

    private static void SetAxes(Vector2 motion)
    {
        Input.SetOnScreenAxis(Input.k_MouseX, motion.X);
        Input.SetOnScreenAxis(Input.k_MouseY, motion.Y);
    }
}
