namespace VeskFPS;

/// <summary>Holds the audio manager's sources, and hands the volume settings on to it.</summary>
internal sealed class AudioManagerCompanion : Component
{
    // Real seconds from the start until the volumes are applied.
    private const float k_VolumeDelay = 0.1f;

    private VeskFpsAudioManager m_Manager = null!;

    public SoundSourceRing? spatialEffectsSources { get; private set; }

    public SoundSourceRing? ambienceSources { get; private set; }

    protected override void OnCreate()
    {
        m_Manager = VeskFpsAudioManager.instance!;
        SceneObject holder = sceneObject.AddChild("AudioManagerSources");
        spatialEffectsSources = new SoundSourceRing(
            holder,
            m_Manager.m_NumSpatialEffectSources,
            m_Manager.m_SpatialSourceTemplate,
            "SpatialEffectsSource",
            m_Manager.m_SpatialEffectsGroup);
        ambienceSources = new SoundSourceRing(
            holder,
            m_Manager.m_NumAmbienceOneShotSources,
            m_Manager.m_AmbienceSourceTemplate,
            "AmbienceOneShotSource",
            m_Manager.m_AmbienceGroup);
    }

    protected override void OnStart() => StartRoutine(FollowVolumeSettings());

    private IEnumerator<Wait> FollowVolumeSettings()
    {
        yield return Wait.RealSeconds(k_VolumeDelay);

        FpsAudioSettings settings = FpsSettings.audio;
        m_Manager.SetMasterVolume(settings.masterVolume);
        m_Manager.SetEffectsVolume(settings.effectsVolume);
        m_Manager.SetAmbienceVolume(settings.ambienceVolume);
        m_Manager.SetMusicVolume(settings.musicVolume);

        settings.onMasterVolumeChanged += m_Manager.SetMasterVolume;
        settings.onEffectsVolumeChanged += m_Manager.SetEffectsVolume;
        settings.onAmbienceVolumeChanged += m_Manager.SetAmbienceVolume;
        settings.onMusicVolumeChanged += m_Manager.SetMusicVolume;
    }
}
