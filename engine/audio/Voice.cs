namespace Highseat.Engine;

/// <summary>
/// One playing sound, as the game sees it. It keeps two places in its clip: the one that the game sees, moved by the
/// clock, and the one that is heard, moved by mixing (<see cref="VoiceMix"/>) and reported back. So the game runs alike
/// with any sound card or none, and what is heard has no gaps. Main thread only.
/// </summary>
internal sealed class Voice
{
    private const float k_MaxPitch = 16f;

    // Seconds that mixing may fall behind the clock before it is taken that nobody is listening.
    private const double k_MaxLag = 0.5;

    private readonly VoiceMix m_Heard = new();
    private AudioClip? m_Clip;
    private Emission m_Emission;
    private float m_Volume;
    private bool m_Loops;
    private bool m_IsStopped;
    private bool m_BeganInPause;
    private double m_ClockTime;
    private float m_SecondsStopped;

    // What mixing last reported, or where the game last put the sound.
    private double m_MixTime;
    private bool m_IsSilent;

    // Whether mixing has been told of this sound: until it reports, it may be sounding.
    private bool m_IsHanded;

    // Whether mixing has been told to play this sound at some gain: one never told so, as one begun in a pause that
    // holds it, has not been heard, whatever mixing reports.
    private bool m_IsGiven;
    private int m_Sound;
    private int m_Jump;
    private double m_JumpTime;

    public SoundSource? source { get; private set; }

    public bool isOneShot { get; private set; }

    /// <summary>Whether the game counts it as playing.</summary>
    public bool isPlaying => m_Clip is not null && !m_IsStopped && (m_Loops || m_ClockTime < m_Clip.length);

    /// <summary>Whether it can be given another sound.</summary>
    public bool isFree => m_Clip is null;

    /// <summary>
    /// Whether it may yet be heard: it holds a sound that it is told to play at some gain, or that mixing was told to
    /// and has not yet reported silent. A sound begun since the last report counts, whatever it reported before.
    /// </summary>
    public bool mayBeHeard =>
        m_Clip is not null && !((m_IsSilent || !m_IsGiven) && (m_IsStopped || isMuted || speed == 0f));

    /// <summary>Whether it was stopped, and mixing has not yet reported its fade silent.</summary>
    public bool isFadingOut => m_IsStopped && mayBeHeard;

    /// <summary>Seconds until it ends by itself.</summary>
    public float remainingTime => !isPlaying ? 0f : m_Loops ? float.PositiveInfinity : m_Clip!.length - time;

    public float time
    {
        get => (float)m_ClockTime;
        set
        {
            m_ClockTime = value > 0f ? MathF.Min(value, m_Clip?.length ?? 0f) : 0f;
            JumpTo(m_ClockTime);
        }
    }

    // A source that ignores the pause itself is also deaf to the mute, which stands in for the pause where a group lets
    // its sounds through it.
    private bool isMuted => (Sound.muted && !m_Emission.ignoresPause) || (Sound.paused && m_Emission.isPausable);

    // A sound begun in a pause passes unheard: held, every click made with the sound off would burst out at its end.
    private bool isHeld => Sound.paused && m_Emission.isPausable && (m_Loops || !m_BeganInPause);

    private float speed => m_Emission.pitch > 0f ? MathF.Min(m_Emission.pitch, k_MaxPitch) : 0f;

    public void StartClip(SoundSource owner, AudioClip clip, float startTime)
    {
        StartOneShot(owner, owner.emission, clip, 1f);
        isOneShot = false;
        m_Loops = owner.loop && clip.frameCount > 0;
        time = startTime;
    }

    public void StartOneShot(SoundSource? owner, in Emission emission, AudioClip clip, float volume)
    {
        source = owner;
        isOneShot = true;
        m_Clip = clip;
        m_Emission = emission;
        m_Volume = volume > 0f && float.IsFinite(volume) ? volume : 0f;
        m_Loops = false;
        m_IsStopped = false;
        m_SecondsStopped = 0f;
        m_BeganInPause = Sound.paused;
        m_Sound++;
        m_IsHanded = m_IsGiven = false;
        m_IsSilent = true;
        time = 0f;
    }

    /// <summary>Ends it for the game at once, and for the ear after a short fade.</summary>
    public void Stop()
    {
        m_IsStopped = true;
        source = null;
    }

    /// <summary>Lets a one-shot play on where its source last was.</summary>
    public void Detach()
    {
        FollowSource();
        source = null;

        // Nothing could raise it again; and one held by the pause would burst out at its end, in whatever scene
        // has come meanwhile.
        if (speed == 0f || isHeld)
            Stop();
    }

    public void Advance(float seconds)
    {
        if (m_Clip is null)
            return;

        FollowSource();
        if (m_IsStopped || (isHeld && source is null))
        {
            FadeOut(seconds);
            return;
        }

        if (isHeld)
            return;

        m_ClockTime += seconds * speed;
        if (m_Loops)
        {
            m_ClockTime %= m_Clip.length;
            return;
        }

        if (m_ClockTime - m_MixTime > k_MaxLag * MathF.Max(speed, 1f))
            JumpTo(m_ClockTime);

        if (Math.Min(m_ClockTime, m_MixTime) >= m_Clip.length)
            Free();
    }

    /// <summary>Tells mixing what is to be heard of it now.</summary>
    public void WriteOrder(ref VoiceOrder order, Vector3 earPosition, Vector3 earRight)
    {
        order.heard = m_Heard;
        order.clip = m_Clip;
        order.sound = m_Sound;
        if (m_Clip is null)
            return;

        FollowSource();
        order.jump = m_Jump;
        order.jumpTime = m_JumpTime;
        order.gains = m_IsStopped || isMuted || speed == 0f
            ? Vector2.Zero
            : m_Emission.GetGains(earPosition, earRight) * m_Volume;
        order.speed = speed;
        order.loops = m_Loops;
        order.isHeld = isHeld;
        m_IsGiven |= order.gains != Vector2.Zero;
        if (!m_IsHanded)
            (m_IsHanded, m_IsSilent) = (true, false);
    }

    /// <summary>Learns how far mixing has come, unless the game has moved the sound on since.</summary>
    public void Read(in VoiceReport report)
    {
        if (report.heard == m_Heard && report.sound == m_Sound && report.jump == m_Jump)
            (m_MixTime, m_IsSilent) = (report.mixTime, report.isSilent);
    }

    private void FollowSource()
    {
        if (source is null)
            return;

        m_Emission = source.emission;
        if (!isOneShot && isPlaying)
            m_Loops = source.loop && m_Clip!.frameCount > 0;
    }

    private void FadeOut(float seconds)
    {
        if (!m_IsStopped)
            Stop();

        m_SecondsStopped += seconds;
        if (m_IsSilent || m_SecondsStopped > k_MaxLag)
            Free();
    }

    private void JumpTo(double seconds)
    {
        m_MixTime = m_JumpTime = seconds;
        m_Jump++;
    }

    private void Free()
    {
        m_Clip = null;
        source = null;
        m_Emission = default;
    }
}
