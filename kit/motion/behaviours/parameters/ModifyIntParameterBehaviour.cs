/*
 * Changes an integer parameter once per Act of the base class, which skips Modify when no
 * parameter is assigned. Add and Subtract build on the current value, so repeated activations
 * accumulate: with m_Value 3, 10 becomes 13, then 16.
 */
using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.Behaviours;

/// <inheritdoc/>
[MotionGraphElement("Parameters/ModifyIntParameter", "ModifyIntParameterBehaviour")]
public sealed class ModifyIntParameterBehaviour : ModifyParameterBehaviour<IntParameter>
{
    /// <summary>The change.</summary>
    [Designer] internal What m_What;

    /// <summary>What is set, added or subtracted.</summary>
    [Designer] internal int m_Value;

    public enum What
    {
        Set,
        Reset,
        Add,
        Subtract,
    }

    protected override void Modify(IntParameter parameter)
    {
        // A value of m_What outside the four leaves the parameter untouched.
        if (m_What == What.Set)
            parameter.value = m_Value;
        else if (m_What == What.Reset)
            parameter.ResetValue();
        else if (m_What == What.Add)
            parameter.value += m_Value;
        else if (m_What == What.Subtract)
            parameter.value -= m_Value;
    }
}
