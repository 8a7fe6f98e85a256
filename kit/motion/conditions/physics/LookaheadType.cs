namespace VeskFPS.CharacterMotion.Conditions;

/// <summary>What a look-ahead follows. Horizontal and vertical are the character's own.</summary>
public enum LookaheadType
{
    VelocityAllAxes,
    VelocityHorizontalPlane,
    VelocityVertical,
    DirectionAllAxes,
    DirectionHorizontalPlane,
    DirectionVertical,
    InputDirection,
}
