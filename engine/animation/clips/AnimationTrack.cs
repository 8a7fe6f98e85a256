namespace Highseat.Engine;

/// <summary>One property of one object over the length of a clip.</summary>
public sealed class AnimationTrack
{
    /// <summary>Names from the playing object down to the driven one, joined by '/'; empty for itself.</summary>
    [Designer] public string path = "";

    /// <summary>What is driven.</summary>
    [Designer] public AnimatedProperty property;

    /// <summary>Values spaced evenly from the clip's start to its end, so that none has to be searched for.</summary>
    [Designer] public Vector4[] samples = [];

    /// <summary>The value at a phase of 0..1. A rotation comes back slightly short of unit length.</summary>
    public Vector4 Sample(float phase)
    {
        int last = samples.Length - 1;
        float position = phase * last;
        int before = (int)position;
        return before >= last ? samples[last] : Vector4.Lerp(samples[before], samples[before + 1], position - before);
    }
}
