using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using VeskFPS.Constants;

namespace VeskSaveGames.Serialization;

/// <summary>
/// Turns fixed-size values into payload bytes and back. A payload is the value as it lies in memory (every platform
/// that we run on is little-endian), except for flags and dates.
/// </summary>
internal static class ValueCodec
{
    private static readonly Dictionary<Type, PropertyType> s_Tags = new()
    {
        [typeof(bool)] = PropertyType.Bool,
        [typeof(byte)] = PropertyType.Byte,
        [typeof(sbyte)] = PropertyType.SignedByte,
        [typeof(char)] = PropertyType.Char,
        [typeof(short)] = PropertyType.Short,
        [typeof(ushort)] = PropertyType.UnsignedShort,
        [typeof(int)] = PropertyType.Int,
        [typeof(uint)] = PropertyType.UnsignedInt,
        [typeof(long)] = PropertyType.Long,
        [typeof(ulong)] = PropertyType.UnsignedLong,
        [typeof(float)] = PropertyType.Float,
        [typeof(double)] = PropertyType.Double,
        [typeof(Vector2)] = PropertyType.Vector2,
        [typeof(Vector3)] = PropertyType.Vector3,
        [typeof(Vector4)] = PropertyType.Vector4,
        [typeof(Vector2Int)] = PropertyType.Vector2Int,
        [typeof(Vector3Int)] = PropertyType.Vector3Int,
        [typeof(Quaternion)] = PropertyType.Quaternion,
        [typeof(Colour)] = PropertyType.Color,
        [typeof(PackedColour)] = PropertyType.Color32,
        [typeof(Guid)] = PropertyType.Guid,
        [typeof(DateTime)] = PropertyType.DateTime,
    };

    /// <summary>The tag of a type. Enumerations and constant types are stored as their raw numbers.</summary>
    /// <exception cref="NotSupportedException">The format has no such type.</exception>
    public static PropertyType TagOf<T>() where T : unmanaged
    {
        var type = typeof(T);
        if (type.IsEnum)
            type = type.GetEnumUnderlyingType();
        else if (type.IsAssignableTo(typeof(IConstant<int>)))
            type = typeof(int);
        else if (type.IsAssignableTo(typeof(IConstant<byte>)))
            type = typeof(byte);

        return s_Tags.TryGetValue(type, out var tag)
            ? tag
            : throw new NotSupportedException($"Save data cannot hold a {type.Name}: write its members one by one.");
    }

    public static int SizeOf<T>() where T : unmanaged => Unsafe.SizeOf<T>();

    public static void Encode<T>(T value, Span<byte> payload) where T : unmanaged
    {
        if (value is DateTime time)
            MemoryMarshal.Write(payload, time.ToBinary());
        else
            MemoryMarshal.Write(payload, value);
    }

    /// <summary>False when the payload is too short, or is no value of the type. See <see cref="Refusal"/>.</summary>
    public static bool TryDecode<T>(ReadOnlySpan<byte> payload, out T value) where T : unmanaged
    {
        if (!MemoryMarshal.TryRead(payload, out value))
            return false;

        if (typeof(T) == typeof(bool))
        {
            value = Unsafe.BitCast<bool, T>(payload[0] != 0);
        }
        else if (typeof(T) == typeof(DateTime))
        {
            if (!TryDecodeTime(MemoryMarshal.Read<long>(payload), out var time))
                return false;
            value = Unsafe.BitCast<DateTime, T>(time);
        }
        return true;
    }

    /// <summary>
    /// Why a decoded value must not be used, or none. Only damage puts these in a file: a value that is not a number
    /// would poison physics, motion and drawing, and an enumeration's value that it does not name reaches no case. An
    /// infinite number may stand for "never"; where it must not, its reader holds it to limits with
    /// <see cref="SavedLimits"/>.
    /// </summary>
    public static string? Refusal<T>(T value) where T : unmanaged => value switch
    {
        float number when float.IsNaN(number) => "it is not a number",
        double number when double.IsNaN(number) => "it is not a number",
        Vector2 vector when !float.IsFinite(vector.LengthSquared()) => "it is not a finite vector",
        Vector3 vector when !float.IsFinite(vector.LengthSquared()) => "it is not a finite vector",
        Vector4 vector when !float.IsFinite(vector.LengthSquared()) => "it is not a finite vector",
        Quaternion rotation when !float.IsFinite(rotation.LengthSquared()) => "it is not a finite rotation",
        Colour colour when !float.IsFinite(colour.r + colour.g + colour.b + colour.a) => "it is not a finite colour",
        Enum when !IsNamed(value) => $"it names no {typeof(T).Name}",
        _ => null,
    };

    /// <summary>The bytes that a text takes: its length, then its UTF-16 code units.</summary>
    public static long SizeOfText(string? text) => RecordLayout.k_CountSize + (long)sizeof(char) * (text?.Length ?? 0);

    /// <summary>Writes a text at the start of the payload, and moves the payload on past it.</summary>
    public static void EncodeText(string? text, ref Span<byte> payload)
    {
        var units = MemoryMarshal.AsBytes(text.AsSpan());
        MemoryMarshal.Write(payload, text?.Length ?? 0);
        units.CopyTo(payload[RecordLayout.k_CountSize..]);
        payload = payload[(RecordLayout.k_CountSize + units.Length)..];
    }

    /// <summary>Reads a text from the start of the payload, and moves the payload on past it.</summary>
    public static bool TryDecodeText(ref ReadOnlySpan<byte> payload, out string text)
    {
        text = "";
        if (!TryDecodeCount(ref payload, sizeof(char), out int length))
            return false;

        text = new string(MemoryMarshal.Cast<byte, char>(payload[..(length * sizeof(char))]));
        payload = payload[(length * sizeof(char))..];
        return true;
    }

    /// <summary>
    /// Reads an element count and moves on past it. False when that many cannot fit in the bytes left.
    /// </summary>
    public static bool TryDecodeCount(ref ReadOnlySpan<byte> payload, int leastElementSize, out int count)
    {
        if (!MemoryMarshal.TryRead(payload, out count))
            return false;

        payload = payload[RecordLayout.k_CountSize..];
        return count >= 0 && count <= payload.Length / leastElementSize;
    }

    /// <summary>Flags may be combined, so any of their values will do.</summary>
    private static bool IsNamed<T>(T value) where T : unmanaged =>
        typeof(T).IsDefined(typeof(FlagsAttribute), inherit: false) || Enum.IsDefined(typeof(T), value);

    private static bool TryDecodeTime(long bits, out DateTime time)
    {
        try
        {
            time = DateTime.FromBinary(bits);
            return true;
        }
        catch (ArgumentException)
        {
            time = default;
            return false;
        }
    }
}
