namespace VeskFPS;

/// <summary>Holds the audio manager's sources, and hands the volume settings on to it.</summary>
internal sealed class AudioManagerCompanion : Component
{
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
        FollowVolumeSettings();
    }

    // At once, before the first scene can make a sound: a sting begun at full level would be heard until the
    // stored volumes arrived. Start-up methods run in no fixed order, so the settings may not be published yet.
    private void FollowVolumeSettings()
    {
        FpsAudioSettings settings = FpsSettings.audio ?? FpsAudioSettings.GetInstance(FpsSettings.k_AudioAssetName);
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
