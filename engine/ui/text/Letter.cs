namespace Highseat.Engine;

/// <summary>One character of a text, with its style and, once laid out, its place.</summary>
/// <param name="character">What it is.</param>
/// <param name="size">Its font size.</param>
/// <param name="colour">Its own colour, when a tag gives it one.</param>
internal record struct Letter(char character, float size, Colour? colour)
{
    public Glyph glyph;

    /// <summary>How far the pen moves on, with kerning and letter spacing.</summary>
    public float advance;

    /// <summary>
    /// Where it starts on the baseline, from the top of the first line at the point that lines align on.
    /// </summary>
    public Vector2 pen;
}
