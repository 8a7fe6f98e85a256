namespace VeskFPS.CharacterMotion.Conditions;

/// <summary>Tests the slope of the contact with the ground, which tilts as the character rolls over an edge.</summary>
[MotionGraphElement("Character/Ground Normal", "Ground Normal")]
public sealed class GroundNormalCondition : SlopeCondition
{
    protected override Vector3 normal => characterController.groundNormal;
}
