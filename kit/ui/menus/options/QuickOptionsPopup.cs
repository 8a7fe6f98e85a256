/*
 * Gathers a few audio, graphics, mouse and gameplay settings in one pop-up that ToggleVisible
 * opens or closes. Initialise links the widgets, with a separate SettingLinks for each group of
 * settings. Opening clears the change marks, loads the widgets and asks the menu to show the
 * pop-up. Changes apply at once, and OnOK saves the marked groups and closes.
 */
namespace VeskFPS.Samples;

/// <summary>
/// The settings most often wanted, over the running game. Closing it saves the groups that it touched.
/// </summary>
public sealed class QuickOptionsPopup : RegisteredPopup<QuickOptionsPopup>
{
    /// <summary>In percent.</summary>
    [Designer] internal MultiInputSlider? m_MasterVolumeSlider, m_MusicVolumeSlider, m_HeadBobSlider;

    /// <summary>The mouse's speeds, in percent.</summary>
    [Designer] internal MultiInputSlider? m_HorizontalSensitivitySlider, m_VerticalSensitivitySlider;

    /// <summary>Whether pushing the mouse forward looks down.</summary>
    [Designer] internal MultiInputToggle? m_InvertMouseToggle;

    /// <summary>In degrees from side to side.</summary>
    [Designer] internal MultiInputSlider? m_FovSlider;

    /// <summary>Its options count the display's refreshes to a frame, from none.</summary>
    [Designer] internal MultiInputMultiChoice? m_VsyncChoice;

    /// <summary>
    /// One for each group, so that its changed flag tells whether that group needs saving.
    /// </summary>
    private readonly SettingLinks m_Audio = new(), m_Graphics = new(), m_Input = new(), m_Gameplay = new();

    private (SettingLinks links, SettingsContextBase settings)[] groups =>
    [
        (m_Audio, FpsSettings.audio),
        (m_Graphics, FpsSettings.graphics),
        (m_Input, FpsSettings.input),
        (m_Gameplay, FpsSettings.gameplay),
    ];

    public static void ToggleVisible()
    {
        // With no instance the pattern fails and the other branch does nothing, so the call is
        // harmless in a scene without the pop-up.
        if (instance is { sceneObject.active: true })
            instance.OnOK();
        else
            instance?.ShowPopupInternal();
    }

    public override void Initialise(BaseMenu menu)
    {
        base.Initialise(menu);
        (FpsAudioSettings audio, FpsGameplaySettings gameplay) = (FpsSettings.audio, FpsSettings.gameplay);
        m_Audio.Percent(m_MasterVolumeSlider, () => audio.masterVolume, to => audio.masterVolume = to);
        m_Audio.Percent(m_MusicVolumeSlider, () => audio.musicVolume, to => audio.musicVolume = to);
        m_Graphics.Choice(m_VsyncChoice, () => FpsSettings.graphics.vSync, to => FpsSettings.graphics.vSync = to);
        m_Graphics.FieldOfView(m_FovSlider);
        m_Input.MouseLook(m_HorizontalSensitivitySlider, m_VerticalSensitivitySlider, m_InvertMouseToggle);
        m_Gameplay.Percent(m_HeadBobSlider, () => gameplay.headBob, to => gameplay.headBob = to);
    }

    /// <summary>
    /// Escape comes here too, so backing out saves just as OK does.
    /// </summary>
    public override void Back() => OnOK();

    public void OnOK()
    {
        foreach ((SettingLinks links, SettingsContextBase settings) in groups)
        {
            if (links.changed)
                settings.Save();
        }
        Close();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Only this one links a field of view, which subscribes to the graphics settings; the
        // other three have no such handler to remove.
        m_Graphics.Release();
    }

    private void ShowPopupInternal()
    {
        // The options panels edit the same settings, so the widgets are loaded again at each
        // opening.
        foreach ((SettingLinks links, _) in groups)
        {
            links.changed = false;
            links.Load();
        }
        menu.ShowPopup(this);
    }
}
