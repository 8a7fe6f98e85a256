namespace Highseat.Engine;

/// <summary>Names a parameter or a state, by its text or by that text's <see cref="StableHash"/>.</summary>
public readonly record struct AnimationName(int hash)
{
    public static implicit operator AnimationName(int hash) => new(hash);

    public static implicit operator AnimationName(string text) => new(StableHash.Of(text));
}
