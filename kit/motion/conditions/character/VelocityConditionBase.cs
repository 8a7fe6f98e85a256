/*
 * Measures one part of a velocity that the derived class supplies and compares it with a constant.
 * CheckCondition picks the part, then hands it to CompareSpeed for a length without direction, or
 * to CompareAlong for a signed amount along an axis.
 */
namespace VeskFPS.CharacterMotion.Conditions;

/// <summary>Compares a part of a velocity with a constant. Speeds are compared squared.</summary>
public abstract class VelocityConditionBase : MotionGraphCondition
{
    /// <summary>The part of the velocity.</summary>
    [Designer] internal VelocityType m_VelocityType;

    /// <summary>How it must relate to the constant.</summary>
    [Designer] internal ComparisonType m_ComparisonType = ComparisonType.GreaterThan;

    /// <summary>Metres per second.</summary>
    [Designer] internal float m_CompareValue;

    public enum VelocityType
    {
        CharacterSpeed,
        HorizontalSpeed,
        VerticalVelocity,
        GroundSpeed,
        GroundSurfaceSpeed,
        YawVelocity,
        YawGroundVelocity,
        YawGroundSurfaceVelocity,
    }

    protected abstract Vector3 velocity { get; }

    private Vector3 alongGround => Vector3.ProjectOnPlane(velocity, characterController.groundNormal);

    private Vector3 alongSurface => Vector3.ProjectOnPlane(velocity, characterController.groundSurfaceNormal);

    /// <summary>
    /// The yaw ground cases flatten onto the slope first and then measure along forward, so they
    /// can give less than the speed along the slope.
    /// </summary>
    public sealed override bool CheckCondition(MotionGraphConnectable connectable) => m_VelocityType switch
    {
        VelocityType.CharacterSpeed => CompareSpeed(velocity),
        VelocityType.HorizontalSpeed => CompareSpeed(velocity with { Y = 0f }),
        VelocityType.VerticalVelocity => CompareAlong(velocity, characterController.up),
        VelocityType.GroundSpeed => CompareSpeed(alongGround),
        VelocityType.GroundSurfaceSpeed => CompareSpeed(alongSurface),
        VelocityType.YawVelocity => CompareAlong(velocity, characterController.forward),
        VelocityType.YawGroundVelocity => CompareAlong(alongGround, characterController.forward),
        VelocityType.YawGroundSurfaceVelocity => CompareAlong(alongSurface, characterController.forward),
        _ => false,
    };

    /// <summary>
    /// Squaring both sides spares a root: (3, 4, 0) against 4 compares 25 with 16. The constant's
    /// sign drops out.
    /// </summary>
    private bool CompareSpeed(Vector3 part) =>
        m_ComparisonType.Holds(part.LengthSquared(), m_CompareValue * m_CompareValue);

    /// <summary>
    /// Keeps the sign: moving backwards at 2 gives -2 along forward, which is less than -1.
    /// </summary>
    private bool CompareAlong(Vector3 part, Vector3 axis) =>
        m_ComparisonType.Holds(Vector3.Dot(part, axis), m_CompareValue);
}
