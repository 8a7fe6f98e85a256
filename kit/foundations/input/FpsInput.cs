using VeskFPS.Constants;

namespace VeskFPS;

/// <summary>
/// A component that reads the player's buttons and axes. It does so only while its context is the highest that has a
/// handler, so a menu silences the character without telling it.
/// </summary>
public abstract class FpsInput : Component
{
    // How many handlers each context has, at its value.
    private static readonly int[] s_HandlerCounts = new int[FpsInputContext.count];

    private bool m_Pushed;
    private bool m_HadFocus;

    /// <summary>Cutscene over Menu over Character, of those that have a handler.</summary>
    public static FpsInputContext currentContext => Math.Max(s_HandlerCounts.AsSpan().LastIndexOfAnyExcept(0), 0);

    /// <summary>None stands outside the scheme, and always has the focus.</summary>
    public virtual FpsInputContext inputContext => FpsInputContext.None;

    public bool hasFocus => inputContext == FpsInputContext.None || inputContext == currentContext;

    public void PushContext()
    {
        if (m_Pushed || inputContext == FpsInputContext.None)
            return;

        m_Pushed = true;
        s_HandlerCounts[inputContext]++;
    }

    public void PopContext()
    {
        if (!m_Pushed)
            return;

        m_Pushed = false;
        s_HandlerCounts[inputContext]--;
    }

    public float GetAxis(FpsInputAxis axis) => axis.value switch
    {
        _ when !hasFocus => 0f,
        FpsInputAxis.MouseX => Input.Axis(VeskFpsInputManager.mouseXAxis),
        FpsInputAxis.MouseY => Input.Axis(VeskFpsInputManager.mouseYAxis),
        FpsInputAxis.MouseScroll => Input.Axis(VeskFpsInputManager.mouseScrollAxis),
        _ => VeskFpsInputManager.gamepad.GetAxis(axis),
    };

    /// <summary>The unsmoothed value, which is the same: the device layer smooths no axis.</summary>
    public float GetAxisRaw(FpsInputAxis axis) => GetAxis(axis);

    public bool GetButton(FpsInputButton button) => ReadButton(button).isHeld;

    /// <summary>A press on the keys or the gamepad while the other holds the button is no new press.</summary>
    public bool GetButtonDown(FpsInputButton button) => ReadButton(button).wasPressed;

    /// <summary>A release on the keys or the gamepad while the other holds the button is no release.</summary>
    public bool GetButtonUp(FpsInputButton button) => ReadButton(button).wasReleased;

    protected sealed override void OnCreate() => OnAwake();

    protected virtual void OnAwake()
    {
    }

    protected override void OnEnable() => PushContext();

    /// <summary>An override must call this: a disabled handler has no next frame in which to lose the focus.</summary>
    protected override void OnDisable()
    {
        PopContext();
        SetFocus(false);
    }

    protected override void OnFrame()
    {
        SetFocus(inputContext == FpsInputContext.None || (m_Pushed && hasFocus));
        if (m_HadFocus)
            UpdateInput();
    }

    /// <summary>Called every frame while the handler has the focus.</summary>
    protected abstract void UpdateInput();

    protected virtual void OnGainFocus()
    {
    }

    protected virtual void OnLoseFocus()
    {
    }

    private void SetFocus(bool focused)
    {
        if (focused == m_HadFocus)
            return;

        m_HadFocus = focused;
        if (focused)
            OnGainFocus();
        else
            OnLoseFocus();
    }

    private ButtonLevel ReadButton(FpsInputButton button) =>
        hasFocus ? FpsSettings.keyBindings.GetLevel(button).Or(VeskFpsInputManager.gamepad.GetLevel(button)) : default;
}
