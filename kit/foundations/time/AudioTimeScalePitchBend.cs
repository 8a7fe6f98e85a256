namespace VeskFPS;

/// <summary>Makes sounds slow down and speed up with time.</summary>
public sealed class AudioTimeScalePitchBend : Component
{
    /// <summary>The sources whose pitch follows the time scale; left empty, the one on this object.</summary>
    [Designer] internal SoundSource?[] m_AudioSources = [];

    protected override void OnValidate()
    {
        if (m_AudioSources.Length == 0)
            m_AudioSources = [Get<SoundSource>()];
    }

    protected override void OnEnable()
    {
        VeskFpsTimeScale.onTimeScaleChanged += SetPitch;
        SetPitch(VeskFpsTimeScale.timeScale);
    }

    protected override void OnDisable()
    {
        VeskFpsTimeScale.onTimeScaleChanged -= SetPitch;
        SetPitch(1f);
    }

    private void SetPitch(float pitch)
    {
        foreach (SoundSource? source in m_AudioSources)
        {
            if (source.Exists())
                source.pitch = pitch;
        }
    }
}
