using System.Runtime.InteropServices;
using VeskSaveGames.Serialization;

namespace VeskSaveGames;

/// <summary>
/// The picture in a save file. A compressed one is opaque and has only the colours that 16 bits can hold, so it is
/// stored in half the room.
/// </summary>
internal static class SaveThumbnail
{
    /// <summary>The format code for a byte each of red, green, blue and alpha.</summary>
    private const int k_FullFormat = 5;

    /// <summary>The format code for 5 bits of red, 6 of green and 5 of blue.</summary>
    private const int k_CompressedFormat = 7;

    private const float k_Gamma = 2.2f;

    private static readonly VeskSerializationKey k_SizeKey = new("thumbnailSize");
    private static readonly VeskSerializationKey k_FormatKey = new("thumbnailFormat");
    private static readonly VeskSerializationKey k_DataKey = new("thumbnailData");

    public static Texture FromScreen(Texture screen, Vector2Int size, bool compressed, bool toLinear)
    {
        var colours = ColoursOf(screen.Resized(size.X, size.Y));
        if (toLinear)
            colours = Array.ConvertAll(colours, ToLinear);
        if (compressed)
            colours = Array.ConvertAll(colours, colour => Expand(Compress(colour)));
        return new Texture(size.X, size.Y, BytesOf(colours));
    }

    public static void Write(IVeskSerializer writer, Texture picture)
    {
        var colours = ColoursOf(picture);
        bool isCompressed = Array.TrueForAll(colours, colour => Expand(Compress(colour)) == colour);
        writer.WriteValue(k_SizeKey, new Vector2Int(picture.width, picture.height));
        writer.WriteValue(k_FormatKey, isCompressed ? k_CompressedFormat : k_FullFormat);
        writer.WriteValues(k_DataKey, isCompressed ? BytesOf(Array.ConvertAll(colours, Compress)) : BytesOf(colours));
    }

    /// <summary>None, with the reason logged, when the size and format do not fit the data.</summary>
    public static Texture? Read(IVeskDeserializer reader)
    {
        reader.TryReadValues(k_DataKey, out byte[]? data, []);
        reader.TryReadValue(k_SizeKey, out Vector2Int size);
        reader.TryReadValue(k_FormatKey, out int format, k_FullFormat);

        var colours = format switch
        {
            k_FullFormat => MemoryMarshal.Cast<byte, PackedColour>(data).ToArray(),
            k_CompressedFormat => Array.ConvertAll(MemoryMarshal.Cast<byte, ushort>(data).ToArray(), Expand),
            _ => [],
        };
        if (size is { X: > 0, Y: > 0 } && (long)size.X * size.Y == colours.Length)
            return new Texture(size.X, size.Y, BytesOf(colours));

        Log.Error("Failed to load save metadata due to error: the thumbnail's size or format does not fit its data");
        return null;
    }

    private static PackedColour[] ColoursOf(Texture picture) =>
        MemoryMarshal.Cast<byte, PackedColour>(picture.pixels).ToArray();

    private static byte[] BytesOf<T>(T[] pixels) where T : unmanaged => MemoryMarshal.AsBytes<T>(pixels).ToArray();

    private static PackedColour ToLinear(PackedColour packed)
    {
        Colour colour = packed;
        return new Colour(MathF.Pow(colour.r, k_Gamma), MathF.Pow(colour.g, k_Gamma), MathF.Pow(colour.b, k_Gamma));
    }

    private static ushort Compress(PackedColour colour) =>
        (ushort)((colour.r >> 3 << 11) | (colour.g >> 2 << 5) | (colour.b >> 3));

    private static PackedColour Expand(ushort bits) =>
        new Colour((bits >> 11) / 31f, ((bits >> 5) & 63) / 63f, (bits & 31) / 31f);
}
