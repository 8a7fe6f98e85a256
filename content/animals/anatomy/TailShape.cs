namespace Highseat.Content;

/// <summary>A tail, in shoulder heights.</summary>
/// <param name="length">From root to tip.</param>
/// <param name="droop">Degrees below level.</param>
/// <param name="radii">Its radius at even steps from root to tip.</param>
public sealed record TailShape(float length, float droop, float[] radii)
{
    /// <summary>Degrees by which its end turns up again.</summary>
    public float curl { get; init; }
}
