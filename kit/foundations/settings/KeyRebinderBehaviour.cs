using VeskFPS.Constants;

namespace VeskFPS;

/// <summary>Waits for the player's next key, and binds it.</summary>
public sealed class KeyRebinderBehaviour : Component
{
    private static readonly Key[] s_BindableKeys =
        [.. Enum.GetValues<Key>().Where(key => key is > Key.None and < Key.PadA)];
    private static readonly Key[] s_ClearingKeys = [Key.Backspace, Key.Delete];
    private static readonly Key[] s_CancellingKeys =
        [Key.Escape, Key.LeftWindows, Key.RightWindows, Key.LeftCommand, Key.RightCommand];

    private FpsInputButton m_Rebinding = FpsInputButton.None;
    private bool m_RebindingPrimary;
    private Routine? m_Wait;

    internal FpsKeyBindings bindings { get; set; } = null!;

    private bool isWaiting => m_Rebinding != FpsInputButton.None;

    public void RebindInput(FpsInputButton button, bool primary)
    {
        if (button == FpsInputButton.None)
        {
            CancelRebinding();
            return;
        }

        m_Rebinding = button;
        m_RebindingPrimary = primary;
        bindings.dirty = true;
        m_Wait?.Stop();
        m_Wait = StartRoutine(WaitForKey());
    }

    public void CancelRebinding()
    {
        if (isWaiting)
            Finish(GetOldBinding());
    }

    /// <summary>The key now in the slot that is being rebound.</summary>
    public Key GetOldBinding() => isWaiting ? bindings.GetKey(m_Rebinding, m_RebindingPrimary) : Key.None;

    // Stands on top of the escape handlers meanwhile, so that Escape cancels the wait and closes no menu.
    private static void SwallowEscape()
    {
    }

    private IEnumerator<Wait> WaitForKey()
    {
        VeskFpsInputManager.PushEscapeHandler(SwallowEscape);
        while (isWaiting)
        {
            yield return Wait.NextFrame;
            if (isWaiting)
                TakePressedKey();
        }

        VeskFpsInputManager.PopEscapeHandler(SwallowEscape);
    }

    private void TakePressedKey()
    {
        // The menu that asked is still up, and takes clicks and some keys for itself.
        Key pressed = Array.Find(s_BindableKeys, Input.DeviceWentDown);
        if (pressed == Key.None)
            return;

        if (Array.Exists(s_CancellingKeys, Input.DeviceWentDown))
            CancelRebinding();
        else if (Array.Exists(s_ClearingKeys, Input.DeviceWentDown))
            Finish(Key.None);
        else
            ApplyRebind(pressed);

        // Or the key would at once do what it has just been bound to.
        Input.Take(pressed);
    }

    private void ApplyRebind(Key key)
    {
        if (key != GetOldBinding())
        {
            for (int button = 0; button < FpsInputButton.count; button++)
            {
                ClearConflict(button, primary: true, key);
                ClearConflict(button, primary: false, key);
            }
        }

        Finish(key);
    }

    private void ClearConflict(FpsInputButton button, bool primary, Key key)
    {
        if (bindings.GetKey(button, primary) == key && !KeyBindingContextMatrix.CanOverlap(button, m_Rebinding))
            bindings.Bind(button, primary, Key.None);
    }

    private void Finish(Key key)
    {
        bindings.Bind(m_Rebinding, m_RebindingPrimary, key);
        m_Rebinding = FpsInputButton.None;
    }
}
