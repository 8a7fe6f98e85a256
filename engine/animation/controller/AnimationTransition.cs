namespace Highseat.Engine;

/// <summary>A cross-fade to another state, taken as soon as its time has come and all its conditions hold.</summary>
public sealed class AnimationTransition
{
    /// <summary>Seconds that a fade takes unless another time is given.</summary>
    public const float k_UsualFade = 0.2f;

    /// <summary>The name of the state that it leads to, in the same layer.</summary>
    [Designer] public string target = "";

    /// <summary>Seconds that the cross-fade takes.</summary>
    [Designer] public float fade = k_UsualFade;

    /// <summary>How much of the present state must have played first, in lengths of that state.</summary>
    [Designer] public float earliest;

    /// <summary>For a transition from any state: whether it also starts its target over while that plays.</summary>
    [Designer] public bool restarts;

    /// <summary>What must all hold.</summary>
    [Designer] public List<AnimationCondition> conditions = [];

    internal AnimationState targetState { get; set; } = null!;

    /// <summary>Needs a flag or a trigger to be set. Taking the transition uses a trigger up.</summary>
    public AnimationTransition When(string flagOrTrigger) => With(flagOrTrigger, AnimationComparison.NotEqual, 0f);

    public AnimationTransition Unless(string flag) => With(flag, AnimationComparison.Equal, 0f);

    public AnimationTransition WhenEqual(string parameter, int value) =>
        With(parameter, AnimationComparison.Equal, value);

    public AnimationTransition WhenNotEqual(string parameter, int value) =>
        With(parameter, AnimationComparison.NotEqual, value);

    public AnimationTransition WhenAbove(string parameter, float value) =>
        With(parameter, AnimationComparison.Above, value);

    public AnimationTransition WhenBelow(string parameter, float value) =>
        With(parameter, AnimationComparison.Below, value);

    /// <summary>Waits until the present state has played through, or through the given share of its length.</summary>
    public AnimationTransition AtEnd(float share = 1f)
    {
        earliest = share;
        return this;
    }

    /// <summary>Lets a transition from any state start its target over, as each shot restarts a recoil.</summary>
    public AnimationTransition Restarting()
    {
        restarts = true;
        return this;
    }

    internal bool IsOpen(float stateTime, ParameterValues values)
    {
        // A state that plays backwards counts its time down from 0.
        if (MathF.Abs(stateTime) < earliest)
            return false;

        foreach (AnimationCondition condition in conditions)
        {
            if (!condition.Holds(values))
                return false;
        }

        return true;
    }

    private AnimationTransition With(string parameter, AnimationComparison comparison, float value)
    {
        conditions.Add(new AnimationCondition { parameter = parameter, comparison = comparison, value = value });
        return this;
    }
}
