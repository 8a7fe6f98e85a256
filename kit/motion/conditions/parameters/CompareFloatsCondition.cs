/*
 * Tests one float parameter against another; the base class answers false while either is unset,
 * so Compare needs no null check.
 */
using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.Conditions;

/// <inheritdoc/>
[MotionGraphElement("Parameters/Compare Floats", "Compare Floats")]
public sealed class CompareFloatsCondition : ParameterPairCondition<FloatParameter>
{
    /// <summary>How the two must relate.</summary>
    [Designer] internal Comparison m_Comparison;

    /// <summary>
    /// Reads both values afresh, with m_PropertyA as the left operand.
    /// </summary>
    protected override bool Compare(FloatParameter left, FloatParameter right) =>
        m_Comparison.Holds(left.value, right.value);
}
