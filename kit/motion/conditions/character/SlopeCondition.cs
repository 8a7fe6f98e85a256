namespace VeskFPS.CharacterMotion.Conditions;

/// <summary>Compares the slope under the character with a constant. It is false in the air.</summary>
public abstract class SlopeCondition : MotionGraphCondition
{
    /// <summary>Degrees from level.</summary>
    [Designer] internal float m_SlopeAngle = 45f;

    /// <summary>How the slope must relate to those.</summary>
    [Designer] internal Comparison m_Comparison;

    public enum Comparison
    {
        GreaterThan,
        GreaterOrEqual,
        LessThan,
        LessOrEqual,
        EqualTo,
    }

    protected abstract Vector3 normal { get; }

    public sealed override bool CheckCondition(MotionGraphConnectable connectable)
    {
        if (!characterController.isGrounded)
            return false;

        float slope = Vector3.Angle(normal, characterController.up);
        return m_Comparison switch
        {
            Comparison.GreaterThan => slope > m_SlopeAngle,
            Comparison.GreaterOrEqual => slope >= m_SlopeAngle,
            Comparison.LessThan => slope < m_SlopeAngle,
            Comparison.LessOrEqual => slope <= m_SlopeAngle,
            Comparison.EqualTo => Maths.Approximately(slope, m_SlopeAngle),
            _ => false,
        };
    }
}
