/*
 * Passes the base's entry or exit value to the animator's integer parameter, if there is an
 * animator.
 */
namespace VeskFPS.CharacterMotion.Behaviours;

/// <inheritdoc/>
[MotionGraphElement("Animation/SetAnimatorInt", "SetAnimatorIntBehaviour")]
public sealed class SetAnimatorIntBehaviour() : SetAnimatorValueBehaviour<int>(onEnterValue: 0)
{
    protected override void Set(int value) => animator?.Set(parameter, value);
}
