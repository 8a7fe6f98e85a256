namespace Highseat.Engine;

/// <summary>Shows a text, which may hold nested size and color tags.</summary>
public sealed class UiText : UiGraphic, IUiFitter
{
    [Designer] public string text = "";

    /// <summary>Nothing is drawn without one.</summary>
    [Designer] public Font? font;

    /// <summary>The height of an em, in units.</summary>
    [Designer] public float fontSize = 28f;

    /// <summary>A text that overflows its rectangle shrinks, down to this size. 0 never shrinks.</summary>
    [Designer] public float leastFontSize;

    /// <summary>Where the text stands in its rectangle; see <see cref="Align"/>.</summary>
    [Designer] public Vector2 alignment = Align.Centre;

    /// <summary>Lines break at the rectangle's width.</summary>
    [Designer] public bool wraps;

    /// <summary>Lets the text size its own rectangle.</summary>
    [Designer] public TextSizing sizing;

    /// <summary>When off, tags are shown as they stand: for text that the player has typed.</summary>
    [Designer] public bool readsTags = true;

    /// <summary>Extra room between letters, in font sizes.</summary>
    [Designer] public float letterSpacing;

    /// <summary>Multiplies the font's distance between lines.</summary>
    [Designer] public float lineSpacing = 1f;

    /// <summary>The colour of a soft shadow below the letters; clear for none.</summary>
    [Designer] public Colour shadow;

    // In font sizes.
    private const float k_ShadowDrop = 0.06f;
    private const float k_ShadowBlur = 0.2f;

    private readonly TextLayout m_Layout = new();

    /// <summary>Lays out other texts as this one would, for measuring them.</summary>
    private TextLayout? m_Measure;

    /// <summary>The text as the player reads it, without its tags.</summary>
    public string plainText => new([.. LaidOut().letters.ToArray().Select(letter => letter.character)]);

    /// <summary>The room that the letters take.</summary>
    public Vector2 textSize => LaidOut().size;

    /// <summary>
    /// The size that the letters are drawn at: less than <see cref="fontSize"/> once they shrink to fit.
    /// </summary>
    public float shownFontSize => fontSize * LaidOut().scale;

    /// <summary>Sets the text, allocating only when it differs: for readouts that are written every frame.</summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (!value.SequenceEqual(text))
            text = value.ToString();
    }

    /// <summary>On a single line: x, in the rectangle's space, of the gap before the character at an index.</summary>
    public float PositionOf(int index)
    {
        var letters = LaidOut().letters;
        float origin = OriginIn(rect.area).X;
        if (letters.IsEmpty)
            return origin;
        return origin + (index < letters.Length ? letters[index].pen.X : letters[^1].pen.X + letters[^1].advance);
    }

    /// <summary>
    /// On a single line: the gap between characters that is nearest to an x in the rectangle's space.
    /// </summary>
    public int IndexAt(float x)
    {
        var letters = LaidOut().letters;
        x -= OriginIn(rect.area).X;
        int index = 0;
        while (index < letters.Length && letters[index].pen.X + letters[index].advance / 2f < x)
            index++;
        return index;
    }

    /// <summary>
    /// On a single line: how far the pen moves on over the character at an index of a text without tags, were this
    /// one to show it, shrunk as this one would shrink it.
    /// </summary>
    public float AdvanceOf(string text, int index) =>
        LaidOut(m_Measure ??= new TextLayout(), text).letters[index].advance;

    void IUiFitter.Fit()
    {
        if (sizing == TextSizing.Width)
            rect.width = textSize.X;
        else if (sizing == TextSizing.Height)
            rect.height = textSize.Y;
    }

    internal Rect AreaOfLettersIn(Rect area) => new(area.min + (area.size - textSize) * alignment, textSize);

    internal override void Paint(UiPainter painter, Rect area)
    {
        if (!font.Exists() || LaidOut().letters.IsEmpty)
            return;

        var origin = OriginIn(area);
        var own = colour * tint;
        painter.Use(font.texture, own, font.distanceRange);
        if (shadow.a > 0f)
        {
            painter.blur = fontSize * k_ShadowBlur;
            PaintLetters(
                painter, origin - new Vector2(0f, fontSize * k_ShadowDrop), shadow.WithAlpha(shadow.a * own.a));
            painter.blur = 0f;
        }

        if (Get<UiOutline>() is { enabled: true } outline)
        {
            var ink = outline.colour.WithAlpha(outline.colour.a * own.a);
            foreach (var corner in (ReadOnlySpan<Vector2>)[new(1f, 1f), new(1f, -1f), new(-1f, 1f), new(-1f, -1f)])
                PaintLetters(painter, origin + corner * outline.distance, ink);
        }

        PaintLetters(painter, origin, own, usesTagColours: true);
    }

    private void PaintLetters(UiPainter painter, Vector2 origin, Colour ink, bool usesTagColours = false)
    {
        foreach (ref var letter in m_Layout.letters)
        {
            var shape = letter.glyph.area;
            painter.colour = usesTagColours && letter.colour is { } tagged ? tagged with { a = tagged.a * ink.a } : ink;
            painter.Quad(
                new Rect(origin + letter.pen + shape.min * letter.size, shape.size * letter.size), letter.glyph.region);
        }
    }

    private Vector2 OriginIn(Rect area) =>
        area.min + area.size * alignment + new Vector2(0f, m_Layout.size.Y * (1f - alignment.Y));

    private TextLayout LaidOut() => LaidOut(m_Layout, text);

    private TextLayout LaidOut(TextLayout layout, string? shown)
    {
        var room = rect.area.size;
        if (sizing != TextSizing.None)
            room[sizing == TextSizing.Width ? 0 : 1] = float.PositiveInfinity;

        float leastScale = leastFontSize > 0f && leastFontSize < fontSize ? leastFontSize / fontSize : 1f;
        layout.Update(new TextLayout.Request(
            shown ?? "",
            font.OrNone(),
            fontSize,
            readsTags,
            room,
            wraps,
            leastScale,
            alignment.X,
            letterSpacing,
            lineSpacing));
        return layout;
    }
}
