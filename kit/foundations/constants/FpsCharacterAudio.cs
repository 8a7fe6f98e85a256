/*
 * Wraps a sound's number so that it converts to and from int and can index a character's clip and
 * timer arrays directly.
 */
namespace VeskFPS.Constants;

/// <summary>The sounds that a character makes.</summary>
public struct FpsCharacterAudio(int raw) : IConstant<int>, IEquatable<FpsCharacterAudio>
{
    public const int Undefined = 0;
    public const int Oof = 1;
    public const int Pain = 2;
    public const int Collapse = 3;
    public const int BoneBreak = 4;
    public const int Negative = 5;

    /// <summary>
    /// Must stay one above the highest constant, since it sizes those arrays; NamesOf skips it by
    /// name.
    /// </summary>
    public const int count = 6;

    /// <summary>
    /// Looked up by value, so the constants must run from 0 without gaps.
    /// </summary>
    public static readonly string[] names = ConstantTable.NamesOf<FpsCharacterAudio>();

    [Designer] private int m_Value = raw;

    public int value
    {
        readonly get => m_Value;
        set => m_Value = ConstantTable.OrFirst(value, count);
    }

    public static bool IsWithinBounds(int raw) => ConstantTable.Holds(raw, count);

    /// <summary>
    /// Goes through the setter, not the constructor, which stores raw unchecked: 5 stays Negative,
    /// while 6 or -1 becomes Undefined.
    /// </summary>
    public static implicit operator FpsCharacterAudio(int raw) => new() { value = raw };

    public static implicit operator int(FpsCharacterAudio constant) => constant.m_Value;

    public readonly bool Equals(FpsCharacterAudio other) => m_Value == other.m_Value;

    public override readonly bool Equals(object? other) => ConstantTable.Matches(this, m_Value, other);

    public override readonly int GetHashCode() => m_Value;

    public override readonly string ToString() => ConstantTable.NameOf(m_Value, names);
}
