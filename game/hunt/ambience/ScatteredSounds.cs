/// <summary>
/// Plays short sounds drawn from a pool at random times, each from a random place about the listener, such as birds
/// calling over a bed of loops. So what is heard never comes round the same. It keeps real time, and waits out a pause.
/// </summary>
public sealed class ScatteredSounds : Component
{
    /// <summary>What it draws from; never the same twice running, while there are two.</summary>
    [Designer] internal AudioClip[] clips = [];

    /// <summary>
    /// The sources that take turns, so that a sound still ringing is not moved with the next. They should be
    /// positional.
    /// </summary>
    [Designer] internal SoundSource[] voices = [];

    /// <summary>Real seconds from one start to the next, drawn evenly between the two.</summary>
    [Designer] internal float leastGap = 1f, mostGap = 6f;

    /// <summary>The factor on each sound's amplitude, drawn evenly between the two.</summary>
    [Designer] internal float leastVolume = 0.5f, mostVolume = 1f;

    /// <summary>Each sound's pitch, drawn evenly between the two.</summary>
    [Designer] internal float leastPitch = 1f, mostPitch = 1f;

    /// <summary>Metres from the listener across the ground, drawn evenly between the two.</summary>
    [Designer] internal float leastDistance = 10f, mostDistance = 50f;

    /// <summary>Metres above the listener, drawn evenly from none to this.</summary>
    [Designer] internal float height = 10f;

    private float m_Wait;
    private int m_NextVoice;
    private int m_LastClip = -1;

    protected override void OnEnable() => m_Wait = Rng.Range(0f, mostGap);

    protected override void OnFrame()
    {
        if (Sound.paused || clips.Length == 0 || voices.Length == 0)
            return;

        m_Wait -= Clock.unscaledFrameTime;
        if (m_Wait > 0f)
            return;

        m_Wait += Rng.Range(leastGap, mostGap);
        PlayNext();
    }

    protected override void OnDisable()
    {
        foreach (SoundSource voice in voices)
            voice.OrNone()?.Stop();
    }

    private void PlayNext()
    {
        int clip = Rng.Range(0, clips.Length);
        if (clip == m_LastClip && clips.Length > 1)
            clip = (clip + Rng.Range(1, clips.Length)) % clips.Length;
        m_LastClip = clip;

        SoundSource? voice = voices[m_NextVoice].OrNone();
        m_NextVoice = (m_NextVoice + 1) % voices.Length;
        if (voice is null)
            return;

        Vector3 ears = SoundListener.current?.transform.position ?? transform.position;
        float bearing = Rng.Range(0f, 2f * MathF.PI);
        float distance = Rng.Range(leastDistance, mostDistance);
        voice.transform.position = ears
            + new Vector3(MathF.Sin(bearing) * distance, Rng.Range(0f, height), MathF.Cos(bearing) * distance);
        voice.pitch = Rng.Range(leastPitch, mostPitch);
        voice.PlayOnce(clips[clip], Rng.Range(leastVolume, mostVolume));
    }
}
