/*
 * Numbers the axes that FpsInput.GetAxis can be asked for. That method reads the three mouse axes
 * from the input layer and passes the other six to the gamepad, which answers 0 for the gyro pair.
 * An assigned number outside 0 to 8 becomes MouseX.
 */
namespace VeskFPS.Constants;

/// <summary>The analogue inputs.</summary>
public struct FpsInputAxis(int raw) : IConstant<int>, IEquatable<FpsInputAxis>
{
    public const int MouseX = 0;
    public const int MouseY = 1;
    public const int MouseScroll = 2;
    public const int MoveX = 3;
    public const int MoveY = 4;
    public const int LookX = 5;
    public const int LookY = 6;
    public const int GyroX = 7;
    public const int GyroY = 8;

    public const int count = 9;

    public static readonly string[] names = ConstantTable.NamesOf<FpsInputAxis>();

    [Designer] private int m_Value = raw;

    public int value
    {
        readonly get => m_Value;
        set => m_Value = ConstantTable.OrFirst(value, count);
    }

    public static bool IsWithinBounds(int raw) => ConstantTable.Holds(raw, count);

    /// <summary>
    /// For this struct new() gives the zeroed value without running the primary constructor, so the
    /// number enters only through the checked setter.
    /// </summary>
    public static implicit operator FpsInputAxis(int raw) => new() { value = raw };

    public static implicit operator int(FpsInputAxis constant) => constant.m_Value;

    public readonly bool Equals(FpsInputAxis other) => m_Value == other.m_Value;

    public override readonly bool Equals(object? other) => ConstantTable.Matches(this, m_Value, other);

    public override readonly int GetHashCode() => m_Value;

    public override readonly string ToString() => ConstantTable.NameOf(m_Value, names);
}
