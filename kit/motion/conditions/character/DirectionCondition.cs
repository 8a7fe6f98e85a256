using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.Conditions;

/// <summary>Tests the angle between a vector parameter and the way that the character faces, moves or steers.</summary>
[MotionGraphElement("Character/Direction", "Direction")]
public sealed class DirectionCondition : MotionGraphCondition
{
    // Both are squares.
    private const float k_MinVectorLength = 1e-4f;
    private const float k_MinSpeedSquared = 1e-4f;

    private const float k_MinInputScale = 0.025f;

    /// <summary>The direction in the world to measure against.</summary>
    [Designer] internal VectorParameter? m_VectorParameter;

    /// <summary>Degrees in 0..180.</summary>
    [Designer] internal float m_Angle = 45f;

    /// <summary>Whether the angle must be less than that, rather than greater.</summary>
    [Designer] internal bool m_LessThan = true;

    /// <summary>The character's direction, and whether the parameter is made level first.</summary>
    [Designer] internal Comparison m_Comparison = Comparison.YawVsHorizontal;

    public enum Comparison
    {
        YawVsVector,
        YawVsHorizontal,
        AimVsVector,
        VelocityVsVector,
        VelocityVsHorizontal,
        InputVsHorizontal,
    }

    public override bool CheckCondition(MotionGraphConnectable connectable)
    {
        if (m_VectorParameter?.value is not { } vector || vector.LengthSquared() <= k_MinVectorLength)
            return false;
        if (GetOwnDirection() is not { } own)
            return false;

        if (m_Comparison is Comparison.YawVsHorizontal or Comparison.VelocityVsHorizontal
            or Comparison.InputVsHorizontal)
            vector.Y = 0f;

        float angle = Vector3.Angle(own, vector);
        return m_LessThan ? angle < m_Angle : angle > m_Angle;
    }

    protected override void OnValidate() => m_Angle = Maths.Clamp(m_Angle, 0f, 180f);

    private static Vector3? IfMoving(Vector3 velocity) =>
        velocity.LengthSquared() < k_MinSpeedSquared ? null : velocity;

    private Vector3? GetOwnDirection() => m_Comparison switch
    {
        Comparison.YawVsVector or Comparison.YawVsHorizontal => characterController.forward,
        Comparison.AimVsVector => controller.aimController.OrNone()?.forward,
        Comparison.VelocityVsVector => IfMoving(characterController.velocity),
        Comparison.VelocityVsHorizontal => IfMoving(characterController.velocity with { Y = 0f }),
        Comparison.InputVsHorizontal when controller.inputMoveScale >= k_MinInputScale =>
            controller.worldInputDirection,
        _ => null,
    };
}
