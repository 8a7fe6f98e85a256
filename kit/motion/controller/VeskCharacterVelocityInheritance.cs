namespace VeskCC;

/// <summary>Which part of a platform's motion counts in the velocity of a character that rides it.</summary>
public enum VeskCharacterVelocityInheritance
{
    None,
    Full,
    HorizontalOnly,
    VerticalOnly,
}
