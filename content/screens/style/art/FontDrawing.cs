/*
 * Turns the characters of one weight into distance-field tiles and the measures a font needs. The
 * constructor does the heavy work: it traces outlines one by one, reads the kerning, then draws
 * the tiles in parallel. The caller passes the tiles to an atlas, which writes a region into each,
 * and only then calls ToFont, which copies those regions into the glyphs. Lengths are worked out
 * in pixels at 52 to the font size and stored in font sizes.
 */
using SkiaSharp;

namespace Highseat.Content;

/// <summary>The glyphs of one weight as tiles, which become a font once they are packed.</summary>
internal sealed class FontDrawing
{
    private const float k_EmPixels = 52f;
    /// <summary>
    /// Shared by the drawing, the margins and the finished font, which must agree on it.
    /// </summary>
    private const float k_Range = 12f;
    private const float k_LeastKerning = 0.004f;

    /// <summary>
    /// Must stay above the next field, which copies it: static fields are set in the order they are
    /// written.
    /// </summary>
    private static readonly char[] s_Plain = Between(' ', '~');
    private static readonly char[] s_Characters = [.. s_Plain, .. Between('À', 'ÿ'), .. "£€©°·•–—‘’“”…−"];

    private readonly (Glyph glyph, AtlasTile? tile)[] m_Glyphs;
    private readonly KerningPair[] m_Kerning;
    private readonly float m_CapHeight;

    /// <param name="thickening">
    /// Font sizes added to the width of every stroke, for a weight beyond the heaviest.
    /// </param>
    public FontDrawing(string weight, float thickening = 0f)
    {
        using var typeface = InterTypeface.Load(weight);
        using var font = new SKFont(typeface, k_EmPixels)
        {
            Hinting = SKFontHinting.None,
            Subpixel = true,
            LinearMetrics = true,
        };

        // A font is not safe to share between threads, so its outlines are taken first.
        var outlines = s_Characters.Select(character => Trace(font, character)).ToList();
        m_CapHeight = font.Metrics.CapHeight / k_EmPixels;
        m_Kerning = ReadKerning(typeface, font);
        // Filling the array finishes the drawing before the paths are disposed of below.
        m_Glyphs = [.. outlines.AsParallel().AsOrdered().Select(outline => Draw(outline, thickening))];
        outlines.ForEach(outline => outline.path?.Dispose());
    }

    /// <summary>
    /// Blank glyphs, such as the space, have no tile and are left out.
    /// </summary>
    public IEnumerable<AtlasTile> tiles => m_Glyphs.Select(entry => entry.tile).OfType<AtlasTile>();

    public Font ToFont(string name, Texture atlas) => new()
    {
        name = name,
        texture = atlas,
        distanceRange = k_Range,
        capHeight = m_CapHeight,
        lineHeight = 1.3f,
        glyphs = [.. m_Glyphs.Select(entry => entry.glyph with { region = entry.tile?.region ?? default })],
        kerning = m_Kerning,
    };

    private static char[] Between(char first, char last) =>
        [.. Enumerable.Range(first, last - first + 1).Select(code => (char)code)];

    private static Traced Trace(SKFont font, char character)
    {
        ushort id = font.GetGlyph(character);
        return new Traced(character, font.GetGlyphPath(id), font.GetGlyphWidths([id])[0]);
    }

    private static (Glyph, AtlasTile?) Draw(Traced outline, float thickening)
    {
        var (character, path, advance) = outline;
        // The advance grows by a full stroke width, so thicker letters keep the gaps between them.
        var glyph = new Glyph(character, advance / k_EmPixels + thickening, default, default);
        if (path is null || path.IsEmpty)
            return (glyph, null);

        float pen = thickening * k_EmPixels;
        // Alpha fades out half a range beyond the outline, and the pen moves the outline by half
        // its width. Without thickening that makes 12 / 2 = 6 pixels.
        float margin = (k_Range + pen) / 2f;
        var box = SKRectI.Ceiling(SKRect.Inflate(path.TightBounds, margin, margin), outwards: true);
        var tile = DistanceField.Draw(box.Width, box.Height, k_Range, canvas =>
        {
            var style = pen > 0f ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Style = style,
                StrokeWidth = pen,
                StrokeJoin = SKStrokeJoin.Round,
            };
            canvas.Translate(-box.Left, -box.Top);
            canvas.DrawPath(path, paint);
        });

        // Half the pen to the right centres the thickened glyph in its wider advance. Path y runs
        // down and the glyph's area runs up, so the box's bottom, negated, becomes its lower edge.
        var corner = new Vector2(box.Left + pen / 2f, -box.Bottom);
        var size = new Vector2(box.Width, box.Height);
        return (glyph with { area = new Rect(corner / k_EmPixels, size / k_EmPixels) }, tile);
    }

    private static KerningPair[] ReadKerning(SKTypeface typeface, SKFont font)
    {
        var kerning = new Kerning(typeface);
        var pairs =
            from left in s_Plain
            from right in s_Plain
            select new KerningPair(left, right, kerning.Between(font.GetGlyph(left), font.GetGlyph(right)));
        return [.. pairs.Where(pair => MathF.Abs(pair.amount) >= k_LeastKerning)];
    }

    private sealed record Traced(char character, SKPath? path, float advance);
}
