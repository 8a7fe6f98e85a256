using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.Conditions;

/// <summary>Holds while a transform parameter is set, or while it is not.</summary>
[MotionGraphElement("Parameters/Transform", "Transform")]
public sealed class TransformCondition : MotionGraphCondition
{
    /// <summary>The parameter to read.</summary>
    [Designer] internal TransformParameter? m_Property;

    /// <summary>Whether it must be empty.</summary>
    [Designer] internal bool m_IsNull;

    public override bool CheckCondition(MotionGraphConnectable connectable) =>
        m_Property is not null && m_Property.value.Exists() != m_IsNull;
}
