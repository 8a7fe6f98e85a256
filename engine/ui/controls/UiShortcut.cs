namespace Highseat.Engine;

/// <summary>
/// Lets keys or the wheel work the control on its object, even while the cursor is captured, for as long as the
/// control is shown where a click could reach it. Of several with the same key, the topmost answers. While the cursor
/// is captured no click reaches the control, so it shows what works it in place of what invites a click.
/// </summary>
public sealed class UiShortcut : UiComponent
{
    /// <summary>Any of these submits the control.</summary>
    [Designer] public Key[] keys = [];

    /// <summary>
    /// On a slider, the share of its range that one notch of the wheel adds. 0 leaves the wheel alone.
    /// </summary>
    [Designer] public float wheelStep;

    /// <summary>Names the keys or the wheel; shown only while the cursor is captured.</summary>
    [Designer] public SceneObject? keyLook;

    /// <summary>What makes the control look as if a click would work it; hidden while the cursor is captured.</summary>
    [Designer] public SceneObject[] pointerLooks = [];

    private bool? m_ShowsKeys;

    /// <summary>
    /// Lets the topmost shortcut that this frame's input asks for answer it. While keys or a gamepad can work
    /// <paramref name="focus"/>, the keys that submit are its alone: the player sees which control they work.
    /// </summary>
    internal static bool Answer(UiControl? focus)
    {
        var targets = UiTree.targets;
        for (int i = targets.Length - 1; i >= 0; i--)
        {
            if (targets[i].owner.Get<UiShortcut>() is { isRunning: true } shortcut &&
                shortcut.Get<UiControl>() is { isRunning: true, isInteractable: true } control &&
                shortcut.IsAskedFor(focus is null || focus == control) && !UiTree.IsCovered(i))
            {
                Guard.Run(shortcut, control, static (shortcut, control) => shortcut.Work(control));
                return true;
            }
        }

        return false;
    }

    protected override void OnEnable() => ShowWhatWorksIt();

    // Before layout, so that the frame in which the cursor is captured or freed is drawn with the right look.
    protected override void OnLateFrame() => ShowWhatWorksIt();

    private bool IsAskedFor(bool bySubmitting)
    {
        if (wheelStep != 0f && Input.wheel != 0f)
            return true;

        foreach (var key in keys)
        {
            if (Input.DeviceWentDown(key) && (bySubmitting || !UiKeys.IsSubmit(key)))
                return true;
        }

        return false;
    }

    private void Work(UiControl control)
    {
        // The press that closes a window must not also leave the screen behind it.
        foreach (var key in keys)
        {
            if (Input.DeviceWentDown(key))
                Input.Take(key);
        }

        if (control is UiSlider slider)
        {
            // The notch that zooms a scope must not also put the rifle away.
            slider.share += wheelStep * Input.wheel;
            Input.TakeWheel();
        }
        else
        {
            control.OnSubmit();
        }
    }

    /// <summary>Only on a change, so that a look that the game hides between the changes stays hidden.</summary>
    private void ShowWhatWorksIt()
    {
        bool isCaptured = Input.isCursorCaptured;
        if (m_ShowsKeys == isCaptured || (keyLook is null && pointerLooks.Length == 0))
            return;

        m_ShowsKeys = isCaptured;
        keyLook.OrNone()?.active = isCaptured;
        foreach (var look in pointerLooks)
            look.OrNone()?.active = !isCaptured;
    }
}
