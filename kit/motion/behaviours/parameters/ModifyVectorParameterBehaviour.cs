/*
 * Changes a vector parameter once per Act of the base class, which has already ruled out a missing
 * parameter. Each change reads its own operand: m_Value for Set, Add and Subtract, m_Multiplier
 * for Multiply, m_Clamp for ClampMagnitude. The others ignore all three.
 */
using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.Behaviours;

/// <inheritdoc/>
[MotionGraphElement("Parameters/ModifyVectorParameter", "ModifyVectorParameterBehaviour")]
public sealed class ModifyVectorParameterBehaviour : ModifyParameterBehaviour<VectorParameter>
{
    /// <summary>The change.</summary>
    [Designer] internal What m_What;

    /// <summary>What is set, added or subtracted.</summary>
    [Designer] internal Vector3 m_Value;

    /// <summary>What it is multiplied by.</summary>
    [Designer] internal float m_Multiplier = 1f;

    /// <summary>The length that it is cut down to.</summary>
    [Designer] internal float m_Clamp = 1f;

    public enum What
    {
        Set,
        Reset,
        Add,
        Subtract,
        Multiply,
        Normalize,

        /// <summary>Removes its part along the character's up.</summary>
        Flatten,
        ClampMagnitude,
    }

    protected override void Modify(VectorParameter parameter)
    {
        if (m_What == What.Reset)
        {
            parameter.ResetValue();
            return;
        }

        // The result is computed from the current value and then written back whole. With up at
        // (0, 1, 0), Flatten turns (3, 4, 0) into (3, 0, 0); ClampMagnitude at 1 turns it into
        // (0.6, 0.8, 0), and leaves shorter vectors alone.
        parameter.value = m_What switch
        {
            What.Set => m_Value,
            What.Add => parameter.value + m_Value,
            What.Subtract => parameter.value - m_Value,
            What.Multiply => parameter.value * m_Multiplier,
            What.Normalize => parameter.value.normalised,
            What.Flatten => Vector3.ProjectOnPlane(parameter.value, characterController.up),
            What.ClampMagnitude => Vector3.ClampLength(parameter.value, m_Clamp),
            _ => parameter.value,
        };
    }
}
