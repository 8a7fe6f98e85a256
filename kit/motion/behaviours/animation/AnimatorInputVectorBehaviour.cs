namespace VeskFPS.CharacterMotion.Behaviours;

/// <summary>Tells an animator how the input is pushed, -1..1.</summary>
[MotionGraphElement("Animation/AnimatorInputVector", "AnimatorInputVectorBehaviour")]
public sealed class AnimatorInputVectorBehaviour : AnimatorVectorBehaviour
{
    protected override Vector2 vector => controller.inputMoveDirection * controller.inputMoveScale;
}
