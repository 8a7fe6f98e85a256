/*
 * Turns the connected gamepad's state into the kit's buttons and axes. Each ReadButtons call
 * passes the pad's buttons through the profile's mappings into m_States, and the button getters
 * only read that table. Axes bypass it and are read from the device at each call. ApplySettings
 * copies in the chosen settings, and a change to them or to the connection clears the table.
 */
using VeskFPS.Constants;

namespace VeskFPS;

/// <summary>The connected gamepad, read through the chosen profile as the kit's buttons and axes.</summary>
public sealed class GamepadInput : Component
{
    private readonly ButtonState[] m_States = new ButtonState[FpsInputButton.count];
    private bool m_UseGamepad;
    private int m_ProfileIndex;

    private enum ButtonState
    {
        /// <summary>
        /// Must stay first: a new or cleared array holds zeros, which have to mean that nothing is
        /// held.
        /// </summary>
        Up,
        Pressed,
        Down,
        Released,
    }

    /// <summary>
    /// Null when the setting is off or no gamepad is connected, in which case the axes read 0.
    /// </summary>
    private GamepadInputNames? pad => m_UseGamepad ? VeskFpsInputManager.connectedGamepad : null;

    /// <summary>
    /// Null when the index is outside the list. Buttons are then not read, while the axes fall back
    /// to left stick for moving and right for looking.
    /// </summary>
    private GamepadProfile? profile => VeskFpsInputManager.gamepadProfiles.ElementAtOrDefault(m_ProfileIndex);

    public bool GetButton(FpsInputButton button) => m_States[button] is ButtonState.Pressed or ButtonState.Down;

    public bool GetButtonDown(FpsInputButton button) => m_States[button] == ButtonState.Pressed;

    public bool GetButtonUp(FpsInputButton button) => m_States[button] == ButtonState.Released;

    /// <summary>0 for all but the move and look axes.</summary>
    public float GetAxis(FpsInputAxis axis) =>
        pad is { } sticks ? PickAxis(axis, sticks.GetLeftAnalog(), sticks.GetRightAnalog()) : 0f;

    public float GetAxisRaw(FpsInputAxis axis) =>
        pad is { } sticks ? PickAxis(axis, sticks.GetLeftAnalogRaw(), sticks.GetRightAnalogRaw()) : 0f;

    /// <summary>A button that is still held then reads as a new press.</summary>
    public void ResetButtonStates() => Array.Clear(m_States);

    internal ButtonLevel GetLevel(FpsInputButton button) =>
        new(GetButton(button), GetButtonDown(button), GetButtonUp(button));

    /// <summary>Moves every button on by one frame.</summary>
    internal void ReadButtons()
    {
        if (pad is not { } buttons || profile is not { } mappings)
            return;

        // Several of the gamepad's buttons may press one of the kit's, which is held while any of them is.
        Span<bool> held = stackalloc bool[FpsInputButton.count];
        for (GamepadButton source = 0; source < GamepadButton.Count; source++)
        {
            foreach (FpsInputButton button in mappings.GetInputButtonsForGamepadButton(source))
                held[button] |= buttons.GetButton(source);
        }

        for (int button = 0; button < held.Length; button++)
        {
            // GetButton still answers for the previous frame here, because this entry has not been
            // overwritten yet. A button held for two frames goes Pressed, Down, Released, then Up.
            m_States[button] = (wasHeld: GetButton(button), isHeld: held[button]) switch
            {
                (false, true) => ButtonState.Pressed,
                (true, true) => ButtonState.Down,
                (true, false) => ButtonState.Released,
                _ => ButtonState.Up,
            };
        }
    }

    protected override void OnStart()
    {
        VeskFpsInputManager.onIsGamepadConnectedChanged += OnConnectionChanged;
        FpsSettings.gamepad.onSettingsChanged += ApplySettings;
        ApplySettings();
    }

    protected override void OnDestroy()
    {
        // Both events are reached through static members, so a handler left attached would keep
        // this component reachable and go on being called.
        VeskFpsInputManager.onIsGamepadConnectedChanged -= OnConnectionChanged;
        FpsSettings.gamepad.onSettingsChanged -= ApplySettings;
    }

    private void OnConnectionChanged(bool connected) => ResetButtonStates();

    private void ApplySettings()
    {
        FpsGamepadSettings settings = FpsSettings.gamepad;
        // The reset below makes a held button read as a new press, so a change that touches
        // neither of these settings stops here.
        if (settings.useGamepad == m_UseGamepad && settings.profile == m_ProfileIndex)
            return;

        m_UseGamepad = settings.useGamepad;
        m_ProfileIndex = settings.profile;
        ResetButtonStates();
    }

    private float PickAxis(FpsInputAxis axis, Vector2 left, Vector2 right)
    {
        (Vector2 move, Vector2 look) =
            profile?.analogueSetup == AnalogueSetup.RightMoveLeftLook ? (right, left) : (left, right);
        return axis.value switch
        {
            FpsInputAxis.MoveX => move.X,
            FpsInputAxis.MoveY => move.Y,
            FpsInputAxis.LookX => look.X,
            FpsInputAxis.LookY => look.Y,
            _ => 0f,
        };
    }
}
