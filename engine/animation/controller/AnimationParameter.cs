namespace Highseat.Engine;

/// <summary>A value that scripts set and that a controller's transitions and blends read.</summary>
public sealed class AnimationParameter
{
    /// <summary>What scripts and conditions call it.</summary>
    [Designer] public string name = "";

    /// <summary>What it holds.</summary>
    [Designer] public AnimationParameterKind kind;

    /// <summary>Its value at the start; 1 for a flag that is set.</summary>
    [Designer] public float initial;

    public int hash => StableHash.Of(name);
}

public enum AnimationParameterKind
{
    Float,
    Integer,
    Flag,

    /// <summary>A flag that stays set until a transition uses it up or a script clears it.</summary>
    Trigger,
}
