namespace Highseat.Content;

/// <summary>A step of the type scale. Vary one by <c>TextStyle.Body with { colour = Theme.Brass }</c>.</summary>
/// <param name="font">The weight.</param>
/// <param name="size">In units; a little over half as many pixels in the smallest window.</param>
/// <param name="colour">The ink.</param>
/// <param name="tracking">Room between letters, in font sizes. Capitals want some.</param>
public sealed record TextStyle(Font font, float size, Colour colour, float tracking = 0f)
{
    /// <summary>The game's name, and the verdict of a hunt.</summary>
    public static TextStyle Banner => new(Fonts.Heavy, 96f, Theme.Cream, 0.06f);

    /// <summary>The name of a screen or a panel, in capitals.</summary>
    public static TextStyle Title => new(Fonts.Heavy, 52f, Theme.Cream, 0.06f);

    /// <summary>The name on a card.</summary>
    public static TextStyle Heading => new(Fonts.Heavy, 34f, Theme.Cream, 0.04f);

    /// <summary>Amounts, times and counts.</summary>
    public static TextStyle Figure => new(Fonts.Bold, 34f, Theme.Cream);

    public static TextStyle Button => new(Fonts.Heavy, 30f, Theme.Cream, 0.06f);

    public static TextStyle Body => new(Fonts.Medium, 28f, Theme.Cream);

    /// <summary>An explanation under something else.</summary>
    public static TextStyle Note => new(Fonts.Medium, 24f, Theme.Sage);

    /// <summary>A small label in capitals, above or beside a value.</summary>
    public static TextStyle Tag => new(Fonts.Bold, 22f, Theme.Brass, 0.12f);
}
