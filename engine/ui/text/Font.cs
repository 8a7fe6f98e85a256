namespace Highseat.Engine;

/// <summary>A typeface in one weight, whose glyphs are distance fields and so stay sharp at any size.</summary>
public sealed class Font : DataAsset
{
    [Designer] public Texture texture = null!;

    /// <summary>The pixels of the texture over which a glyph's alpha runs from 0 to 1.</summary>
    [Designer] public float distanceRange;

    /// <summary>The height of a capital, in font sizes. Lines are centred by it.</summary>
    [Designer] public float capHeight = 0.7f;

    /// <summary>From one baseline to the next, in font sizes.</summary>
    [Designer] public float lineHeight = 1.25f;

    [Designer] public Glyph[] glyphs = [];

    [Designer] public KerningPair[] kerning = [];

    private Dictionary<int, Glyph>? m_Glyphs;
    private Dictionary<(int, int), float>? m_Kerning;

    private Dictionary<int, Glyph> glyphsByCharacter => m_Glyphs ??= glyphs.ToDictionary(glyph => glyph.character);

    public bool Has(char character) => glyphsByCharacter.ContainsKey(character);

    /// <summary>
    /// A character's glyph. One that the font lacks shows as a question mark, a control character as nothing.
    /// </summary>
    internal Glyph GlyphOf(char character) =>
        glyphsByCharacter.GetValueOrDefault(Has(character) || char.IsControl(character) ? character : '?');

    internal float KerningOf(char left, char right)
    {
        m_Kerning ??= kerning.ToDictionary(pair => (pair.left, pair.right), pair => pair.amount);
        return m_Kerning.GetValueOrDefault((left, right));
    }
}
