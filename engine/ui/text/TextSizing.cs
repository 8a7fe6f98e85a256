namespace Highseat.Engine;

/// <summary>Which side of a text's rectangle follows the text.</summary>
public enum TextSizing
{
    None,

    /// <summary>As wide as the longest line. Nothing wraps.</summary>
    Width,

    /// <summary>As tall as the lines.</summary>
    Height,
}
