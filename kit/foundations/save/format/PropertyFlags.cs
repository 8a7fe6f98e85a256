namespace VeskSaveGames.Serialization;

/// <summary>How a property record's payload is to be read.</summary>
[Flags]
public enum PropertyFlags : byte
{
    None = 0,
    IsArray = 1,

    /// <summary>The record has no key and belongs to the named property before it.</summary>
    Unnammed = 2,

    /// <summary>There is no payload: a null text or collection.</summary>
    NullOrEmpty = 4,
}
