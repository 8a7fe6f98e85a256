/*
 * Each HandleInput call finds the topmost target under the mouse, then updates hover, drag,
 * release, press and wheel in that order. Nearest picks the object that receives an event, and
 * Send delivers it to the listeners there. A press fixes its press, click and drag receivers in
 * static fields, so later events reach them wherever the pointer has gone. Release empties those
 * fields, and Withdraw ends everything early.
 */
namespace Highseat.Engine;

/// <summary>Turns the mouse into hovers, presses, clicks and drags on the objects under it.</summary>
internal static class PointerRouter
{
    /// <summary>Pixels that a press may wander and still be a click.</summary>
    private const float k_ClickAllowance = 8f;

    private static UiPointer s_Pointer;
    private static SceneObject? s_Hovered;
    private static SceneObject? s_Pressed;
    private static SceneObject? s_Clicked;
    private static SceneObject? s_Dragged;
    private static bool s_IsDragging;

    /// <summary>The button is down, and went down on the interface.</summary>
    public static bool holdsPress { get; private set; }

    public static void HandleInput()
    {
        var position = Input.pointer;
        // The right side still reads the old pointer, so delta is the movement since the previous
        // call.
        s_Pointer = s_Pointer with { position = position, delta = position - s_Pointer.position };
        int index = UiTree.TargetAt(position);
        var under = index < 0 ? null : UiTree.targets[index].owner;

        // A drag hovers over nothing, so the object under it gets its exit on the first call after
        // the drag began.
        Hover(s_IsDragging ? null : Nearest<IHoverListener>(under));
        // Drag comes before Release, so movement in the frame of the release still reaches the
        // drag listeners.
        if (holdsPress)
            Drag();
        if (holdsPress && !Input.IsDeviceHeld(Key.Mouse0))
            Release(under);
        if (Input.DeviceWentDown(Key.Mouse0))
            Press(under);
        if (Input.wheel != 0f)
            Send<IWheelListener>(Nearest<IWheelListener>(under), static (listener, _) => listener.OnWheel(Input.wheel));
    }

    /// <summary>Ends all that the pointer is doing, without a click.</summary>
    public static void Withdraw()
    {
        Hover(null);
        // With null no drop target or click matches, yet OnRelease and OnEndDrag still arrive.
        if (holdsPress)
            Release(null);
    }

    private static void Hover(SceneObject? target)
    {
        if (target == s_Hovered)
            return;

        Send<IHoverListener>(s_Hovered, static (listener, pointer) => listener.OnPointerExit(pointer));
        s_Hovered = target;
        Send<IHoverListener>(target, static (listener, pointer) => listener.OnPointerEnter(pointer));
    }

    private static void Press(SceneObject? under)
    {
        s_Pointer = s_Pointer with { pressPosition = s_Pointer.position };
        Ui.isNavigating = false;
        // Pressing anywhere but on the selected control, even on empty space, clears the
        // selection.
        if (Nearest<UiControl>(under) != Ui.selected?.sceneObject)
            Ui.selected = null;
        if (under is null)
            return;

        holdsPress = true;
        Input.Take(Key.Mouse0);
        (s_Pressed, s_Clicked, s_Dragged) =
            (Nearest<IPressListener>(under), Nearest<IClickListener>(under), Nearest<IDragListener>(under));
        Send<IPressListener>(s_Pressed, static (listener, pointer) => listener.OnPress(pointer));
    }

    private static void Drag()
    {
        if (s_Dragged is null || s_Pointer.delta == Vector2.Zero)
            return;

        if (!s_IsDragging)
        {
            bool atOnce = s_Dragged.Get<IDragListener>() is { dragsAtOnce: true };
            // A press that moved by (6, 5), about 7.8 pixels, can still click; (6, 6), about 8.5,
            // starts a drag.
            if (!atOnce && Vector2.Distance(s_Pointer.position, s_Pointer.pressPosition) <= k_ClickAllowance)
                return;

            (s_IsDragging, s_Clicked) = (true, null);
            // When another object takes the drag, such as a parent of the pressed one, the pressed
            // object is released now. If it is the same object, its release waits for the button.
            if (s_Pressed != s_Dragged)
                LetGo();
            Send<IDragListener>(s_Dragged, static (listener, pointer) => listener.OnBeginDrag(pointer));
        }

        Send<IDragListener>(s_Dragged, static (listener, pointer) => listener.OnDrag(pointer));
    }

    private static void Release(SceneObject? under)
    {
        LetGo();
        if (s_IsDragging)
        {
            // The drop is heard before the drag's end, while the drag fields are still set.
            Send<IDropListener>(Nearest<IDropListener>(under), static (listener, pointer) => listener.OnDrop(pointer));
            Send<IDragListener>(s_Dragged, static (listener, pointer) => listener.OnEndDrag(pointer));
        }
        else if (s_Clicked == Nearest<IClickListener>(under))
        {
            // A press without a click listener gets here when there is none under the pointer
            // either; Send then ignores the null.
            Send<IClickListener>(s_Clicked, static (listener, pointer) => listener.OnClick(pointer));
        }

        (holdsPress, s_IsDragging, s_Clicked, s_Dragged) = (false, false, null, null);
    }

    private static void LetGo()
    {
        Send<IPressListener>(s_Pressed, static (listener, pointer) => listener.OnRelease(pointer));
        s_Pressed = null;
    }

    /// <summary>The object itself, or its nearest parent, that listens for a kind of event.</summary>
    private static SceneObject? Nearest<T>(SceneObject? start) where T : class, IPointerListener
    {
        // Starts at the object itself and climbs, passing over components that are not running or
        // not listening.
        for (var step = start?.transform; step is not null; step = step.parent)
        {
            foreach (var component in step.sceneObject.components)
            {
                if (component.isRunning && component is T { listens: true })
                    return step.sceneObject;
            }
        }

        return null;
    }

    private static void Send<T>(SceneObject? target, Action<T, UiPointer> call) where T : class, IPointerListener
    {
        // By index, since a listener may add components.
        for (int i = 0; target is not null && i < target.components.Length; i++)
        {
            // Checks isRunning but not listens, so a listener that stopped listening after the
            // press still gets its release.
            if (target.components[i] is { isRunning: true } component and T listener)
                Guard.Run(
                    component, (listener, call), static (_, message) => message.call(message.listener, s_Pointer));
        }
    }
}
