/*
 * Ranks the holders of input by number, which FpsInput uses both to index its handler counts and
 * to decide who has the focus. It takes the highest context with a handler, so one handler each
 * for Character and Menu gives 2, Menu. With no handlers the search finds nothing and the result
 * is None.
 */
namespace VeskFPS.Constants;

/// <summary>Who has the input. A later context takes the focus from an earlier one; None always has it.</summary>
public struct FpsInputContext(int raw) : IConstant<int>, IEquatable<FpsInputContext>
{
    /// <summary>
    /// Must stay 0: it is the floor for an empty search, and handlers with this context are never
    /// counted.
    /// </summary>
    public const int None = 0;
    public const int Character = 1;
    public const int Menu = 2;
    public const int Cutscene = 3;

    public const int count = 4;

    public static readonly string[] names = ConstantTable.NamesOf<FpsInputContext>();

    [Designer] private int m_Value = raw;

    public int value
    {
        readonly get => m_Value;
        set => m_Value = ConstantTable.OrFirst(value, count);
    }

    public static bool IsWithinBounds(int raw) => ConstantTable.Holds(raw, count);

    public static implicit operator FpsInputContext(int raw) => new() { value = raw };

    public static implicit operator int(FpsInputContext constant) => constant.m_Value;

    public readonly bool Equals(FpsInputContext other) => m_Value == other.m_Value;

    public override readonly bool Equals(object? other) => ConstantTable.Matches(this, m_Value, other);

    public override readonly int GetHashCode() => m_Value;

    public override readonly string ToString() => ConstantTable.NameOf(m_Value, names);
}
