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

    private bool isMuted => Sound.paused && !m_Emission.ignoresPause;

    // A sound begun in a pause passes unheard: held, every click made with the sound off would burst out at its end.
    private bool isHeld => isMuted && (m_Loops || !m_BeganInPause);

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

        // Nothing could raise it again.
        if (speed == 0f)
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
        int rampFrames = Math.Min(output.Length, k_RampFrames);

        for (int i = 0; i < output.Length; i++, place += step)
        {
            if (place >= frameCount && !m_Loops)
            {
                place = frameCount + 1;
                break;
            }

            int frame = (int)place;
            Vector2 gains = i < rampFrames ? Vector2.Lerp(m_Gains, target, (i + 1f) / rampFrames) : target;
            output[i] += gains * Interpolate(clip, frameCount, frame, (float)(place - frame));
        }

        m_Gains = target;
        m_MixTime = place / clip.sampleRate;
    }

    // Cubic, because a straight line between samples makes clips of a low rate sound gritty.
    private Vector2 Interpolate(AudioClip clip, int frameCount, int frame, float fraction)
    {
        Vector2 before = Read(clip, frameCount, frame - 1);
        Vector2 from = Read(clip, frameCount, frame);
        Vector2 to = Read(clip, frameCount, frame + 1);
        Vector2 after = Read(clip, frameCount, frame + 2);

        Vector2 cubic = 3f * (from - to) + after - before;
        Vector2 square = 2f * before - 5f * from + 4f * to - after;
        return from + 0.5f * fraction * (to - before + fraction * (square + fraction * cubic));
    }

    private Vector2 Read(AudioClip clip, int frameCount, int frame)
    {
        if ((uint)frame < (uint)frameCount)
            return clip.FrameAt(frame);

        return m_Loops ? clip.FrameAt((frame + frameCount) % frameCount) : Vector2.Zero;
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
