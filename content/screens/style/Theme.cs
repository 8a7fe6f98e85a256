namespace Highseat.Content;

/// <summary>
/// The screens' palette: dark pine, cream and brass, with a hunter's orange kept for the way forward.
/// </summary>
public static class Theme
{
    /// <summary>The darkest tone: wells, shadows, and lettering on orange.</summary>
    public static readonly Colour Night = Colour.Hex(0x0B130F);

    /// <summary>Panels.</summary>
    public static readonly Colour Pine = Colour.Hex(0x1B2C23);

    /// <summary>Cards and quiet buttons that stand on a panel.</summary>
    public static readonly Colour Moss = Colour.Hex(0x30493A);

    /// <summary>Text and icons.</summary>
    public static readonly Colour Cream = Colour.Hex(0xF7EFDC);

    /// <summary>Text of lesser weight.</summary>
    public static readonly Colour Sage = Colour.Hex(0xB2BFA9);

    /// <summary>Trim, headings and rewards.</summary>
    public static readonly Colour Brass = Colour.Hex(0xE0BB72);

    /// <summary>The one thing to press next, and what is chosen.</summary>
    public static readonly Colour Blaze = Colour.Hex(0xFF9A2E);

    /// <summary>Success, and what is free to claim.</summary>
    public static readonly Colour Leaf = Colour.Hex(0x8FCB58);

    /// <summary>Danger and failure.</summary>
    public static readonly Colour Ember = Colour.Hex(0xDE523B);

    /// <summary>Diamonds, water and downloads.</summary>
    public static readonly Colour Sky = Colour.Hex(0x72D2F2);

    /// <summary>A surface laid straight over the landscape, as in the HUD.</summary>
    public static readonly Colour Smoke = Night.WithAlpha(0.66f);
}
