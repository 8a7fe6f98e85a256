/*
 * Holds a colour as four floats and does its arithmetic on all four at once, by way of ToVector
 * and FromVector. No channel is clamped here, so sums and factors can leave 0..1 until a
 * conversion to PackedColour brings them back. Shaded and WithAlpha treat opacity apart from the
 * other channels.
 */
namespace Highseat.Engine;

/// <summary>Red, green, blue and opacity, 0..1, as a screen shows them (sRGB, not premultiplied).</summary>
public record struct Colour(float r, float g, float b, float a = 1f)
{
    public static Colour White => new(1f, 1f, 1f);
    public static Colour Black => new(0f, 0f, 0f);
    public static Colour Grey => new(0.5f, 0.5f, 0.5f);
    /// <summary>
    /// Black at opacity 0: default zeroes all the fields and does not apply the constructor's a =
    /// 1.
    /// </summary>
    public static Colour Clear => default;
    public static Colour Red => new(1f, 0f, 0f);
    public static Colour Green => new(0f, 1f, 0f);
    public static Colour Blue => new(0f, 0f, 1f);
    public static Colour Yellow => new(1f, 1f, 0f);
    public static Colour Cyan => new(0f, 1f, 1f);
    public static Colour Magenta => new(1f, 0f, 1f);

    /// <summary>From a number written as 0xRRGGBB.</summary>
    public static Colour Hex(int rgb, float alpha = 1f) =>
        new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public static Colour FromVector(Vector4 value) => new(value.X, value.Y, value.Z, value.W);

    /// <summary>Interpolates with <paramref name="t"/> held to 0..1.</summary>
    public static Colour Lerp(Colour from, Colour to, float t) =>
        FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), Maths.Clamp01(t)));

    /// <summary>
    /// Opacities multiply too, so a tint with a = 1 keeps the other's opacity.
    /// </summary>
    public static Colour operator *(Colour left, Colour right) => FromVector(left.ToVector() * right.ToVector());

    /// <summary>
    /// Scales opacity as well: White * 0.5f has a = 0.5, while Shaded(0.5f) keeps a = 1.
    /// </summary>
    public static Colour operator *(Colour colour, float factor) => FromVector(colour.ToVector() * factor);

    public static Colour operator +(Colour left, Colour right) => FromVector(left.ToVector() + right.ToVector());

    public readonly Colour WithAlpha(float alpha) => new(r, g, b, alpha);

    /// <summary>Brighter or darker, and as opaque as before.</summary>
    public readonly Colour Shaded(float factor) => new(r * factor, g * factor, b * factor, a);

    public readonly Vector4 ToVector() => new(r, g, b, a);
}
