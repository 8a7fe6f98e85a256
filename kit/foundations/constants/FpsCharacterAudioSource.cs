/*
 * Wraps the numbers 0 to 2 in a type of their own that still converts to and from int. A
 * conversion from int goes through the value setter, which puts the first constant in place of a
 * number outside the range, so 3 becomes Head. Equality and hashing use the number alone, and
 * ToString looks it up in names.
 */
namespace VeskFPS.Constants;

/// <summary>Where on a character a sound comes from.</summary>
public struct FpsCharacterAudioSource(int raw) : IConstant<int>, IEquatable<FpsCharacterAudioSource>
{
    public const int Head = 0;
    public const int Body = 1;
    public const int Feet = 2;

    public const int count = 3;

    public static readonly string[] names = ConstantTable.NamesOf<FpsCharacterAudioSource>();

    [Designer] private int m_Value = raw;

    public int value
    {
        readonly get => m_Value;
        set => m_Value = ConstantTable.OrFirst(value, count);
    }

    public static bool IsWithinBounds(int raw) => ConstantTable.Holds(raw, count);

    public static implicit operator FpsCharacterAudioSource(int raw) => new() { value = raw };

    public static implicit operator int(FpsCharacterAudioSource constant) => constant.m_Value;

    public readonly bool Equals(FpsCharacterAudioSource other) => m_Value == other.m_Value;

    public override readonly bool Equals(object? other) => ConstantTable.Matches(this, m_Value, other);

    public override readonly int GetHashCode() => m_Value;

    public override readonly string ToString() => ConstantTable.NameOf(m_Value, names);
}
