/*
 * Stores a surface type in one byte, with Default standing for both a zeroed struct and an
 * assigned number past the end, such as 18. Comparison, hashing and naming work on that byte
 * alone.
 */
namespace VeskFPS.Constants;

/// <summary>What a surface is made of, which picks its sounds and impact effects.</summary>
public struct FpsSurfaceMaterial(byte raw) : IConstant<byte>, IEquatable<FpsSurfaceMaterial>
{
    public const byte Default = 0;
    public const byte Concrete = 1;
    public const byte Stone = 2;
    public const byte Dirt = 3;
    public const byte Grass = 4;
    public const byte Gravel = 5;
    public const byte Wood = 6;
    public const byte Plastic = 7;
    public const byte Gadget = 8;
    public const byte Flesh = 9;
    public const byte MetalSolid = 10;
    public const byte MetalHollowLight = 11;
    public const byte MetalHollowHeavy = 12;
    public const byte Treadplate = 13;
    public const byte Glass = 14;
    public const byte GlassBottle = 15;
    public const byte TinCan = 16;
    public const byte PaintTin = 17;

    /// <summary>
    /// Must stay one above the last material, since the setter and IsWithinBounds take their upper
    /// limit from it.
    /// </summary>
    public const int count = 18;

    public static readonly string[] names = ConstantTable.NamesOf<FpsSurfaceMaterial>();

    [Designer] private byte m_Value = raw;

    public byte value
    {
        readonly get => m_Value;
        set => m_Value = ConstantTable.OrFirst(value, count);
    }

    public static bool IsWithinBounds(byte raw) => ConstantTable.Holds(raw, count);

    /// <summary>
    /// An int variable has to be cast to byte before it gets here, and an unchecked cast wraps
    /// first: 257 arrives as 1 and is accepted as Concrete.
    /// </summary>
    public static implicit operator FpsSurfaceMaterial(byte raw) => new() { value = raw };

    public static implicit operator byte(FpsSurfaceMaterial constant) => constant.m_Value;

    public readonly bool Equals(FpsSurfaceMaterial other) => m_Value == other.m_Value;

    public override readonly bool Equals(object? other) => ConstantTable.Matches(this, m_Value, other);

    public override readonly int GetHashCode() => m_Value;

    public override readonly string ToString() => ConstantTable.NameOf(m_Value, names);
}
