/*
 * Ties four volume sliders to the audio settings in Initialise, so that a change takes effect at
 * once, while the inherited Show loads the stored volumes into the sliders and the inherited Hide
 * stores the group through SaveOptions.
 */
namespace VeskFPS.Samples;

/// <summary>The volumes.</summary>
public sealed class OptionsMenuAudio : OptionsMenuPanel
{
    /// <summary>Each in percent.</summary>
    [Designer]
    internal MultiInputSlider? m_MasterVolumeSlider, m_EffectsVolumeSlider, m_AmbienceVolumeSlider, m_MusicVolumeSlider;

    private static FpsAudioSettings audio => FpsSettings.audio;

    public override void Initialise(BaseMenu menu)
    {
        base.Initialise(menu);
        links.Percent(m_MasterVolumeSlider, () => audio.masterVolume, to => audio.masterVolume = to);
        links.Percent(m_EffectsVolumeSlider, () => audio.effectsVolume, to => audio.effectsVolume = to);
        links.Percent(m_AmbienceVolumeSlider, () => audio.ambienceVolume, to => audio.ambienceVolume = to);
        links.Percent(m_MusicVolumeSlider, () => audio.musicVolume, to => audio.musicVolume = to);
    }

    protected override void SaveOptions() => audio.Save();
}
