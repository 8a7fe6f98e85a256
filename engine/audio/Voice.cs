namespace Highseat.Engine;

/// <summary>
/// One playing sound. It keeps two places in its clip: the one that the game sees, moved by the clock, and the one
/// that is heard, moved by mixing. So the game runs alike with any sound card or none, and what is heard has no gaps.
/// </summary>
internal sealed class Voice
{
    private const float k_MaxPitch = 16f;

    // Seconds that mixing may fall behind the clock before it is taken that nobody is listening.
    private const double k_MaxLag = 0.5;

    // Frames over which a change of gain is spread (6 ms): a step would click.
    private const int k_RampFrames = 256;

    private AudioClip? m_Clip;
    private Emission m_Emission;
    private float m_Volume;
    private bool m_Loops;
    private bool m_IsStopped;
    private bool m_BeganInPause;
    private bool m_IsFresh;
    private double m_ClockTime;
    private double m_MixTime;
    private float m_SecondsStopped;
    private Vector2 m_Gains;

    public SoundSource? source { get; private set; }

    public bool isOneShot { get; private set; }

    /// <summary>Whether the game counts it as playing.</summary>
    public bool isPlaying => m_Clip is not null && !m_IsStopped && (m_Loops || m_ClockTime < m_Clip.length);

    /// <summary>Whether it can be given another sound.</summary>
    public bool isFree => m_Clip is null;

    /// <summary>Seconds until it ends by itself.</summary>
    public float remainingTime => !isPlaying ? 0f : m_Loops ? float.PositiveInfinity : m_Clip!.length - time;

    public float time
    {
        get => (float)m_ClockTime;
        set => m_ClockTime = m_MixTime = value > 0f ? MathF.Min(value, m_Clip?.length ?? 0f) : 0f;
    }

    private bool isMuted => Sound.muted || (Sound.paused && m_Emission.isPausable);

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
        m_IsFresh = true;
        m_Gains = Vector2.Zero;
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
            m_MixTime = m_ClockTime;

        if (Math.Min(m_ClockTime, m_MixTime) >= m_Clip.length)
            Free();
    }

    /// <summary>Adds its next frames to the output.</summary>
    public void Mix(Span<Vector2> output, Vector3 earPosition, Vector3 earRight)
    {
        if (m_Clip is null)
            return;

        FollowSource();
        Vector2 target = m_IsStopped || isMuted || speed == 0f
            ? Vector2.Zero
            : m_Emission.GetGains(earPosition, earRight) * m_Volume;

        // A sound heard from its first sample keeps its attack; one joined on the way is faded in.
        if (m_IsFresh && m_MixTime == 0.0)
            m_Gains = target;

        m_IsFresh = false;
        if (target == Vector2.Zero)
        {
            int fadeFrames = m_Gains == Vector2.Zero ? 0 : Math.Min(output.Length, k_RampFrames);
            Render(m_Clip, output[..fadeFrames], target);
            if (!isHeld)
                m_MixTime += (output.Length - fadeFrames) * (double)speed / Sound.k_SampleRate;
        }
        else
        {
            Render(m_Clip, output, target);
        }

        if (m_Loops)
            m_MixTime %= m_Clip.length;
    }

    private void Render(AudioClip clip, Span<Vector2> output, Vector2 target)
    {
        int frameCount = clip.frameCount;
        double place = m_MixTime * clip.sampleRate;
        double step = (double)speed * clip.sampleRate / Sound.k_SampleRate;

        // At its own rate a clip is copied, and a place a hair off a frame would only dull it.
        if (step == 1.0)
            place = Math.Round(place);

        // A clip without a loop ends after its last frame.
        int length = output.Length;
        if (!m_Loops)
            length = place >= frameCount ? 0 : (int)Math.Min(length, Math.Ceiling((frameCount - place) / step));

        Span<Vector2> levels = Sound.GetScratch(length);
        place = Resampler.Read(clip, place, step, m_Loops, levels);
        int rampFrames = Math.Min(length, k_RampFrames);
        for (int i = 0; i < rampFrames; i++)
            output[i] += Vector2.Lerp(m_Gains, target, (i + 1f) / Math.Min(output.Length, k_RampFrames)) * levels[i];
        for (int i = rampFrames; i < length; i++)
            output[i] += target * levels[i];

        m_Gains = target;
        m_MixTime = (length < output.Length ? frameCount + 1 : place) / clip.sampleRate;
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
        if (m_Gains == Vector2.Zero || m_SecondsStopped > k_MaxLag)
            Free();
    }

    private void Free()
    {
        m_Clip = null;
        source = null;
        m_Emission = default;
    }
}
