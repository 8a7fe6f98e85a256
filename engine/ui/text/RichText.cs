/*
 * Turns a tagged string into the letters that a text layout then measures and places. One pass
 * looks for a tag at each position: a recognised one changes the size or colour in force and adds
 * no letter, while anything else becomes a letter in the current style. Sizes and colours have
 * separate stacks, so their tags may close in any order.
 */
using System.Globalization;

namespace Highseat.Engine;

/// <summary>
/// Reads <c>&lt;size=20&gt;</c> and <c>&lt;color=#RRGGBB&gt;</c> (or <c>#RRGGBBAA</c>, or a colour's name such as
/// <c>orange</c>) tags, which may nest. Anything else in angle brackets is ordinary text.
/// </summary>
internal static class RichText
{
    private const int k_MostDepth = 16;

    public static void Parse(ReadOnlySpan<char> text, float size, List<Letter> letters)
    {
        Span<float> sizes = stackalloc float[k_MostDepth];
        Span<Colour> colours = stackalloc Colour[k_MostDepth];
        int sizeDepth = 0;
        int colourDepth = 0;
        for (int i = 0; i < text.Length; i++)
        {
            var tag = TagAt(text[i..]);
            if (tag is "</size>" && sizeDepth > 0)
            {
                sizeDepth--;
            }
            else if (tag is "</color>" && colourDepth > 0)
            {
                colourDepth--;
            }
            else if (sizeDepth < k_MostDepth && TryReadSize(tag, out sizes[sizeDepth]))
            {
                sizeDepth++;
            }
            else if (colourDepth < k_MostDepth && TryReadColour(tag, out colours[colourDepth]))
            {
                colourDepth++;
            }
            else
            {
                // A closing tag with nothing open, an unreadable value and a tag nested beyond the
                // limit also end up here. Only the opening bracket is added now; the rest follows
                // letter by letter.
                Colour? colour = colourDepth > 0 ? colours[colourDepth - 1] : null;
                letters.Add(new Letter(text[i], sizeDepth > 0 ? sizes[sizeDepth - 1] : size, colour));
                continue;
            }

            // The loop's own step supplies the last character: for a tag of 9, i moves on by 8
            // here and by 1 there.
            i += tag.Length - 1;
        }
    }

    /// <summary>
    /// Needs at least one character. With no closing bracket, IndexOf gives -1 and the slice is
    /// empty, so the opening bracket stays ordinary text.
    /// </summary>
    private static ReadOnlySpan<char> TagAt(ReadOnlySpan<char> text) =>
        text[0] == '<' ? text[..(text.IndexOf('>') + 1)] : default;

    private static bool TryReadSize(ReadOnlySpan<char> tag, out float size)
    {
        const string opening = "<size=";
        size = 0f;
        // AllowDecimalPoint alone refuses signs, spaces and exponents: 12.5 is read, -5 is not.
        return tag.StartsWith(opening) &&
            float.TryParse(
                tag[opening.Length..^1], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out size);
    }

    private static bool TryReadColour(ReadOnlySpan<char> tag, out Colour colour)
    {
        const string opening = "<color=";
        colour = default;
        if (!tag.StartsWith(opening))
            return false;

        var value = tag[opening.Length..^1];
        if (value.IsEmpty || value[0] != '#')
            return TryReadColourName(value, out colour);

        var digits = value[1..];
        if (digits.Length is not (6 or 8) ||
            !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out uint bits))
            return false;

        // Of eight digits the last two are the opacity: FF800080 splits into FF8000 and 128 / 255,
        // about 0.5.
        colour = digits.Length == 6 ? Colour.Hex((int)bits) : Colour.Hex((int)(bits >> 8), (byte)bits / 255f);
        return true;
    }

    private static bool TryReadColourName(ReadOnlySpan<char> name, out Colour colour)
    {
        Colour? named = name switch
        {
            "black" => Colour.Black,
            "white" => Colour.White,
            "grey" or "gray" => Colour.Grey,
            "red" => Colour.Red,
            "green" => Colour.Green,
            "blue" => Colour.Blue,
            "yellow" => Colour.Yellow,
            "cyan" => Colour.Cyan,
            "magenta" => Colour.Magenta,
            "orange" => Colour.Hex(0xFFA500),
            _ => null,
        };
        colour = named.GetValueOrDefault();
        return named.HasValue;
    }
}
