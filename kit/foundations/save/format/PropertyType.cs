namespace VeskSaveGames.Serialization;

/// <summary>The tag of a record. Save files store these numbers, so the order is fixed.</summary>
public enum PropertyType : byte
{
    EndOfData,

    /// <summary>Filler at the end of one of the writer's chunks; never in a file.</summary>
    NextBuffer,
    PushContext,
    PopContext,
    Bool,
    Byte,
    SignedByte,
    Char,
    Short,
    UnsignedShort,
    Int,
    UnsignedInt,
    Long,
    UnsignedLong,
    Float,
    Double,
    String,
    Vector2,
    Vector3,
    Vector4,
    Vector2Int,
    Vector3Int,
    Quaternion,
    Color,
    Color32,
    Guid,
    DateTime,
    Serializable,
}
