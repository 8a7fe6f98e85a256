namespace VeskSaveGames.Serialization;

/// <summary>
/// Names a saved property by the hash of a text. Classes make theirs once, as static fields; a text or a plain hash
/// is accepted wherever a key is.
/// </summary>
public readonly record struct VeskSerializationKey(int hash)
{
    public VeskSerializationKey(string? text) : this(VeskSerializationUtilities.StringToHash(text))
    {
    }

    public bool isValid => hash != 0;

    /// <summary>The text that the key was made from, when one was seen in this run, for messages.</summary>
    public override string ToString() => VeskSerializationUtilities.NameOf(hash);

    public static implicit operator int(VeskSerializationKey key) => key.hash;

    public static implicit operator VeskSerializationKey(int hash) => new(hash);

    public static implicit operator VeskSerializationKey(string? text) => new(text);
}
