/*
 * Numbers the kit's actions so that they can serve as array positions as well as names.
 * GamepadInput keeps one state per action at the action's number, and FpsInput combines that state
 * with the key bindings' answer for the same action. A raw number is checked on its way in through
 * the value setter, which the conversion from int uses, and becomes None when it is outside the
 * range.
 */
namespace VeskFPS.Constants;

/// <summary>The actions that keys and gamepad buttons are bound to. The first four cannot be rebound.</summary>
public struct FpsInputButton(int raw) : IConstant<int>, IEquatable<FpsInputButton>
{
    public const int None = 0;
    public const int Menu = 1;
    public const int Back = 2;
    public const int Cancel = 3;
    public const int Forward = 4;
    public const int Backward = 5;
    public const int Left = 6;
    public const int Right = 7;
    public const int Jump = 8;
    public const int Sprint = 9;
    public const int SprintToggle = 10;
    public const int Crouch = 11;
    public const int CrouchToggle = 12;
    public const int LeanLeft = 13;
    public const int LeanRight = 14;
    public const int Use = 15;
    public const int PickUp = 16;
    public const int PrimaryFire = 17;
    public const int SecondaryFire = 18;
    public const int SwitchWeaponModes = 19;
    public const int Reload = 20;
    public const int Aim = 21;
    public const int AimToggle = 22;
    /// <summary>
    /// The ten slots run without a gap, so slot n is 22 + n: 23 for the first and 32 for the tenth.
    /// </summary>
    public const int Quickslot1 = 23;
    public const int Quickslot2 = 24;
    public const int Quickslot3 = 25;
    public const int Quickslot4 = 26;
    public const int Quickslot5 = 27;
    public const int Quickslot6 = 28;
    public const int Quickslot7 = 29;
    public const int Quickslot8 = 30;
    public const int Quickslot9 = 31;
    public const int Quickslot10 = 32;
    public const int PrevWeapon = 33;
    public const int NextWeapon = 34;
    public const int SwitchWeapon = 35;
    public const int DropWeapon = 36;
    public const int Inspect = 37;
    public const int Holster = 38;
    public const int QuickMenu = 39;
    public const int Stats = 40;
    public const int Inventory = 41;
    public const int Character = 42;
    public const int Crafting = 43;
    public const int Journal = 44;
    public const int Map = 45;
    public const int QuickSave = 46;
    public const int QuickLoad = 47;
    public const int Ability = 48;
    public const int Flashlight = 49;
    public const int OpticsLightPlus = 50;
    public const int OpticsLightMinus = 51;

    /// <summary>
    /// One more than the highest action, and the length of GamepadInput's tables. A new action
    /// belongs at the end, with this raised by one: inserting it earlier would shift the later
    /// numbers, and designer and save data that store them would then mean other actions.
    /// </summary>
    public const int count = 52;

    public static readonly string[] names = ConstantTable.NamesOf<FpsInputButton>();

    [Designer] private int m_Value = raw;

    public int value
    {
        readonly get => m_Value;
        set => m_Value = ConstantTable.OrFirst(value, count);
    }

    public static bool IsWithinBounds(int raw) => ConstantTable.Holds(raw, count);

    public static implicit operator FpsInputButton(int raw) => new() { value = raw };

    public static implicit operator int(FpsInputButton constant) => constant.m_Value;

    public readonly bool Equals(FpsInputButton other) => m_Value == other.m_Value;

    public override readonly bool Equals(object? other) => ConstantTable.Matches(this, m_Value, other);

    public override readonly int GetHashCode() => m_Value;

    public override readonly string ToString() => ConstantTable.NameOf(m_Value, names);
}
