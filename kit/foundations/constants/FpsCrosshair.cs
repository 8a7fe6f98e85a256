/*
 * Holds a crosshair choice as a single byte and converts to and from it. The setter behind the
 * conversion turns a number outside the range into the first constant, so 2 reads back as Default.
 */
namespace VeskFPS.Constants;

/// <summary>The kinds of crosshair.</summary>
public struct FpsCrosshair(byte raw) : IConstant<byte>, IEquatable<FpsCrosshair>
{
    public const byte Default = 0;
    /// <summary>
    /// This is 1 and not 0, so a zeroed struct means Default and None has to be set explicitly.
    /// </summary>
    public const byte None = 1;

    public const int count = 2;

    public static readonly string[] names = ConstantTable.NamesOf<FpsCrosshair>();

    [Designer] private byte m_Value = raw;

    public byte value
    {
        readonly get => m_Value;
        set => m_Value = ConstantTable.OrFirst(value, count);
    }

    public static bool IsWithinBounds(byte raw) => ConstantTable.Holds(raw, count);

    public static implicit operator FpsCrosshair(byte raw) => new() { value = raw };

    public static implicit operator byte(FpsCrosshair constant) => constant.m_Value;

    public readonly bool Equals(FpsCrosshair other) => m_Value == other.m_Value;

    public override readonly bool Equals(object? other) => ConstantTable.Matches(this, m_Value, other);

    public override readonly int GetHashCode() => m_Value;

    public override readonly string ToString() => ConstantTable.NameOf(m_Value, names);
}
