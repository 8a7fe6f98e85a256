using VeskFPS.Constants;

namespace VeskFPS;

/// <summary>Feeds the lock-picking pop-up on its object, and silences the character while that is open.</summary>
public class InputLockpick : FpsInput
{
    /// <summary>Degrees a second that the pick turns with a stick pushed all the way.</summary>
    [Designer] internal float m_AnalogueTurnRate = 90f;

    private IPickAngleLockpickPopup? m_LockpickPopup;

    public override FpsInputContext inputContext => FpsInputContext.Menu;

    protected override void OnAwake()
    {
        m_LockpickPopup = Get<IPickAngleLockpickPopup>();
        if (m_LockpickPopup is null)
            Log.Error("InputLockpick is placed on a scene object without a lockpick popup (ILockpickPopup)", this);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        VeskFpsInputManager.captureMouseCursor = false;
        StartRoutine(CaptureCursor());
        if (m_LockpickPopup is not null)
            VeskFpsInputManager.PushEscapeHandler(m_LockpickPopup.Cancel);
    }

    protected override void OnDisable()
    {
        if (m_LockpickPopup is not null)
            VeskFpsInputManager.PopEscapeHandler(m_LockpickPopup.Cancel);

        StopAllRoutines();
        VeskFpsInputManager.captureMouseCursor = false;
        base.OnDisable();
    }

    protected override void UpdateInput()
    {
        if (m_LockpickPopup is null)
            return;

        float sticks = GetAxis(FpsInputAxis.LookX) + GetAxis(FpsInputAxis.MoveX);
        float pickRotation = GetAxis(FpsInputAxis.MouseX) + sticks * m_AnalogueTurnRate * Clock.frameTime;
        bool tension = Input.IsHeld(Key.Mouse0)
            || GetButton(FpsInputButton.Right)
            || VeskFpsInputManager.connectedGamepad?.GetButton(GamepadButton.ButtonAorCross) == true;
        m_LockpickPopup.ApplyInput(pickRotation, tension);

        if (GetButtonDown(FpsInputButton.Back))
            m_LockpickPopup.Cancel();
    }

    // A frame later, since a pop-up frees the cursor as it opens.
    private static IEnumerator<Wait> CaptureCursor()
    {
        yield return Wait.NextFrame;
        VeskFpsInputManager.captureMouseCursor = true;
    }
}
