namespace Highseat.Content;

/// <summary>An ear, in head lengths.</summary>
/// <param name="length">From root to tip.</param>
/// <param name="width">At its widest.</param>
/// <param name="spread">Degrees out from upright.</param>
public sealed record EarShape(float length, float width, float spread)
{
    /// <summary>0 is round, 0.5 a leaf, 1 a triangle.</summary>
    public float taper { get; init; } = 0.5f;

    /// <summary>The length of a dark brush at the tip.</summary>
    public float tuft { get; init; }
}
