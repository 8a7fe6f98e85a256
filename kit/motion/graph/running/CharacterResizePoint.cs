namespace VeskFPS.CharacterMotion;

/// <summary>The end of a character that stays in place while its height changes.</summary>
public enum CharacterResizePoint
{
    /// <summary>The feet on the ground; in the air the head, if the character tucks its legs up.</summary>
    Automatic,
    Bottom,
    Top,
}
