namespace Highseat.Engine;

/// <summary>
/// A machine of states, of which the first plays at the start. A layer covers those before it only in what its
/// playing clips drive.
/// </summary>
public sealed class AnimationLayer
{
    /// <summary>For the reader and for error messages.</summary>
    [Designer] public string name = "";

    /// <summary>How much it covers the layers before it at the start, 0..1.</summary>
    [Designer] public float weight = 1f;

    /// <summary>Its states.</summary>
    [Designer] public List<AnimationState> states = [];

    /// <summary>Transitions that any state can take, tried before the state's own.</summary>
    [Designer] public List<AnimationTransition> fromAny = [];

    /// <summary>Adds a state that plays one clip, or that shows the layers beneath when given none.</summary>
    public AnimationState State(string stateName, AnimationClip? clip = null, float speed = 1f) =>
        Add(new AnimationState { name = stateName, points = clip is null ? [] : [new BlendPoint(0f, clip, speed)] });

    /// <summary>Adds a state that blends clips along a parameter, keeping them in step.</summary>
    public AnimationState Blend(string stateName, string parameter, params BlendPoint[] points) =>
        Add(new AnimationState
        {
            name = stateName,
            blendParameter = parameter,
            points = [.. points.OrderBy(point => point.position)],
        });

    /// <summary>Adds a transition that any state can take, to be given its conditions.</summary>
    public AnimationTransition FromAny(AnimationState target, float fade = AnimationTransition.k_UsualFade)
    {
        var transition = new AnimationTransition { target = target.name, fade = fade };
        fromAny.Add(transition);
        return transition;
    }

    internal AnimationState? Find(AnimationName stateName)
    {
        foreach (AnimationState state in states)
        {
            if (state.hash == stateName.hash)
                return state;
        }

        return null;
    }

    private AnimationState Add(AnimationState state)
    {
        if (Find(state.name) is not null)
            throw new InvalidOperationException($"Layer '{name}' already has a state '{state.name}'.");

        states.Add(state);
        return state;
    }
}
