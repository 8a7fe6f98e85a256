/*
 * Builds the input manager's starting state from two tables, one of keys and one of gamepad
 * buttons. BuildManager turns a run of button ids into descriptions: Describe looks up the keys
 * and asks three switches for the display name, category and binding context. It also makes two
 * gamepad profiles, which differ in their name and sticks but take their buttons from the same
 * table. The code leans on the numeric order of the ids, both for the run itself and for the
 * ranges in the switches.
 */
using VeskFPS;
using VeskFPS.Constants;
using static VeskFPS.Constants.FpsInputButton;

namespace Highseat.Content;

/// <summary>The keys and gamepad layouts that the game starts with.</summary>
public static class DefaultControls
{
    /// <summary>
    /// Maps a button id to its two keys. A button may be left out, as NextWeapon is: Describe then
    /// gets the default pair instead of an exception. Repeating an id here would not fail either;
    /// the later entry would silently replace the earlier.
    /// </summary>
    private static readonly Dictionary<int, (Key primary, Key secondary)> s_Keys = new()
    {
        [Forward] = (Key.W, Key.UpArrow),
        [Backward] = (Key.S, Key.DownArrow),
        [Left] = (Key.A, Key.LeftArrow),
        [Right] = (Key.D, Key.RightArrow),
        [Jump] = (Key.Space, Key.None),
        [Sprint] = (Key.LeftShift, Key.None),
        [SprintToggle] = (Key.CapsLock, Key.None),
        [Crouch] = (Key.LeftControl, Key.C),
        [CrouchToggle] = (Key.Z, Key.None),
        [LeanLeft] = (Key.Q, Key.None),
        [LeanRight] = (Key.E, Key.None),
        [Use] = (Key.F, Key.None),
        [PrimaryFire] = (Key.Mouse0, Key.None),
        [SecondaryFire] = (Key.Mouse1, Key.None),
        [Aim] = (Key.Mouse1, Key.None),
        [AimToggle] = (Key.Mouse2, Key.None),
        [Reload] = (Key.R, Key.None),
        [SwitchWeaponModes] = (Key.X, Key.None),
        [Quickslot1] = (Key.Digit1, Key.None),
        [Quickslot2] = (Key.Digit2, Key.None),
        [Quickslot3] = (Key.Digit3, Key.None),
        [Quickslot4] = (Key.Digit4, Key.None),
        [Quickslot5] = (Key.Digit5, Key.None),
        [Quickslot6] = (Key.Digit6, Key.None),
        [Quickslot7] = (Key.Digit7, Key.None),
        [Quickslot8] = (Key.Digit8, Key.None),
        [Quickslot9] = (Key.Digit9, Key.None),
        [Quickslot10] = (Key.Digit0, Key.None),
        [DropWeapon] = (Key.G, Key.None),
        [Flashlight] = (Key.L, Key.None),
        [Ability] = (Key.V, Key.None),
        [QuickMenu] = (Key.Tab, Key.None),
        [QuickSave] = (Key.F5, Key.None),
        [QuickLoad] = (Key.F9, Key.None),
    };

    /// <summary>
    /// Unlike the keys, this table must have an entry for every value from 0 up to
    /// GamepadButton.Count, because BuildProfile reads it with the indexer, which throws on a
    /// missing one. One physical button may stand for several actions.
    /// </summary>
    private static readonly Dictionary<GamepadButton, FpsInputButton[]> s_Gamepad = new()
    {
        [GamepadButton.ButtonAorCross] = [Jump],
        [GamepadButton.ButtonBorCircle] = [CrouchToggle, Back, Cancel],
        [GamepadButton.ButtonXorSquare] = [Reload, Use],
        [GamepadButton.ButtonYorTriangle] = [NextWeapon],
        [GamepadButton.LBumper] = [Ability],
        [GamepadButton.LTrigger] = [Aim, SecondaryFire],
        [GamepadButton.RBumper] = [SwitchWeaponModes],
        [GamepadButton.RTrigger] = [PrimaryFire],
        [GamepadButton.DPad_Up] = [Flashlight],
        [GamepadButton.DPad_Down] = [DropWeapon],
        [GamepadButton.DPad_Left] = [LeanLeft],
        [GamepadButton.DPad_Right] = [LeanRight],
        [GamepadButton.AnaloguePressL] = [SprintToggle],
        [GamepadButton.AnaloguePressR] = [AimToggle],
        [GamepadButton.Start] = [Menu],
        [GamepadButton.Select] = [QuickMenu],
    };

    /// <summary>
    /// The range starts at Forward and its length is count - Forward, so it ends at count - 1 and
    /// ids below Forward get no description. The entry at index i is therefore for id Forward + i.
    /// </summary>
    public static VeskFpsInputManager BuildManager() => new()
    {
        m_InputButtons = [.. Enumerable.Range(Forward, FpsInputButton.count - Forward).Select(Describe)],
        m_GamepadProfiles =
        [
            BuildProfile("Standard", AnalogueSetup.LeftMoveRightLook),
            BuildProfile("Left-handed", AnalogueSetup.RightMoveLeftLook),
        ],
    };

    private static InputButtonInfo Describe(int button)
    {
        (Key primary, Key secondary) = s_Keys.GetValueOrDefault(button);
        // The id doubles as the index into names.
        return new InputButtonInfo(
            names[button], GetDisplayName(button), primary, secondary, GetCategory(button), GetContext(button));
    }

    /// <summary>
    /// The first matching arm wins, so the special cases must stay above the last one, which puts a
    /// space before each capital and trims the front: "LeanLeft" gives "Lean Left". Slots count
    /// from one, so Quickslot1 gives "Slot 1".
    /// </summary>
    private static string GetDisplayName(int button) => button switch
    {
        SprintToggle or CrouchToggle or AimToggle => names[button].Replace("Toggle", " (Toggle)"),
        >= Quickslot1 and <= Quickslot10 => $"Slot {button - Quickslot1 + 1}",
        PrimaryFire => "Fire",
        SwitchWeaponModes => "Fire Mode",
        PrevWeapon => "Previous Weapon",
        SwitchWeapon => "Last Weapon",
        Flashlight => "Light",
        OpticsLightPlus => "Brighter Reticle",
        OpticsLightMinus => "Dimmer Reticle",
        _ => string.Concat(names[button].Select(letter => char.IsUpper(letter) ? $" {letter}" : $"{letter}")).Trim(),
    };

    /// <summary>
    /// Ranges include both ends and follow the numeric values of the ids, so renumbering a button
    /// or adding one inside a range can change its category. Where arms overlap, the upper one
    /// decides.
    /// </summary>
    private static InputCategory GetCategory(int button) => button switch
    {
        >= Forward and <= LeanRight => InputCategory.Movement,
        Use or PickUp => InputCategory.Interaction,
        (>= PrimaryFire and <= AimToggle) or (>= Ability and <= OpticsLightMinus) => InputCategory.Combat,
        >= Quickslot1 and <= QuickMenu => InputCategory.Inventory,
        _ => InputCategory.Miscellaneous,
    };

    // A weapon either aims or has a second attack, so those two share the right button.
    private static KeyBindingContext GetContext(int button) => button switch
    {
        Aim or AimToggle => KeyBindingContext.WeaponAim,
        SecondaryFire => KeyBindingContext.WeaponSecondary,
        _ => KeyBindingContext.Default,
    };

    /// <summary>
    /// Mappings are listed by the numeric value of the gamepad button. A change to the table
    /// reaches both profiles.
    /// </summary>
    private static GamepadProfile BuildProfile(string name, AnalogueSetup sticks) => new()
    {
        m_Name = name,
        m_AnalogueSetup = sticks,
        m_ButtonMappings =
        [
            .. Enumerable.Range(0, (int)GamepadButton.Count)
                .Select(button => new GamepadProfile.ButtonMappings(s_Gamepad[(GamepadButton)button])),
        ],
    };
}
