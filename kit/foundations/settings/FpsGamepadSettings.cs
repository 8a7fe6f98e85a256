/*
 * Holds whether a gamepad is read, which profile it uses and how its stick turns the view. Where a
 * range applies, the getter imposes it and the setter passes its value on as given, so read a
 * property back to learn the value in force. The designer's own values are bounded apart from
 * that, in OnValidate and OnLoad.
 */
namespace VeskFPS;

/// <summary>Whether and how a gamepad is used.</summary>
public sealed class FpsGamepadSettings : SettingsContext<FpsGamepadSettings>
{
    /// <summary>Whether a connected gamepad is read.</summary>
    [Designer] internal bool m_UseGamepad = true;

    /// <summary>Which of the input manager's profiles applies.</summary>
    [Designer] internal int m_ProfileIndex;

    /// <summary>Whether pushing the look stick forward looks down.</summary>
    [Designer] internal bool m_InvertLook;

    /// <summary>Sideways look speed, 0.1..5.</summary>
    [Designer] internal float m_AnalogSensitivityH = 0.75f;

    /// <summary>Vertical look speed, 0.1..5.</summary>
    [Designer] internal float m_AnalogSensitivityV = 0.75f;

    /// <summary>
    /// Taken from the mouse settings, so that stored sensitivities have one range for both devices.
    /// </summary>
    private const float k_LeastSensitivity = FpsInputSettings.k_LeastSensitivity;
    private const float k_MostSensitivity = FpsInputSettings.k_MostSensitivity;

    /// <summary>
    /// Shared by all the setters and carries no value, so a listener must read again whichever
    /// settings it uses.
    /// </summary>
    public event Action? onSettingsChanged;

    public override string contextName => "GamepadSettings";

    public override string displayTitle => "VeskFPS Gamepad Settings";

    public override string tocName => "Gamepad Settings";

    public override string tocID => "settings_gamepad";

    public bool useGamepad
    {
        get => GetBool("gpad.usegpad", m_UseGamepad);
        set => SetBool("gpad.usegpad", value, onSettingsChanged);
    }

    public int profile
    {
        // The stored index may lie past the end of the profile list: with two profiles, a stored 3
        // reads as 1.
        get => ClampProfile(GetInt("gpad.profile", m_ProfileIndex));
        set => SetInt("gpad.profile", value, onSettingsChanged);
    }

    public bool invertLook
    {
        get => GetBool("gpad.invertLook", m_InvertLook);
        set => SetBool("gpad.invertLook", value, onSettingsChanged);
    }

    public float horizontalAnalogSensitivity
    {
        get => GetFloat("gpad.analogSensitivityH", m_AnalogSensitivityH, k_LeastSensitivity, k_MostSensitivity);
        set => SetFloat("gpad.analogSensitivityH", value, onSettingsChanged);
    }

    public float verticalAnalogSensitivity
    {
        get => GetFloat("gpad.analogSensitivityV", m_AnalogSensitivityV, k_LeastSensitivity, k_MostSensitivity);
        set => SetFloat("gpad.analogSensitivityV", value, onSettingsChanged);
    }

    public override bool CheckIfCurrent() => FpsSettings.gamepad == this;

    protected override void OnValidate()
    {
        // The designer's floor of 0.1 is higher than the 0.05 that a stored value may reach.
        m_AnalogSensitivityH = Math.Clamp(m_AnalogSensitivityH, 0.1f, 5f);
        m_AnalogSensitivityV = Math.Clamp(m_AnalogSensitivityV, 0.1f, 5f);
    }

    protected override void OnLoad() => m_ProfileIndex = ClampProfile(m_ProfileIndex);

    /// <summary>
    /// The upper bound comes first, so that an empty list gives 0: Min(3, -1) is -1, and Max lifts
    /// it to 0. Math.Clamp would throw there, its maximum being below its minimum.
    /// </summary>
    private static int ClampProfile(int index) =>
        Math.Max(0, Math.Min(index, VeskFpsInputManager.gamepadProfiles.Length - 1));
}
