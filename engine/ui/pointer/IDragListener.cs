namespace Highseat.Engine;

/// <summary>Hears the pointer move while it is held.</summary>
public interface IDragListener : IPointerListener
{
    /// <summary>The drag begins with the first pixel, with no allowance for an unsteady click.</summary>
    bool dragsAtOnce => false;

    void OnBeginDrag(UiPointer pointer)
    {
    }

    /// <summary>Called in each frame of the drag in which the pointer has moved.</summary>
    void OnDrag(UiPointer pointer);

    void OnEndDrag(UiPointer pointer)
    {
    }
}
