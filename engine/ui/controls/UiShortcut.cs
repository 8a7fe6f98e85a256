namespace Highseat.Engine;

/// <summary>
/// Lets keys or the wheel work the control on its object, even while the cursor is captured, for as long as the
/// control is shown where a click could reach it. Of several with the same key, the topmost answers.
/// </summary>
public sealed class UiShortcut : UiComponent
{
    /// <summary>Any of these submits the control.</summary>
    [Designer] public Key[] keys = [];

    /// <summary>
    /// On a slider, the share of its range that one notch of the wheel adds. 0 leaves the wheel alone.
    /// </summary>
    [Designer] public float wheelStep;

    /// <summary>Lets the topmost shortcut that this frame's input asks for answer it.</summary>
    internal static bool Answer()
    {
        var targets = UiTree.targets;
        for (int i = targets.Length - 1; i >= 0; i--)
        {
            if (targets[i].owner.Get<UiShortcut>() is { isRunning: true, isAskedFor: true } shortcut &&
                shortcut.Get<UiControl>() is { isRunning: true, isInteractable: true } control &&
                !UiTree.IsCovered(i))
            {
                Guard.Run(shortcut, control, static (shortcut, control) => shortcut.Work(control));
                return true;
            }
        }

        return false;
    }

    private bool isAskedFor => (wheelStep != 0f && Input.wheel != 0f) || UiKeys.AnyWentDown(keys);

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
}
