using VeskCC;
using VeskFPS.CharacterMotion.MotionData;
using VeskFPS.CharacterMotion.Parameters;
using VeskSaveGames.Serialization;

namespace VeskFPS.CharacterMotion.States;

/// <summary>
/// Climbs a wall and rolls over its edge onto the ledge. It never gives up while its feet touch the wall, so the graph
/// must leave it after a time as well as on completion.
/// </summary>
[MotionGraphElement("Wall Movement/Mantle", "Mantle")]
public sealed class MantleState : VelocityState
{
    /// <summary>Seconds in which it gets off the ground before anything pulls it back.</summary>
    private const float k_LiftOffTime = 0.25f;

    /// <summary>Degrees within which the wall has become the ground.</summary>
    private const float k_TopAngle = 5f;

    private const float k_SmoothTime = 0.25f;
    private const float k_MaxClimbAcceleration = 25f;
    private const float k_PressSpeed = 0.1f;

    private static readonly VeskSerializationKey k_WallNormalKey = new("wallN");
    private static readonly VeskSerializationKey k_ClimbSpeedKey = new("climbV");
    private static readonly VeskSerializationKey k_ClimbAccelerationKey = new("climbA");
    private static readonly VeskSerializationKey k_TopDistanceKey = new("topD");

    /// <summary>
    /// The wall's normal, which a cast must have found by the time of entry. It keeps that up to date.
    /// </summary>
    [Designer] internal VectorParameter? m_WallNormal;

    /// <summary>Metres per second.</summary>
    [Designer] internal FloatDataReference m_ClimbSpeed = 5f;

    /// <summary>The layers that count as walls.</summary>
    [Designer] internal LayerMask m_WallCollisionMask = PhysicsFilter.Masks.StaticCharacterBlockers;

    /// <summary>Metres (0.05..0.5) that the wall may be from the feet.</summary>
    [Designer] internal FloatDataReference m_WallCheckDistance = 0.25f;

    /// <summary>The share of the speed that it starts with.</summary>
    [Designer] internal float m_StartingSpeedMultiplier = 0.25f;

    /// <summary>The share of the speed that it moves onto the ledge with.</summary>
    [Designer] internal float m_EndingSpeedMultiplier = 0.5f;

    /// <summary>Metres that it moves on past the edge.</summary>
    [Designer] internal float m_OvershootDistance = 0.5f;

    private Vector3 m_StartingWallNormal;
    private float m_ClimbMotorSpeed;
    private float m_ClimbMotorAcceleration;
    private float m_TopDistance;

    public override bool applyGravity => elapsedTime > k_LiftOffTime;

    public override bool applyGroundingForce => elapsedTime > k_LiftOffTime;

    public override void OnEnter()
    {
        base.OnEnter();
        m_ClimbMotorSpeed = m_ClimbSpeed.value * m_StartingSpeedMultiplier;
        m_ClimbMotorAcceleration = m_TopDistance = 0f;
        m_StartingWallNormal = Vector3.Zero;
    }

    public override void Update()
    {
        base.Update();
        if (m_Completed || FindWall() is not { } normal)
            m_Completed = true;
        else if (m_TopDistance > 0f)
            MoveOntoLedge();
        else
            Climb(normal);

        if (m_Completed)
            m_OutVelocity = characterController.velocity;
    }

    protected override void KeepValues(SavedValues values)
    {
        values.Keep(k_VelocityKey, ref m_OutVelocity);
        values.Keep(k_CompletedKey, ref m_Completed);
        values.Keep(k_WallNormalKey, ref m_StartingWallNormal);
        values.Keep(k_ClimbSpeedKey, ref m_ClimbMotorSpeed);
        values.Keep(k_ClimbAccelerationKey, ref m_ClimbMotorAcceleration);
        values.Keep(k_TopDistanceKey, ref m_TopDistance);
    }

    protected override void OnValidate()
    {
        base.OnValidate();
        m_OvershootDistance = Maths.Clamp(m_OvershootDistance, 0.01f, 2f);
    }

    private Vector3? FindWall()
    {
        if (m_WallNormal?.value is not { } normal || normal.LengthSquared() <= 0.5f)
            return null;

        var reach = -normal * m_WallCheckDistance.value;
        bool touches = characterController.SphereCast(
            0f, reach, CastSpace.World, out var hit, m_WallCollisionMask, TriggerQuery.Ignore);
        return touches ? hit.normal : null;
    }

    private void Climb(Vector3 normal)
    {
        m_WallNormal?.value = normal;
        if (m_StartingWallNormal.LengthSquared() < WallProbe.k_MinNormalSquared)
            m_StartingWallNormal = Level(normal).normalised;

        float steepness = characterController.isGrounded
            ? Vector3.Angle(normal, characterController.groundSurfaceNormal)
            : 90f;
        float speed = m_ClimbSpeed.value * Maths.Lerp(m_EndingSpeedMultiplier, 1f, steepness / 90f);
        m_ClimbMotorSpeed = Maths.SmoothDamp(
            m_ClimbMotorSpeed,
            speed,
            ref m_ClimbMotorAcceleration,
            k_SmoothTime,
            Clock.frameTime,
            k_MaxClimbAcceleration);

        var upTheWall = Vector3.ProjectOnPlane(characterController.up, normal).normalised;
        m_OutVelocity = upTheWall * m_ClimbMotorSpeed - normal * k_PressSpeed;
        if (steepness < k_TopAngle)
            m_TopDistance += m_ClimbMotorSpeed * Clock.frameTime;
    }

    private void MoveOntoLedge()
    {
        float speed = m_ClimbSpeed.value * m_EndingSpeedMultiplier;
        m_OutVelocity = Vector3.Lerp(characterController.velocity, -m_StartingWallNormal * speed, 0.25f)
            + characterController.up * 0.01f;
        m_TopDistance += speed * Clock.frameTime;
        m_Completed = m_TopDistance > m_OvershootDistance;
    }
}
