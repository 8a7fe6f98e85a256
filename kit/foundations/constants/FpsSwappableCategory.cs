/*
 * Numbers the three quick-slot groups from 0 and converts to and from int through a checked
 * setter. There is no entry for "no category": a zeroed struct is Firearm, and so is an assigned
 * number outside the range, such as 3.
 */
namespace VeskFPS.Constants;

/// <summary>The groups of quick slots in a swappable inventory.</summary>
public struct FpsSwappableCategory(int raw) : IConstant<int>, IEquatable<FpsSwappableCategory>
{
    public const int Firearm = 0;
    public const int Melee = 1;
    public const int Thrown = 2;

    public const int count = 3;

    public static readonly string[] names = ConstantTable.NamesOf<FpsSwappableCategory>();

    [Designer] private int m_Value = raw;

    public int value
    {
        readonly get => m_Value;
        set => m_Value = ConstantTable.OrFirst(value, count);
    }

    /// <summary>
    /// Lets a caller test a number first, since a conversion replaces one that is out of range
    /// without reporting it.
    /// </summary>
    public static bool IsWithinBounds(int raw) => ConstantTable.Holds(raw, count);

    public static implicit operator FpsSwappableCategory(int raw) => new() { value = raw };

    public static implicit operator int(FpsSwappableCategory constant) => constant.m_Value;

    public readonly bool Equals(FpsSwappableCategory other) => m_Value == other.m_Value;

    public override readonly bool Equals(object? other) => ConstantTable.Matches(this, m_Value, other);

    public override readonly int GetHashCode() => m_Value;

    public override readonly string ToString() => ConstantTable.NameOf(m_Value, names);
}
