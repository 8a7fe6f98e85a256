/*
 * Sets off or resets a trigger parameter when the base class acts, and does nothing without a
 * parameter. Set goes through Trigger() rather than assigning a value, and is the default because
 * it comes first.
 */
using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.Behaviours;

/// <inheritdoc/>
[MotionGraphElement("Parameters/ModifyTriggerParameter", "ModifyTriggerParameterBehaviour")]
public sealed class ModifyTriggerParameterBehaviour : ModifyParameterBehaviour<TriggerParameter>
{
    /// <summary>The change.</summary>
    [Designer] internal What m_What;

    public enum What
    {
        Set,
        Reset,
    }

    protected override void Modify(TriggerParameter parameter)
    {
        if (m_What == What.Set)
            parameter.Trigger();
        else if (m_What == What.Reset)
            parameter.ResetValue();
    }
}
