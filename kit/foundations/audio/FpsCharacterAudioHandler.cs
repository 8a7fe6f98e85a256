using VeskFPS.Constants;

namespace VeskFPS;

/// <summary>Plays a character's sounds on one one-shot source and one loop source for each place on its body.</summary>
public sealed class FpsCharacterAudioHandler : Component, ICharacterAudioHandler
{
    /// <summary>The named sounds.</summary>
    [Designer] internal FpsCharacterAudioData? m_AudioData;

    /// <summary>The group that all six sources are sent to.</summary>
    [Designer] internal SoundGroup? m_MixerGroup;

    /// <summary>The sources for one-shots: head, body, feet.</summary>
    [Designer] internal SoundSource?[] m_OneShotSources = new SoundSource?[FpsCharacterAudioSource.count];

    /// <summary>The sources for loops: head, body, feet.</summary>
    [Designer] internal SoundSource?[] m_LoopSources = new SoundSource?[FpsCharacterAudioSource.count];

    // Scaled seconds until each named sound may play again.
    private readonly float[] m_Timers = new float[FpsCharacterAudio.count];

    public void PlayClip(AudioClip? clip, float volume = 1f) => PlayClip(clip, FpsCharacterAudioSource.Head, volume);

    public void PlayClip(AudioClip? clip, FpsCharacterAudioSource source, float volume = 1f) =>
        m_OneShotSources[source].OrNone()?.PlayOnce(clip, volume);

    public void PlayAudio(FpsCharacterAudio id) => PlayAudio(id, FpsCharacterAudioSource.Head);

    public void PlayAudio(FpsCharacterAudio id, FpsCharacterAudioSource source)
    {
        if (m_Timers[id] > 0f || m_AudioData?.GetAudioData(id) is not { } sound)
            return;

        AudioClip? clip = sound.GetRandomAudioClip();
        if (!clip.Exists() || !m_OneShotSources[source].Exists())
            return;

        PlayClip(clip, source, sound.volume);
        m_Timers[id] = sound.minSpacing;
    }

    public void StartLoop(AudioClip? clip, FpsCharacterAudioSource source, float volume = 1f, float pitch = 1f)
    {
        if (GetLoopSource(source) is not { } loop)
            return;

        loop.clip = clip;
        loop.volume = volume;
        loop.pitch = pitch;
        loop.Play();
    }

    public void StopLoop(FpsCharacterAudioSource source) => GetLoopSource(source)?.Stop();

    public float GetLoopPitch(FpsCharacterAudioSource source) => GetLoopSource(source)?.pitch ?? 1f;

    public void SetLoopPitch(FpsCharacterAudioSource source, float pitch) => GetLoopSource(source)?.pitch = pitch;

    public float GetLoopVolume(FpsCharacterAudioSource source) => GetLoopSource(source)?.volume ?? 1f;

    public void SetLoopVolume(FpsCharacterAudioSource source, float volume) => GetLoopSource(source)?.volume = volume;

    protected override void OnValidate()
    {
        Array.Resize(ref m_OneShotSources, FpsCharacterAudioSource.count);
        Array.Resize(ref m_LoopSources, FpsCharacterAudioSource.count);
    }

    protected override void OnCreate()
    {
        OnValidate();
        Prepare(m_OneShotSources, loop: false);
        Prepare(m_LoopSources, loop: true);
    }

    protected override void OnFrame()
    {
        foreach (ref float timer in m_Timers.AsSpan())
            timer = MathF.Max(timer - Clock.frameTime, 0f);
    }

    private SoundSource? GetLoopSource(FpsCharacterAudioSource source) => m_LoopSources[source].OrNone();

    private void Prepare(SoundSource?[] sources, bool loop)
    {
        foreach (SoundSource? source in sources)
        {
            if (!source.Exists())
                continue;

            // Without a group of its own, a source keeps the one it has.
            source.group = m_MixerGroup ?? source.group;
            source.playOnEnable = false;
            source.loop = loop;
        }
    }
}
