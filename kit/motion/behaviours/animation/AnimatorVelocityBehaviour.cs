namespace VeskFPS.CharacterMotion.Behaviours;

/// <summary>Tells an animator the character's velocity in its own frame, in metres per second.</summary>
[MotionGraphElement("Animation/AnimatorVelocity", "AnimatorVelocityBehaviour")]
public sealed class AnimatorVelocityBehaviour : AnimatorVectorBehaviour
{
    protected override Vector2 vector => new(
        Vector3.Dot(characterController.velocity, characterController.right),
        Vector3.Dot(characterController.velocity, characterController.forward));
}
