namespace Highseat.Engine;

/// <summary>One thing that a layer can play: nothing, a clip, or a blend of clips along a parameter.</summary>
public sealed class AnimationState
{
    /// <summary>What scripts and transitions call it; unique in its layer.</summary>
    [Designer] public string name = "";

    /// <summary>Its clips, by rising position.</summary>
    [Designer] public BlendPoint[] points = [];

    /// <summary>The parameter that chooses between the points; empty where there is no choice.</summary>
    [Designer] public string blendParameter = "";

    /// <summary>A parameter that multiplies its speed (below 0 plays backwards); empty for none.</summary>
    [Designer] public string speedParameter = "";

    /// <summary>Whether transitions from any state pass it by, as they must a death.</summary>
    [Designer] public bool isFinal;

    /// <summary>The ways out; the first that is open is taken.</summary>
    [Designer] public List<AnimationTransition> transitions = [];

    public int hash => StableHash.Of(name);

    internal int? blendIndex { get; set; }

    internal int? speedIndex { get; set; }

    /// <summary>Adds a way out, to be given its conditions.</summary>
    public AnimationTransition To(AnimationState target, float fade = AnimationTransition.k_UsualFade)
    {
        var transition = new AnimationTransition { target = target.name, fade = fade };
        transitions.Add(transition);
        return transition;
    }

    public AnimationState WithSpeedFrom(string parameter)
    {
        speedParameter = parameter;
        return this;
    }

    public AnimationState AsFinal()
    {
        isFinal = true;
        return this;
    }

    internal float SpeedFor(ParameterValues values) => speedIndex is { } index ? values[index] : 1f;

    /// <summary>What plays for these values; null in a state without clips.</summary>
    internal ClipMix? MixFor(ParameterValues values)
    {
        if (points.Length == 0)
            return null;

        float position = blendIndex is { } index ? values[index] : float.NegativeInfinity;
        int next = 0;
        while (next < points.Length && points[next].position <= position)
            next++;

        BlendPoint first = points[Math.Max(next - 1, 0)];
        BlendPoint second = points[Math.Min(next, points.Length - 1)];
        float share = first == second ? 0f : (position - first.position) / (second.position - first.position);
        return new ClipMix(first, second, share);
    }
}
