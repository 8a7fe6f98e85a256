using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.Conditions;

/// <summary>Compares the seconds since a recorded moment with a constant: the way to build a cooldown.</summary>
[MotionGraphElement("Parameters/Compare Time", "Compare Time")]
public sealed class CompareTimeCondition : MotionGraphCondition
{
    /// <summary>The game time of the moment.</summary>
    [Designer] internal FloatParameter? m_TimeValue;

    /// <summary>Seconds.</summary>
    [Designer] internal float m_CompareValue;

    /// <summary>How the time since the moment must relate to those.</summary>
    [Designer] internal Comparison m_ComparisonType;

    public enum Comparison
    {
        Greater,
        GreaterOrEqual,
        Less,
        LessOrEqual,
    }

    public override bool CheckCondition(MotionGraphConnectable connectable)
    {
        if (m_TimeValue is null)
            return false;

        float since = Clock.time - m_TimeValue.value;
        return m_ComparisonType switch
        {
            Comparison.Greater => since > m_CompareValue,
            Comparison.GreaterOrEqual => since >= m_CompareValue,
            Comparison.Less => since < m_CompareValue,
            Comparison.LessOrEqual => since <= m_CompareValue,
            _ => false,
        };
    }
}
