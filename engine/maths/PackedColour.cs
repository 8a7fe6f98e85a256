namespace Highseat.Engine;

/// <summary>A <see cref="Colour"/> in four bytes, as pixels and vertices hold it.</summary>
public record struct PackedColour(byte r, byte g, byte b, byte a)
{
    public static implicit operator PackedColour(Colour colour) =>
        new(Pack(colour.r), Pack(colour.g), Pack(colour.b), Pack(colour.a));

    public static implicit operator Colour(PackedColour packed) =>
        new(packed.r / 255f, packed.g / 255f, packed.b / 255f, packed.a / 255f);

    private static byte Pack(float channel) => (byte)(Maths.Clamp01(channel) * 255f + 0.5f);
}
