/*
 * Gives each built-in inventory item a fixed int. Because designer and save data store that
 * number, an item's value must not change once it is in use. A number that is not in the table,
 * such as 30, becomes Undefined when assigned, so an unknown item does not turn into a real one.
 */
namespace VeskFPS.Constants;

/// <summary>The identifiers of the kit's own inventory items.</summary>
public struct FpsInventoryKey(int raw) : IConstant<int>, IEquatable<FpsInventoryKey>
{
    public const int Undefined = 0;
    public const int MeleeKnife = 1;
    public const int MeleeBaton = 2;
    /// <summary>
    /// The reserved entries occupy numbers within their group: melee runs from 1 to 5, so firearms
    /// begin at 6, and ammunition runs from 16 to 25, so armour begins at 26. Removing one would
    /// move the items after it.
    /// </summary>
    public const int MeleeReserved01 = 3;
    public const int MeleeReserved02 = 4;
    public const int MeleeReserved03 = 5;
    public const int FirearmPistol = 6;
    public const int FirearmRevolver = 7;
    public const int FirearmShotgun = 8;
    public const int FirearmAssaultRifle = 9;
    public const int FirearmSniperRifle = 10;
    public const int FirearmGrenadeLauncher = 11;
    public const int ThrownFragGrenade = 12;
    public const int ThrownReserved01 = 13;
    public const int WeaponReserved01 = 14;
    public const int WeaponReserved02 = 15;
    public const int Ammo9mm = 16;
    public const int Ammo357magnum = 17;
    public const int Ammo12gauge = 18;
    public const int Ammo556mm = 19;
    public const int Ammo762mm = 20;
    public const int Ammo40mmHE = 21;
    public const int AmmoReserved01 = 22;
    public const int AmmoReserved02 = 23;
    public const int AmmoReserved03 = 24;
    public const int AmmoReserved04 = 25;
    public const int ArmourBody = 26;
    public const int ArmourHelmet = 27;
    public const int KeyRing = 28;
    public const int Lockpick = 29;

    public const int count = 30;

    public static readonly string[] names = ConstantTable.NamesOf<FpsInventoryKey>();

    /// <summary>
    /// Takes the constructor's number as given, whereas value and the conversion from int go
    /// through OrFirst.
    /// </summary>
    [Designer] private int m_Value = raw;

    public int value
    {
        readonly get => m_Value;
        set => m_Value = ConstantTable.OrFirst(value, count);
    }

    public static bool IsWithinBounds(int raw) => ConstantTable.Holds(raw, count);

    public static implicit operator FpsInventoryKey(int raw) => new() { value = raw };

    public static implicit operator int(FpsInventoryKey constant) => constant.m_Value;

    public readonly bool Equals(FpsInventoryKey other) => m_Value == other.m_Value;

    public override readonly bool Equals(object? other) => ConstantTable.Matches(this, m_Value, other);

    public override readonly int GetHashCode() => m_Value;

    public override readonly string ToString() => ConstantTable.NameOf(m_Value, names);
}
