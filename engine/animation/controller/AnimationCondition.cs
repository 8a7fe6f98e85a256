namespace Highseat.Engine;

/// <summary>A test of one parameter. Flags and triggers count as 1 when set and 0 when not.</summary>
public sealed class AnimationCondition
{
    /// <summary>The name of the parameter.</summary>
    [Designer] public string parameter = "";

    /// <summary>How the parameter is compared with the value.</summary>
    [Designer] public AnimationComparison comparison;

    /// <summary>What it is compared with.</summary>
    [Designer] public float value;

    internal int parameterIndex { get; set; }

    internal bool Holds(ParameterValues values) => comparison switch
    {
        AnimationComparison.Equal => values[parameterIndex] == value,
        AnimationComparison.NotEqual => values[parameterIndex] != value,
        AnimationComparison.Above => values[parameterIndex] > value,
        _ => values[parameterIndex] < value,
    };
}

public enum AnimationComparison
{
    Equal,
    NotEqual,
    Above,
    Below,
}
