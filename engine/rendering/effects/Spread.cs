namespace Highseat.Engine;

/// <summary>
/// A value that each particle draws for itself, evenly between two ends. A plain number converts to one.
/// </summary>
public readonly record struct Spread(float min, float max)
{
    public static implicit operator Spread(float value) => new(value, value);

    internal float Draw() => min == max ? min : Rng.Range(min, max);
}
