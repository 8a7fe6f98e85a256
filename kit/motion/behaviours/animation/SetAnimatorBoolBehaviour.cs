/*
 * Writes a bool to the animator's parameter, by default true on entry and false on exit.
 */
namespace VeskFPS.CharacterMotion.Behaviours;

/// <inheritdoc/>
[MotionGraphElement("Animation/SetAnimatorBool", "SetAnimatorBoolBehaviour")]
public sealed class SetAnimatorBoolBehaviour() : SetAnimatorValueBehaviour<bool>(onEnterValue: true)
{
    protected override void Set(bool value) => animator?.Set(parameter, value);
}
