namespace VeskFPS.CharacterMotion.Conditions;

/// <summary>Tests the velocity that the character has.</summary>
[MotionGraphElement("Character/Velocity", "Velocity")]
public sealed class VelocityCondition : VelocityConditionBase
{
    protected override Vector3 velocity => characterController.velocity;
}
