/*
 * Holds four volumes that other code reads and sets through properties. Each property ties a key
 * beginning with "as." to a designer field, which the getter hands on as the default, and to an
 * event of its own. The reading and storing are left to the inherited GetFraction and SetFraction.
 */
namespace VeskFPS;

/// <summary>The volumes, each a linear factor in 0..1.</summary>
public sealed class FpsAudioSettings : SettingsContext<FpsAudioSettings>
{
    /// <summary>Volume of everything.</summary>
    [Designer] internal float m_MasterVolume = 1f;

    /// <summary>Volume of the world and the interface.</summary>
    [Designer] internal float m_EffectsVolume = 1f;

    /// <summary>Volume of wind, water and birds.</summary>
    [Designer] internal float m_AmbienceVolume = 1f;

    /// <summary>Volume of the music.</summary>
    [Designer] internal float m_MusicVolume = 1f;

    /// <summary>
    /// Separate from the other volumes' events, so that a listener can follow this one alone.
    /// </summary>
    public event Action<float>? onMasterVolumeChanged;

    public event Action<float>? onEffectsVolumeChanged;

    public event Action<float>? onAmbienceVolumeChanged;

    public event Action<float>? onMusicVolumeChanged;

    public override string contextName => "Audio";

    public override string displayTitle => "VeskFPS Audio Settings";

    public override string tocName => "Audio Settings";

    public override string tocID => "settings_audio";

    public float masterVolume
    {
        get => GetFraction("as.masterVolume", m_MasterVolume);
        // The event is null while nobody listens, so SetFraction has to accept null here.
        set => SetFraction("as.masterVolume", value, onMasterVolumeChanged);
    }

    public float effectsVolume
    {
        get => GetFraction("as.effectsVolume", m_EffectsVolume);
        set => SetFraction("as.effectsVolume", value, onEffectsVolumeChanged);
    }

    public float ambienceVolume
    {
        get => GetFraction("as.ambienceVolume", m_AmbienceVolume);
        set => SetFraction("as.ambienceVolume", value, onAmbienceVolumeChanged);
    }

    public float musicVolume
    {
        get => GetFraction("as.musicVolume", m_MusicVolume);
        set => SetFraction("as.musicVolume", value, onMusicVolumeChanged);
    }

    /// <summary>
    /// Holds just for the instance that FpsSettings.audio refers to; assigning another there makes
    /// this one no longer current.
    /// </summary>
    public override bool CheckIfCurrent() => FpsSettings.audio == this;
}
