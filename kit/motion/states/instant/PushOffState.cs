using VeskFPS.CharacterMotion.MotionData;
using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.States;

/// <summary>Kicks the character away and upwards, as from a wall.</summary>
[MotionGraphElement("Instant/Push Off", "Push Off")]
public sealed class PushOffState : InstantState
{
    private const float k_MinAngle = 0.1f;

    /// <summary>The direction in the world. Without it the character keeps its velocity.</summary>
    [Designer] internal VectorParameter? m_PushDirection;

    /// <summary>Degrees by which that is turned towards up, or down if negative, and never past it.</summary>
    [Designer] internal FloatDataReference m_PushUpAngle = 30f;

    /// <summary>Metres per second.</summary>
    [Designer] internal FloatDataReference m_PushSpeed = 5f;

    /// <summary>Whether the push adds to the velocity, rather than replacing it.</summary>
    [Designer] internal bool m_Additive = true;

    protected override Vector3 Launch(Vector3 velocity)
    {
        if (m_PushDirection?.value.normalised is not { } direction)
            return velocity;

        float angle = m_PushUpAngle.value;
        if (MathF.Abs(angle) > k_MinAngle)
            direction = Vector3.RotateTowards(direction, characterController.up * Maths.Sign(angle), MathF.Abs(angle));
        return direction * m_PushSpeed.value + (m_Additive ? velocity : Vector3.Zero);
    }
}
