namespace VeskFPS;

/// <summary>How the mouse turns the view.</summary>
public sealed class FpsInputSettings : SettingsContext<FpsInputSettings>
{
    /// <summary>Sideways look speed, 0.1..5.</summary>
    [Designer] internal float m_MouseSensitivityH = 0.5f;

    /// <summary>Vertical look speed, 0.1..5.</summary>
    [Designer] internal float m_MouseSensitivityV = 0.5f;

    /// <summary>Whether pushing the mouse forward looks down.</summary>
    [Designer] internal bool m_InvertMouse;

    /// <summary>Whether movement is averaged over recent frames.</summary>
    [Designer] internal bool m_EnableMouseSmoothing;

    /// <summary>Strength of that averaging, 0..1.</summary>
    [Designer] internal float m_MouseSmoothing = 0.5f;

    /// <summary>Whether a fast movement turns farther than a slow one.</summary>
    [Designer] internal bool m_EnableMouseAcceleration;

    /// <summary>Strength of that acceleration, 0..1.</summary>
    [Designer] internal float m_MouseAcceleration = 0.5f;

    /// <summary>
    /// The slowest and fastest look that a stored sensitivity may give: the designer's 0.1..5, and the options' 5 %.
    /// </summary>
    public const float k_LeastSensitivity = 0.05f;

    /// <inheritdoc cref="k_LeastSensitivity"/>
    public const float k_MostSensitivity = 5f;

    public event Action? onMouseSettingsChanged;

    public override string contextName => "Input";

    public override string displayTitle => "VeskFPS Input Settings";

    public override string tocName => "Input Settings";

    public override string tocID => "settings_input";

    public float horizontalMouseSensitivity
    {
        get => GetFloat("is.horizontalSensitivity", m_MouseSensitivityH, k_LeastSensitivity, k_MostSensitivity);
        set => SetFloat("is.horizontalSensitivity", value, onMouseSettingsChanged);
    }

    public float verticalMouseSensitivity
    {
        get => GetFloat("is.verticalSensitivity", m_MouseSensitivityV, k_LeastSensitivity, k_MostSensitivity);
        set => SetFloat("is.verticalSensitivity", value, onMouseSettingsChanged);
    }

    public bool invertMouse
    {
        get => GetBool("is.invertMouse", m_InvertMouse);
        set => SetBool("is.invertMouse", value, onMouseSettingsChanged);
    }

    public bool enableMouseSmoothing
    {
        get => GetBool("is.enableMouseSmoothing", m_EnableMouseSmoothing);
        set => SetBool("is.enableMouseSmoothing", value, onMouseSettingsChanged);
    }

    public float mouseSmoothing
    {
        get => GetFraction("is.mouseSmoothing", m_MouseSmoothing);
        set => SetFloat("is.mouseSmoothing", value, onMouseSettingsChanged);
    }

    public bool enableMouseAcceleration
    {
        get => GetBool("is.enableMouseAcceleration", m_EnableMouseAcceleration);
        set => SetBool("is.enableMouseAcceleration", value, onMouseSettingsChanged);
    }

    public float mouseAcceleration
    {
        get => GetFraction("is.mouseAcceleration", m_MouseAcceleration);
        set => SetFloat("is.mouseAcceleration", value, onMouseSettingsChanged);
    }

    public override bool CheckIfCurrent() => FpsSettings.input == this;

    protected override void OnValidate()
    {
        m_MouseSensitivityH = Math.Clamp(m_MouseSensitivityH, 0.1f, k_MostSensitivity);
        m_MouseSensitivityV = Math.Clamp(m_MouseSensitivityV, 0.1f, k_MostSensitivity);
        m_MouseSmoothing = Math.Clamp(m_MouseSmoothing, 0f, 1f);
        m_MouseAcceleration = Math.Clamp(m_MouseAcceleration, 0f, 1f);
    }
}
