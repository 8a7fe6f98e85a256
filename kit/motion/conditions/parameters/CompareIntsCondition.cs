/*
 * Relates the current values of two integer parameters; with either one unset, the base class
 * answers false without calling Compare, whatever the comparison.
 */
using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.Conditions;

/// <inheritdoc/>
[MotionGraphElement("Parameters/Compare Ints", "Compare Ints")]
public sealed class CompareIntsCondition : ParameterPairCondition<IntParameter>
{
    /// <summary>How the two must relate.</summary>
    [Designer] internal Comparison m_Comparison;

    protected override bool Compare(IntParameter left, IntParameter right) =>
        m_Comparison.Holds(left.value, right.value);
}
