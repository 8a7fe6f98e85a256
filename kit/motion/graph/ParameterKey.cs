namespace VeskFPS.CharacterMotion;

/// <summary>
/// Names a parameter of a graph. A text or its <see cref="StableHash"/> is accepted wherever a key is.
/// </summary>
public readonly record struct ParameterKey(int hash)
{
    public static implicit operator ParameterKey(int hash) => new(hash);

    public static implicit operator ParameterKey(string? name) => new(StableHash.Of(name));
}
