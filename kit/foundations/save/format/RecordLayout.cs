namespace VeskSaveGames.Serialization;

/// <summary>
/// Save data is a 32-bit length and then records, little-endian throughout. A record is its size (32 bits, header
/// included), a <see cref="PropertyType"/>, a byte of <see cref="PropertyFlags"/> or
/// <see cref="SerializationContext"/>, a key or context id (32 bits; pops and unnamed properties have none), and the
/// payload.
/// </summary>
internal static class RecordLayout
{
    public const int k_TypeOffset = 4;
    public const int k_DetailOffset = 5;
    public const int k_KeyOffset = 6;
    public const int k_KeylessHeaderSize = 6;
    public const int k_HeaderSize = 10;

    /// <summary>The size of a length or an element count.</summary>
    public const int k_CountSize = sizeof(int);

    public const string k_MismatchedPop =
        "Popped serialization context does not match active context. Your save game might be messed up.";
}
