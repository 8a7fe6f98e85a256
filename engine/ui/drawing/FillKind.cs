namespace Highseat.Engine;

/// <summary>
/// The way that an image grows as its fill rises. A sliced sprite keeps both its ends; any other is cut.
/// </summary>
public enum FillKind
{
    Rightwards,
    Leftwards,
    Upwards,

    /// <summary>From the top, like a clock's hand. Not for sliced sprites.</summary>
    Clockwise,
}
