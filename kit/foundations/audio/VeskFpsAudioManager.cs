namespace VeskFPS;

/// <summary>Names the mixer and its groups, keeps them at the player's volumes, and plays sounds at places.</summary>
public sealed class VeskFpsAudioManager : VeskFpsManager<VeskFpsAudioManager>
{
    /// <summary>The mixer whose parameters receive the volumes.</summary>
    [Designer] internal SoundMixer? m_Mixer;

    /// <summary>The group that all others feed.</summary>
    [Designer] internal SoundGroup? m_MasterGroup;

    /// <summary>The group for sounds of the world.</summary>
    [Designer] internal SoundGroup? m_SpatialEffectsGroup;

    /// <summary>The group for sounds of the interface.</summary>
    [Designer] internal SoundGroup? m_UiEffectsGroup;

    /// <summary>The group for ambience.</summary>
    [Designer] internal SoundGroup? m_AmbienceGroup;

    /// <summary>The group for music.</summary>
    [Designer] internal SoundGroup? m_MusicGroup;

    /// <summary>The mixer's parameter for the master volume.</summary>
    [Designer] internal string m_MasterVolumeKey = "MasterVolume";

    /// <summary>The mixer's parameter for the effects volume.</summary>
    [Designer] internal string m_EffectsVolumeKey = "EffectsVolume";

    /// <summary>The mixer's parameter for the ambience volume.</summary>
    [Designer] internal string m_AmbienceVolumeKey = "AmbienceVolume";

    /// <summary>The mixer's parameter for the music volume.</summary>
    [Designer] internal string m_MusicVolumeKey = "MusicVolume";

    /// <summary>How many sources take turns to play effects; at least 1.</summary>
    [Designer] internal int m_NumSpatialEffectSources = 40;

    /// <summary>What those sources are copies of; without it they are plain positional sources.</summary>
    [Designer] internal SoundSource? m_SpatialSourceTemplate;

    /// <summary>How many sources take turns to play ambience.</summary>
    [Designer] internal int m_NumAmbienceOneShotSources = 5;

    /// <summary>What those sources are copies of; without it they are plain positional sources.</summary>
    [Designer] internal SoundSource? m_AmbienceSourceTemplate;

    // Below this a volume is off.
    private const float k_QuietestVolume = 0.001f;

    private AudioManagerCompanion? m_ProxyBehaviour;

    public static SoundGroup? masterGroup => instance?.m_MasterGroup;

    public static SoundGroup? spatialEffectsGroup => instance?.m_SpatialEffectsGroup;

    public static SoundGroup? uiEffectsGroup => instance?.m_UiEffectsGroup;

    public static SoundGroup? ambienceGroup => instance?.m_AmbienceGroup;

    public static SoundGroup? musicGroup => instance?.m_MusicGroup;

    private static AudioManagerCompanion? companion => instance?.m_ProxyBehaviour.OrNone();

    [RunAtStartup]
    public static void LoadAudioManager() => GetInstance("FpsManager_Audio", true);

    public static void PlayEffectAudioAtPosition(AudioClip? clip, Vector3 position, float volume = 1f) =>
        companion?.spatialEffectsSources?.Play(clip, position, volume);

    public static void PlayAmbienceAudioAtPosition(AudioClip? clip, Vector3 position, float volume = 1f) =>
        companion?.ambienceSources?.Play(clip, position, volume);

    public override bool IsValid() =>
        m_Mixer.Exists() && m_MasterGroup.Exists() && m_SpatialEffectsGroup.Exists()
        && m_AmbienceGroup.Exists() && m_MusicGroup.Exists()
        && m_MasterVolumeKey != "" && m_EffectsVolumeKey != "" && m_AmbienceVolumeKey != "" && m_MusicVolumeKey != "";

    public void SetMasterVolume(float volume) => SetVolume(m_MasterVolumeKey, volume);

    public void SetEffectsVolume(float volume) => SetVolume(m_EffectsVolumeKey, volume);

    public void SetAmbienceVolume(float volume) => SetVolume(m_AmbienceVolumeKey, volume);

    public void SetMusicVolume(float volume) => SetVolume(m_MusicVolumeKey, volume);

    protected override void OnValidate()
    {
        m_NumSpatialEffectSources = Math.Max(m_NumSpatialEffectSources, 1);
        m_NumAmbienceOneShotSources = Math.Max(m_NumAmbienceOneShotSources, 0);
    }

    protected override void Initialise()
    {
        // A sound that code starts without naming a group is a sound of the world, and the effects volume governs it.
        Sound.defaultGroup = m_SpatialEffectsGroup ?? m_MasterGroup;
        m_ProxyBehaviour = GetBehaviourProxy<AudioManagerCompanion>();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Sound.defaultGroup == (m_SpatialEffectsGroup ?? m_MasterGroup))
            Sound.defaultGroup = null;
        m_ProxyBehaviour.OrNone()?.Destroy();
    }

    private void SetVolume(string key, float volume) =>
        m_Mixer?.SetParameter(key, volume < k_QuietestVolume ? SoundGroup.k_SilentDecibels : 20f * MathF.Log10(volume));
}
