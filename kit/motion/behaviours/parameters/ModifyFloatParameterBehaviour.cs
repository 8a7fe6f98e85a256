/*
 * Changes a float parameter once per Act of the base class, which calls Modify only when a
 * parameter is assigned. The new value comes from m_What, with m_Value as the operand for Set, Add
 * and Subtract only.
 */
using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.Behaviours;

/// <inheritdoc/>
[MotionGraphElement("Parameters/ModifyFloatParameter", "ModifyFloatParameterBehaviour")]
public sealed class ModifyFloatParameterBehaviour : ModifyParameterBehaviour<FloatParameter>
{
    /// <summary>The change.</summary>
    [Designer] internal What m_What;

    /// <summary>What is set, added or subtracted.</summary>
    [Designer] internal float m_Value;

    public enum What
    {
        Set,
        Reset,
        Add,
        Subtract,
        Floor,
        Ceiling,
    }

    protected override void Modify(FloatParameter parameter)
    {
        // Reset leaves early because ResetValue does the writing itself; falling through would
        // assign the parameter a second time.
        if (m_What == What.Reset)
        {
            parameter.ResetValue();
            return;
        }

        // Floor and Ceiling round by direction, not towards zero: -1.5 becomes -2 with Floor and
        // -1 with Ceiling.
        parameter.value = m_What switch
        {
            What.Set => m_Value,
            What.Add => parameter.value + m_Value,
            What.Subtract => parameter.value - m_Value,
            What.Floor => MathF.Floor(parameter.value),
            What.Ceiling => MathF.Ceiling(parameter.value),
            _ => parameter.value,
        };
    }
}
