/*
 * Checks whether two switches agree or differ; an unset switch makes the base class answer false,
 * even for NotEqual.
 */
using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.Conditions;

/// <inheritdoc/>
[MotionGraphElement("Parameters/Compare Switches", "Compare Switches")]
public sealed class CompareSwitchesCondition : ParameterPairCondition<SwitchParameter>
{
    /// <summary>Whether the two must agree or differ.</summary>
    [Designer] internal Comparison m_Comparison;

    public enum Comparison
    {
        Equal,
        NotEqual,
    }

    /// <summary>
    /// Any setting but Equal tests for a difference, so on against off gives true.
    /// </summary>
    protected override bool Compare(SwitchParameter left, SwitchParameter right) =>
        m_Comparison == Comparison.Equal ? left.on == right.on : left.on != right.on;
}
