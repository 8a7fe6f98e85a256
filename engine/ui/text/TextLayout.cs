using System.Runtime.InteropServices;

namespace Highseat.Engine;

/// <summary>
/// Breaks a text into lines and places its letters. Works again only when what it is asked has changed.
/// </summary>
internal sealed class TextLayout
{
    private const float k_ShrinkStep = 0.95f;
    private const float k_Slack = 0.01f;

    private readonly List<Letter> m_Letters = [];
    private Request m_Request;

    /// <param name="room">What the text wraps and shrinks to; infinite along a side that follows the text.</param>
    /// <param name="leastScale">How far the letters may shrink to fit.</param>
    /// <param name="alignment">0 lines the lines up on the left, 1 on the right.</param>
    public readonly record struct Request(
        string text,
        Font? font,
        float fontSize,
        bool readsTags,
        Vector2 room,
        bool wraps,
        float leastScale,
        float alignment,
        float letterSpacing,
        float lineSpacing);

    public Span<Letter> letters => CollectionsMarshal.AsSpan(m_Letters);

    public Vector2 size { get; private set; }

    /// <summary>How far the letters were shrunk to fit: 1 for not at all.</summary>
    public float scale { get; private set; } = 1f;

    public void Update(in Request request)
    {
        if (request == m_Request)
            return;

        m_Request = request;
        for (scale = 1f; ; scale = MathF.Max(scale * k_ShrinkStep, request.leastScale))
        {
            ReadLetters(scale);
            if (request.font is null)
                return;

            Measure(request.font);
            PlaceLines(request.font, request.fontSize * scale);
            if (scale <= request.leastScale || Fits(request.font, request.fontSize * scale))
                return;
        }
    }

    private void ReadLetters(float shrink)
    {
        m_Letters.Clear();
        if (m_Request.readsTags)
        {
            RichText.Parse(m_Request.text, m_Request.fontSize, m_Letters);
        }
        else
        {
            foreach (char character in m_Request.text)
                m_Letters.Add(new Letter(character, m_Request.fontSize, null));
        }

        foreach (ref var letter in letters)
            letter.size *= shrink;
    }

    private void Measure(Font font)
    {
        var all = letters;
        for (int i = 0; i < all.Length; i++)
        {
            ref var letter = ref all[i];
            float kerning = i + 1 < all.Length ? font.KerningOf(letter.character, all[i + 1].character) : 0f;
            letter.glyph = font.GlyphOf(letter.character);
            letter.advance = (letter.glyph.advance + kerning + m_Request.letterSpacing) * letter.size;
        }
    }

    /// <summary>The room above the first line's capitals and below the last one's may hang out.</summary>
    private bool Fits(Font font, float fontSize) =>
        size.X <= m_Request.room.X + k_Slack && size.Y - (font.lineHeight - 1f) * fontSize <= m_Request.room.Y;

    private void PlaceLines(Font font, float fontSize)
    {
        float top = 0f;
        float bottom = font.lineHeight * fontSize;
        float widest = 0f;
        for (var rest = letters; !rest.IsEmpty;)
        {
            var line = rest[..LineLength(rest)];
            rest = rest[line.Length..];

            float tallest = 0f;
            foreach (ref var letter in line)
                tallest = MathF.Max(tallest, letter.size);

            float width = WidthOf(line);
            var pen =
                new Vector2(-width * m_Request.alignment, -top - (font.lineHeight + font.capHeight) / 2f * tallest);
            foreach (ref var letter in line)
            {
                letter.pen = pen;
                pen.X += letter.advance;
            }

            widest = MathF.Max(widest, width);
            bottom = top + font.lineHeight * tallest;
            top += font.lineHeight * tallest * m_Request.lineSpacing;
        }

        size = new Vector2(widest, bottom);
    }

    /// <summary>
    /// A line ends after a line feed, or after the last blank that fits; a word too long for a line is cut.
    /// </summary>
    private int LineLength(ReadOnlySpan<Letter> rest)
    {
        float width = 0f;
        int afterBlank = 0;
        for (int i = 0; i < rest.Length; i++)
        {
            if (rest[i].character == '\n')
                return i + 1;

            if (rest[i].character == ' ')
                afterBlank = i + 1;
            else if (m_Request.wraps && i > 0 &&
                width + rest[i].glyph.advance * rest[i].size > m_Request.room.X + k_Slack)
                return afterBlank > 0 ? afterBlank : i;
            width += rest[i].advance;
        }

        return rest.Length;
    }

    /// <summary>Blanks and letter spacing at the end of a line take no room.</summary>
    private static float WidthOf(ReadOnlySpan<Letter> line)
    {
        while (line is [.., { character: ' ' or '\n' }])
            line = line[..^1];
        if (line is not [.. var others, var last])
            return 0f;

        float width = last.glyph.advance * last.size;
        foreach (ref readonly var letter in others)
            width += letter.advance;
        return width;
    }
}
