namespace Highseat.Content;

/// <summary>The one typeface, in its three weights.</summary>
public static class Fonts
{
    public static Font Medium => StyleArt.FontNamed();

    public static Font Bold => StyleArt.FontNamed();

    public static Font Heavy => StyleArt.FontNamed();
}
