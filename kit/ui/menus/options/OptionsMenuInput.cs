/*
 * Links the look settings of mouse and gamepad to their widgets, and hides the widgets that have
 * no use at the moment. Initialise makes the links, fills the list of gamepad profiles and starts
 * to follow the input manager's connection event. Two things then decide what is visible: the
 * smoothing and acceleration toggles show or hide their strength sliders, and the connection event
 * shows or hides the gamepad's widgets. ResetOptions runs at each showing and brings the strength
 * sliders into line with the toggles it has just loaded.
 */
namespace VeskFPS.Samples;

/// <summary>How mouse and gamepad turn the view. The gamepad's widgets show only while one is connected.</summary>
public sealed class OptionsMenuInput : OptionsMenuPanel
{
    /// <summary>The mouse's speeds, in percent.</summary>
    [Designer] internal MultiInputSlider m_HorizontalSensitivitySlider = null!, m_VerticalSensitivitySlider = null!;

    /// <summary>Whether pushing the mouse, or the stick, forward looks down.</summary>
    [Designer] internal MultiInputToggle m_InvertMouseToggle = null!, m_InvertGamepadToggle = null!;

    /// <summary>Each shows its slider while it is on.</summary>
    [Designer] internal MultiInputToggle m_MouseSmoothingToggle = null!, m_MouseAccelerationToggle = null!;

    /// <summary>Their strengths, in percent.</summary>
    [Designer] internal MultiInputSlider m_MouseSmoothingSlider = null!, m_MouseAccelerationSlider = null!;

    /// <summary>Its description says which gamepad is connected.</summary>
    [Designer] internal MultiInputLabel m_GamepadLabel = null!;

    /// <summary>Whether the game reads the gamepad.</summary>
    [Designer] internal MultiInputToggle m_UseGamepadToggle = null!;

    /// <summary>The panel fills in its options.</summary>
    [Designer] internal MultiInputMultiChoice m_GamepadProfilePicker = null!;

    /// <summary>The stick's speeds, in percent.</summary>
    [Designer] internal MultiInputSlider m_GamepadHSensitivitySlider = null!, m_GamepadVSensitivitySlider = null!;

    private static FpsInputSettings mouse => FpsSettings.input;

    private static FpsGamepadSettings gamepad => FpsSettings.gamepad;

    public override void Initialise(BaseMenu menu)
    {
        base.Initialise(menu);
        LinkMouse();
        LinkGamepad();
        m_MouseSmoothingToggle.onValueChanged.AddListener(_ => ShowStrengths());
        m_MouseAccelerationToggle.onValueChanged.AddListener(_ => ShowStrengths());
        // Has to be filled before the first ResetOptions, since the stored profile is a position
        // in this list.
        m_GamepadProfilePicker.options = Array.ConvertAll(VeskFpsInputManager.gamepadProfiles, profile => profile.name);
        VeskFpsInputManager.onIsGamepadConnectedChanged += OnIsGamepadConnectedChanged;
        // Applies the present state by hand, so that the widgets are right before any gamepad is
        // plugged in or pulled out.
        OnIsGamepadConnectedChanged(VeskFpsInputManager.isGamepadConnected);
    }

    protected override void SaveOptions() => mouse.Save();

    protected override void ResetOptions()
    {
        base.ResetOptions();
        // Reads the toggles, so it must follow the base call that loads them.
        ShowStrengths();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The event is static and outlives the panel, so a handler left on it would keep the panel
        // in memory and work on destroyed widgets.
        VeskFpsInputManager.onIsGamepadConnectedChanged -= OnIsGamepadConnectedChanged;
    }

    private void LinkMouse()
    {
        links.MouseLook(m_HorizontalSensitivitySlider, m_VerticalSensitivitySlider, m_InvertMouseToggle);
        // The setting is a fraction and the slider a percentage: at 35 the slider writes 35 * 0.01
        // = 0.35, and loading 0.35 shows 35 again.
        links.Percent(m_MouseSmoothingSlider, () => mouse.mouseSmoothing, to => mouse.mouseSmoothing = to);
        links.Toggle(m_MouseSmoothingToggle, () => mouse.enableMouseSmoothing, to => mouse.enableMouseSmoothing = to);
        links.Percent(m_MouseAccelerationSlider, () => mouse.mouseAcceleration, to => mouse.mouseAcceleration = to);
        links.Toggle(
            m_MouseAccelerationToggle, () => mouse.enableMouseAcceleration, to => mouse.enableMouseAcceleration = to);
    }

    private void LinkGamepad()
    {
        links.Toggle(m_UseGamepadToggle, () => gamepad.useGamepad, to => gamepad.useGamepad = to);
        links.Toggle(m_InvertGamepadToggle, () => gamepad.invertLook, to => gamepad.invertLook = to);
        links.Choice(m_GamepadProfilePicker, () => gamepad.profile, to => gamepad.profile = to);
        links.Percent(
            m_GamepadHSensitivitySlider,
            () => gamepad.horizontalAnalogSensitivity,
            to => gamepad.horizontalAnalogSensitivity = to);
        links.Percent(
            m_GamepadVSensitivitySlider,
            () => gamepad.verticalAnalogSensitivity,
            to => gamepad.verticalAnalogSensitivity = to);
    }

    /// <summary>
    /// Runs after a load and on a change of either toggle. ShowWidget also rebuilds the navigation,
    /// so that keys pass over a hidden slider.
    /// </summary>
    private void ShowStrengths()
    {
        ShowWidget(m_MouseSmoothingSlider, m_MouseSmoothingToggle.value);
        ShowWidget(m_MouseAccelerationSlider, m_MouseAccelerationToggle.value);
    }

    private void OnIsGamepadConnectedChanged(bool connected)
    {
        MultiInputWidget[] widgets =
        [
            m_UseGamepadToggle, m_GamepadHSensitivitySlider, m_GamepadVSensitivitySlider, m_GamepadProfilePicker,
            m_InvertGamepadToggle,
        ];
        // Goes before the loop that hides the widgets: if one of them is selected, the selection
        // moves to the label, which stays visible, and does not rest on a hidden widget.
        if (!connected && widgets.Contains(Ui.selected))
            m_GamepadLabel.Select();

        foreach (MultiInputWidget widget in widgets)
            ShowWidget(widget, connected);
        m_GamepadLabel.description =
            connected ? $"{VeskFpsInputManager.connectedGamepad?.name} Connected" : "No Gamepad Connected";
    }
}
