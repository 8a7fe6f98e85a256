namespace VeskFPS.CharacterMotion.States;

/// <summary>What a dash takes its direction from.</summary>
public enum DashDirection
{
    /// <summary>The way that the character faces.</summary>
    YawRelative,

    /// <summary>The way that it moves.</summary>
    MoveRelative,
}
