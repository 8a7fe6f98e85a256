namespace VeskFPS.CharacterMotion;

/// <summary>How many of a list of conditions must hold.</summary>
public enum ConditionRequirements
{
    AllTrue,
    AnyTrue,
}
