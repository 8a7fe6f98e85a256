namespace VeskFPS.CharacterMotion.Conditions;

/// <summary>Tests the velocity that the character last asked for, whatever stood in its way.</summary>
[MotionGraphElement("Character/Target Velocity", "Target Velocity")]
public sealed class TargetVelocityCondition : VelocityConditionBase
{
    protected override Vector3 velocity => characterController.targetVelocity;
}
