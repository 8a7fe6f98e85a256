namespace Highseat.Engine;

/// <summary>
/// Plays single clips by name, as the interface does. It writes only what the playing clip drives, and only while that
/// plays. A name that it does not know is ignored.
/// </summary>
public sealed class ClipPlayer : AnimationSource
{
    /// <summary>The clips that can be asked for. The first is the one that plays when no name is given.</summary>
    [Designer] public AnimationClip[] clips = [];

    /// <summary>Whether the first clip starts each time the component is enabled.</summary>
    [Designer] public bool playOnEnable;

    private Pose? m_Pose;
    private float m_Time;
    private float m_FadeDuration;
    private float m_FadeElapsed;

    /// <summary>The clip that plays now, if any.</summary>
    public AnimationClip? playing { get; private set; }

    /// <summary>Plays the first clip.</summary>
    public void Play()
    {
        if (clips.Length > 0)
            Start(clips[0], 0f);
    }

    /// <summary>Plays a clip from its start. One that is already playing goes on undisturbed.</summary>
    public void Play(string clipName) => FadeTo(clipName, 0f);

    /// <summary>Plays a clip, blending into it from the values as they are now.</summary>
    public void FadeTo(string clipName, float seconds = 0.3f)
    {
        foreach (AnimationClip clip in clips)
        {
            if (clip.name == clipName)
                Start(clip, seconds);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (playOnEnable && playing is null)
            Play();
    }

    private protected override void Advance(float seconds)
    {
        if (playing is not { } clip)
            return;

        float before = m_Time;
        m_Time += seconds * clip.rate;
        m_FadeElapsed += seconds;
        float weight = m_FadeElapsed < m_FadeDuration ? m_FadeElapsed / m_FadeDuration : 1f;
        Show(clip, m_Time, weight);
        events.Collect(clip, before, m_Time);
        if (!clip.loops && m_Time > 1f && weight >= 1f)
            playing = null;
    }

    // A button hidden halfway through shrinking or growing must not come back at that size.
    private protected override void OnHidden()
    {
        if (playing is { loops: false } clip)
            Show(clip, 1f, 1f);

        playing = null;
    }

    private void Start(AnimationClip clip, float fade)
    {
        if (clip == playing)
            return;

        (playing, m_Time, m_FadeDuration, m_FadeElapsed) = (clip, 0f, fade, 0f);
        m_Pose?.CaptureBase();
    }

    private void Show(AnimationClip clip, float time, float weight)
    {
        m_Pose ??= new Pose(new PoseLayout(clips), transform);
        m_Pose.Begin();
        m_Pose.Add(clip, time, weight);
        m_Pose.CloseLayer();
        m_Pose.Write(clip);
    }
}
