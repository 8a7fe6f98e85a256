using System.Text.Json;

namespace VeskSaveGames.Serialization;

/// <summary>
/// The payload of a <see cref="PropertyType.Serializable"/> record: an object's public members as JSON. The reading
/// code says which type it expects, so a file can never choose what gets constructed.
/// </summary>
internal static class SerializableCodec
{
    private static readonly JsonSerializerOptions s_Options = new() { IncludeFields = true };

    public static byte[] Encode<T>(T value) => JsonSerializer.SerializeToUtf8Bytes(value, s_Options);

    public static bool TryDecode<T>(ReadOnlySpan<byte> payload, out T? value)
    {
        try
        {
            value = JsonSerializer.Deserialize<T>(payload, s_Options);
            return value is not null;
        }
        catch (JsonException)
        {
            value = default;
            return false;
        }
    }
}
