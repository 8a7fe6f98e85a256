using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.Conditions;

/// <summary>Compares a float parameter with a constant.</summary>
[MotionGraphElement("Parameters/Float", "Float")]
public sealed class FloatCondition : MotionGraphCondition
{
    /// <summary>The left side.</summary>
    [Designer] internal FloatParameter? m_Property;

    /// <summary>The right side.</summary>
    [Designer] internal float m_CompareValue;

    /// <summary>How the two must relate.</summary>
    [Designer] internal ComparisonType m_ComparisonType;

    public override bool CheckCondition(MotionGraphConnectable connectable) =>
        m_Property is not null && m_ComparisonType.Holds(m_Property.value, m_CompareValue);
}
