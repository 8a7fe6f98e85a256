namespace VeskFPS.Samples;

/// <summary>
/// Ties widgets to settings: a change is written at once, and <see cref="Load"/> shows what is stored. Loading a slider
/// writes its rounded value back. A widget that the scene leaves out is skipped.
/// </summary>
internal sealed class SettingLinks
{
    private const float k_LeastVerticalFoV = 35f;
    private const float k_MostVerticalFoV = 67.5f;
    private const int k_FoVLimitStep = 5;

    private Action? m_Loaders;
    private Action? m_LoadFoV;

    /// <summary>Whether a widget has written its setting since this was last cleared.</summary>
    public bool changed { get; set; }

    /// <summary>In the order in which they were linked.</summary>
    public void Load() => m_Loaders?.Invoke();

    /// <summary>For a setting from 0 to 1.</summary>
    public void Percent(MultiInputSlider? slider, Func<float> read, Action<float> write) => Link(
        slider?.onValueChanged, () => slider!.value = Maths.RoundToInt(read() * 100f), value => write(value * 0.01f));

    public void Toggle(MultiInputToggle? toggle, Func<bool> read, Action<bool> write) =>
        Link(toggle?.onValueChanged, () => toggle!.value = read(), write);

    public void Choice(MultiInputMultiChoice? choice, Func<int> read, Action<int> write) =>
        Link(choice?.onIndexChanged, () => choice!.index = read(), write);

    public void MouseLook(MultiInputSlider? across, MultiInputSlider? upright, MultiInputToggle? invert)
    {
        FpsInputSettings mouse = FpsSettings.input;
        Percent(across, () => mouse.horizontalMouseSensitivity, to => mouse.horizontalMouseSensitivity = to);
        Percent(upright, () => mouse.verticalMouseSensitivity, to => mouse.verticalMouseSensitivity = to);
        Toggle(invert, () => mouse.invertMouse, to => mouse.invertMouse = to);
    }

    /// <summary>Shown as a horizontal angle, which follows the screen's shape until <see cref="Release"/>.</summary>
    public void FieldOfView(MultiInputSlider? slider)
    {
        if (slider is null)
            return;

        float aspect = 0f;
        m_LoadFoV = () =>
        {
            // Read first: new limits make the slider write its old value back.
            float vertical = FpsSettings.graphics.verticalFoV;
            aspect = (float)Display.height / Display.width;
            slider.SetLimits(
                k_FoVLimitStep * (int)MathF.Floor(k_LeastVerticalFoV / (aspect * k_FoVLimitStep)),
                k_FoVLimitStep * (int)MathF.Ceiling(k_MostVerticalFoV / (aspect * k_FoVLimitStep)));
            slider.value = Maths.RoundToInt(vertical / aspect);
        };
        Link(slider.onValueChanged, m_LoadFoV, horizontal => FpsSettings.graphics.verticalFoV = aspect * horizontal);
        FpsSettings.graphics.onResolutionChanged += m_LoadFoV;
    }

    /// <summary>Lets go of the settings, which outlive the widgets.</summary>
    public void Release() => FpsSettings.graphics.onResolutionChanged -= m_LoadFoV;

    private void Link<T>(DesignerEvent<T>? onChanged, Action load, Action<T> write)
    {
        if (onChanged is null)
            return;

        m_Loaders += load;
        onChanged.AddListener(value =>
        {
            write(value);
            changed = true;
        });
    }
}
