using VeskFPS.Constants;

namespace VeskFPS;

/// <summary>Fires a firearm that is not held, such as one on the shoulder, with the ability button.</summary>
public class InputAbilityFirearm : FirearmInputBase
{
    protected override FpsInputButton fireButton => FpsInputButton.Ability;
}
