/*
 * Writes a float to the animator's parameter; the entry and exit values both default to zero.
 */
namespace VeskFPS.CharacterMotion.Behaviours;

/// <inheritdoc/>
[MotionGraphElement("Animation/SetAnimatorFloat", "SetAnimatorFloatBehaviour")]
public sealed class SetAnimatorFloatBehaviour() : SetAnimatorValueBehaviour<float>(onEnterValue: 0f)
{
    protected override void Set(float value) => animator?.Set(parameter, value);
}
