namespace VeskFPS.CharacterMotion.Conditions;

/// <summary>Holds while the character is grounded, or while it is not.</summary>
[MotionGraphElement("Character/Ground Contact", "Ground Contact")]
public sealed class GroundContactCondition : MotionGraphCondition
{
    /// <summary>Whether it must be grounded.</summary>
    [Designer] internal bool m_Comparison;

    public override bool CheckCondition(MotionGraphConnectable connectable) =>
        characterController.isGrounded == m_Comparison;
}
