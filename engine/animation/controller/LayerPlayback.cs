using System.Runtime.InteropServices;

namespace Highseat.Engine;

/// <summary>
/// Where one animator stands in one layer. Times are counted in lengths of the state and keep growing past 1. During a
/// cross-fade <see cref="state"/> is the one being left and <see cref="nextState"/> the one being entered; only the
/// latter's transitions are judged.
/// </summary>
public sealed class LayerPlayback
{
    private const int k_MostOverlapping = 4;

    private readonly AnimationLayer m_Layer;
    private readonly ParameterValues m_Values;

    // Oldest first. Each fades in over all before it, so a fade can be interrupted without a jump.
    private readonly List<Playing> m_Playing = new(k_MostOverlapping);

    internal LayerPlayback(AnimationLayer layer, ParameterValues values)
    {
        m_Layer = layer;
        m_Values = values;
        Reset();
    }

    /// <summary>How much this layer covers those before it, 0..1.</summary>
    public float weight
    {
        get;
        set => field = Maths.Clamp01(value);
    }

    public AnimationState state => current.state;

    public float time
    {
        get => current.time;
        set => current.time = value;
    }

    /// <summary>Seconds that one play of the state takes at its clips' present blend.</summary>
    public float length => state.MixFor(m_Values) is { rate: not 0f } mix ? 1f / MathF.Abs(mix.rate) : 1f;

    /// <summary>The clip that weighs most in the state; null when it has none.</summary>
    public AnimationClip? clip => state.MixFor(m_Values)?.heavier;

    /// <summary>The state being faded to; null outside a cross-fade.</summary>
    public AnimationState? nextState => m_Playing.Count > 1 ? newest.state : null;

    public float nextTime => newest.time;

    /// <summary>Seconds that the whole of the running cross-fade takes.</summary>
    public float fadeDuration => newest.fadeDuration;

    /// <summary>How far the running cross-fade has come, 0..1.</summary>
    public float fadeProgress => newest.fadeProgress;

    private Span<Playing> playing => CollectionsMarshal.AsSpan(m_Playing);

    private ref Playing current => ref playing[Math.Max(m_Playing.Count - 2, 0)];

    private ref Playing newest => ref playing[^1];

    /// <summary>Cuts to a state. False, and no change, when the layer has none of that name.</summary>
    public bool Play(AnimationName stateName, float startTime = 0f) => FadeTo(stateName, 0f, startTime);

    /// <summary>Cross-fades to a state. False, and no change, when the layer has none of that name.</summary>
    public bool FadeTo(AnimationName stateName, float seconds, float startTime = 0f)
    {
        if (m_Layer.Find(stateName) is not { } target)
            return false;

        Enter(target, seconds, startTime);
        return true;
    }

    internal void Reset()
    {
        weight = m_Layer.weight;
        Enter(m_Layer.states[0], 0f, 0f);
    }

    internal void JudgeTransitions()
    {
        if ((FindOpenFromAny() ?? FindOpenFromState()) is not { } transition)
            return;

        m_Values.NoteTaken(transition);
        Enter(transition.targetState, transition.fade, 0f);
    }

    internal void Advance(float seconds, ClipEventDispatcher events)
    {
        foreach (ref Playing each in playing)
        {
            ClipMix? mix = each.state.MixFor(m_Values);
            float before = each.time;
            each.time += seconds * (mix?.rate ?? 1f) * each.state.SpeedFor(m_Values);
            each.fadeElapsed += MathF.Abs(seconds);

            // Only the heavier clip of a blend speaks, or each footfall would sound twice.
            if (mix is { } sounding && weight > 0f)
                events.Collect(sounding.heavier, before, each.time);
        }

        int covering = m_Playing.FindLastIndex(static each => each.fadeProgress >= 1f);
        m_Playing.RemoveRange(0, Math.Max(covering, 0));

        float uncovered = 1f;
        for (int i = m_Playing.Count - 1; i >= 0; i--)
        {
            playing[i].share = i > 0 ? uncovered * Maths.SmoothStep(0f, 1f, playing[i].fadeProgress) : uncovered;
            uncovered -= playing[i].share;
        }
    }

    internal void AddTo(Pose pose)
    {
        foreach (ref Playing each in playing)
        {
            if (each.state.MixFor(m_Values) is not { } mix)
                continue;

            pose.Add(mix.first.clip, each.time, weight * each.share * (1f - mix.share));
            pose.Add(mix.second.clip, each.time, weight * each.share * mix.share);
        }

        pose.CloseLayer();
    }

    /// <summary>Metres and degrees a second at which the playing clips carry their object, in its own axes.</summary>
    internal (Vector3 velocity, float turnRate) MeasureTravel()
    {
        Vector3 velocity = Vector3.Zero;
        float turnRate = 0f;
        foreach (ref Playing each in playing)
        {
            if (each.state.MixFor(m_Values) is not { } mix || (!mix.heavier.loops && each.time > 1f))
                continue;

            float scale = each.share * each.state.SpeedFor(m_Values);
            velocity += mix.velocity * scale;
            turnRate += mix.turnRate * scale;
        }

        return (velocity, turnRate);
    }

    private AnimationTransition? FindOpenFromAny()
    {
        if (newest.state.isFinal)
            return null;

        foreach (AnimationTransition transition in m_Layer.fromAny)
        {
            bool leadsOn = transition.restarts || transition.targetState != newest.state;
            if (leadsOn && transition.IsOpen(newest.time, m_Values))
                return transition;
        }

        return null;
    }

    private AnimationTransition? FindOpenFromState()
    {
        foreach (AnimationTransition transition in newest.state.transitions)
        {
            if (transition.IsOpen(newest.time, m_Values))
                return transition;
        }

        return null;
    }

    private void Enter(AnimationState target, float fade, float startTime)
    {
        if (fade <= 0f)
            m_Playing.Clear();
        else if (m_Playing.Count == k_MostOverlapping)
            m_Playing.RemoveAt(0);

        m_Playing.Add(new Playing { state = target, time = startTime, fadeDuration = fade });
    }

    private struct Playing
    {
        public AnimationState state;
        public float time;
        public float fadeDuration;
        public float fadeElapsed;

        /// <summary>Its part of the layer's pose; those of all playing states sum to 1.</summary>
        public float share;

        public readonly float fadeProgress => fadeElapsed >= fadeDuration ? 1f : fadeElapsed / fadeDuration;
    }
}
