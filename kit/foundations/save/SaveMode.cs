/*
 * Wraps an int so that modes pass as numbers yet stay a distinct type, with equality and hash
 * resting on that int alone.
 */
using VeskFPS.Constants;

namespace VeskSaveGames;

/// <summary>Why objects are being written: for a save file, or to carry them into the next scene.</summary>
public struct SaveMode(int raw) : IConstant<int>, IEquatable<SaveMode>
{
    public const int Default = 0;
    public const int Persistence = 1;

    /// <summary>
    /// Bounds the setter and IsWithinBounds, so it must grow with any mode added after 1.
    /// </summary>
    public const int count = 2;

    public static readonly string[] names = ConstantTable.NamesOf<SaveMode>();

    /// <summary>
    /// The constructor stores raw without the setter's OrFirst step; default(SaveMode) holds 0,
    /// which equals Default.
    /// </summary>
    [Designer] private int m_Value = raw;

    public int value
    {
        readonly get => m_Value;
        set => m_Value = ConstantTable.OrFirst(value, count);
    }

    public static bool IsWithinBounds(int raw) => ConstantTable.Holds(raw, count);

    /// <summary>
    /// Goes through the setter, so a plain int such as SaveMode.Default is passed through OrFirst.
    /// </summary>
    public static implicit operator SaveMode(int raw) => new() { value = raw };

    public static implicit operator int(SaveMode constant) => constant.m_Value;

    public readonly bool Equals(SaveMode other) => m_Value == other.m_Value;

    public override readonly bool Equals(object? other) => ConstantTable.Matches(this, m_Value, other);

    public override readonly int GetHashCode() => m_Value;

    public override readonly string ToString() => ConstantTable.NameOf(m_Value, names);
}
