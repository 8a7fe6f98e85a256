namespace Highseat.Engine;

/// <summary>
/// Plays one clip of its own, and any number of one-shots over it. Sound runs in real time, whatever the time scale.
/// </summary>
public sealed class SoundSource : Component
{
    /// <summary>What <see cref="Play"/> plays.</summary>
    [Designer] public AudioClip? clip;

    /// <summary>
    /// The group that it is sent to, which content must name. One made by code without it goes to
    /// <see cref="Sound.defaultGroup"/>.
    /// </summary>
    [Designer] public SoundGroup group = null!;

    /// <summary>Factor on the amplitude, 0..1.</summary>
    [Designer] public float volume = 1f;

    /// <summary>Playback speed; 2 is an octave up.</summary>
    [Designer] public float pitch = 1f;

    /// <summary>Whether the clip starts again when it ends.</summary>
    [Designer] public bool loop;

    /// <summary>Whether the clip starts whenever the source is enabled.</summary>
    [Designer] public bool playOnEnable;

    /// <summary>How much distance and direction count: 0 is heard alike everywhere, 1 comes from its place.</summary>
    [Designer] public float positional;

    /// <summary>Metres within which it is at full volume. Beyond, amplitude halves as distance doubles.</summary>
    [Designer] public float nearDistance = Emission.k_DefaultNearDistance;

    /// <summary>Metres at which it has faded to silence.</summary>
    [Designer] public float farDistance = Emission.k_DefaultFarDistance;

    /// <summary>
    /// Whether it plays on while <see cref="Sound.paused"/> is set; it is also heard through <see cref="Sound.muted"/>.
    /// </summary>
    [Designer] public bool ignoresPause;

    private float m_StartTime;

    /// <summary>Whether its clip or any of its one-shots has yet to end. A pause ends nothing.</summary>
    public bool isPlaying => Sound.IsPlaying(this);

    /// <summary>Seconds into the clip. Set while silent, it is where the next <see cref="Play"/> starts.</summary>
    public float time
    {
        get => Sound.FindClipVoice(this)?.time ?? m_StartTime;
        set
        {
            if (Sound.FindClipVoice(this) is { } voice)
                voice.time = value;
            else
                m_StartTime = value;
        }
    }

    internal Emission emission => new()
    {
        group = group,
        volume = volume,
        pitch = pitch,
        position = positional > 0f ? transform.position : Vector3.Zero,
        positional = positional,
        nearDistance = nearDistance,
        farDistance = farDistance,
        ignoresPause = ignoresPause,
    };

    /// <summary>Starts the clip, again if it is playing. Does nothing while the source is not running.</summary>
    public void Play()
    {
        StopClip();
        if (!isRunning || !clip.Exists())
            return;

        Sound.TakeVoice().StartClip(this, clip, m_StartTime);
        m_StartTime = 0f;
    }

    /// <summary>Plays a sound over whatever is playing. It runs to its end even if the object is destroyed.</summary>
    public void PlayOnce(AudioClip? sound, float volume = 1f)
    {
        if (isRunning && sound.Exists())
            Sound.TakeVoice().StartOneShot(this, emission, sound, volume);
    }

    /// <summary>Ends the clip and the one-shots.</summary>
    public void Stop() => Sound.StopAll(this);

    /// <summary>Ends the clip, and lets the one-shots ring out.</summary>
    public void StopClip() => Sound.FindClipVoice(this)?.Stop();

    protected override void OnEnable()
    {
        if (playOnEnable)
            Play();
    }

    protected override void OnDisable() => Sound.Release(this);
}
