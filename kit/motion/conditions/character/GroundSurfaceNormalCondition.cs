namespace VeskFPS.CharacterMotion.Conditions;

/// <summary>Tests the slope of the ground itself, which an edge does not change.</summary>
[MotionGraphElement("Character/Ground Surface Normal", "Ground Surface Normal")]
public sealed class GroundSurfaceNormalCondition : SlopeCondition
{
    protected override Vector3 normal => characterController.groundSurfaceNormal;
}
