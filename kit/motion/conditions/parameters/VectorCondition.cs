using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.Conditions;

/// <summary>Compares a part of a vector parameter with a constant. Lengths are compared squared.</summary>
[MotionGraphElement("Parameters/Vector", "Vector")]
public sealed class VectorCondition : MotionGraphCondition
{
    /// <summary>The vector, which is read as it is stored and never turned into the character's frame.</summary>
    [Designer] internal VectorParameter? m_Property;

    /// <summary>The part of it that is the left side.</summary>
    [Designer] internal VectorComponent m_What;

    /// <summary>How the two sides must relate.</summary>
    [Designer] internal ComparisonType m_ComparisonType;

    /// <summary>The right side.</summary>
    [Designer] internal float m_CompareValue;

    public enum VectorComponent
    {
        magnitude,
        x,
        y,
        z,
        characterHorizontal,
        characterUp,
    }

    public override bool CheckCondition(MotionGraphConnectable connectable)
    {
        if (m_Property?.value is not { } vector)
            return false;

        float squared = m_CompareValue * m_CompareValue;
        return m_What switch
        {
            VectorComponent.magnitude => m_ComparisonType.Holds(vector.LengthSquared(), squared),
            VectorComponent.characterHorizontal => m_ComparisonType.Holds(vector.xz.LengthSquared(), squared),
            VectorComponent.x => m_ComparisonType.Holds(vector.X, m_CompareValue),
            VectorComponent.y or VectorComponent.characterUp => m_ComparisonType.Holds(vector.Y, m_CompareValue),
            VectorComponent.z => m_ComparisonType.Holds(vector.Z, m_CompareValue),
            _ => false,
        };
    }
}
