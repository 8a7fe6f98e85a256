using VeskFPS.CharacterMotion.MotionData;
using VeskSaveGames.Serialization;

namespace VeskFPS.CharacterMotion.States;

/// <summary>A dash that hands the character back to the input as it fades.</summary>
[MotionGraphElement("Dashes/Anim-Curve Dash", "Dash (Anim Curve)")]
public sealed class AnimCurveDashState : EasedDashState
{
    private static readonly VeskSerializationKey k_MoveAccelerationKey = new("moveAccel");
    private static readonly VeskSerializationKey k_MoveVelocityKey = new("moveVel");
    private static readonly VeskSerializationKey k_DashVelocityKey = new("dashVel");

    /// <summary>Metres per second that the input can reach as the dash fades.</summary>
    [Designer] internal FloatDataReference m_MaxControlSpeed = 5f;

    /// <summary>The share of that speed sideways.</summary>
    [Designer] internal FloatDataReference m_StrafeMultiplier = 0.75f;

    /// <summary>The share of that speed backwards.</summary>
    [Designer] internal FloatDataReference m_ReverseMultiplier = 0.5f;

    /// <summary>The most that the input changes the velocity in a second; 0 for at once.</summary>
    [Designer] internal FloatDataReference m_Acceleration = 50f;

    /// <summary>What the direction is taken from.</summary>
    [Designer] internal DashDirection m_FrameOfReference;

    /// <summary>Degrees to the right of that.</summary>
    [Designer] internal float m_DashAngle;

    /// <summary>Whether the character falls while it dashes.</summary>
    [Designer] internal bool m_ApplyGravity = true;

    /// <summary>How softly the input changes the velocity, 0..1.</summary>
    [Designer] internal float m_ControlDamping = 0.25f;

    /// <summary>Level, since the rise or fall is added afresh in each step.</summary>
    private Vector3 m_EntryVelocity;
    private Vector3 m_MoveVelocity;
    private Vector3 m_DashVelocity;
    private float m_PreviousMoveSpeed;

    public override bool applyGravity => m_ApplyGravity;

    public override bool applyGroundingForce => characterController.isGrounded;

    public override void OnEnter()
    {
        base.OnEnter();
        m_DashVelocity = m_MotorAcceleration = Vector3.Zero;
        m_EntryVelocity = Level(characterController.velocity);
        m_DashHeading = ChooseHeading(m_FrameOfReference, m_EntryVelocity, m_DashAngle);
        m_MoveVelocity = Vector3.Project(m_EntryVelocity, m_DashHeading);
        m_PreviousMoveSpeed = m_MoveVelocity.Length();
    }

    public override void Update()
    {
        base.Update();
        var (isEasingIn, progress) = Advance();
        float weight = EasingFunctions.EaseInQuadratic(progress);
        var full = m_DashHeading * (GetSlopeSpeed() * m_DashSpeed.value);
        m_DashVelocity = isEasingIn
            ? Vector3.Lerp(m_EntryVelocity, full, weight)
            : Vector3.Lerp(full, FollowInput(), weight);

        // The rise or fall fades as the dash does, or a ramp would launch the character.
        var vertical = Vector3.Project(characterController.velocity, characterController.up);
        float speed = m_DashVelocity.Length();
        if (m_PreviousMoveSpeed > speed)
            vertical *= speed / m_PreviousMoveSpeed;

        m_OutVelocity = m_DashVelocity + vertical;
        m_PreviousMoveSpeed = speed;
    }

    protected override void KeepValues(SavedValues values)
    {
        base.KeepValues(values);
        values.Keep(k_MoveAccelerationKey, ref m_MotorAcceleration);
        values.Keep(k_MoveVelocityKey, ref m_MoveVelocity);
        values.Keep(k_DashVelocityKey, ref m_DashVelocity);
    }

    /// <summary>The cosine of the slope when it dashes uphill, otherwise 1.</summary>
    private float GetSlopeSpeed() =>
        characterController.isGrounded && Vector3.Dot(characterController.groundNormal, m_DashHeading) < 0f
            ? Vector3.Dot(characterController.groundNormal, characterController.up)
            : 1f;

    private Vector3 FollowInput()
    {
        var direction = controller.worldInputDirection;
        float factor = controller.GetSpeedFactor(m_StrafeMultiplier.value, m_ReverseMultiplier.value);
        float wanted = factor * m_MaxControlSpeed.value * controller.inputMoveScale;
        var target = direction * MathF.Max(wanted, Vector3.Dot(direction, m_MoveVelocity));
        return m_MoveVelocity = m_Acceleration.value < k_TinyValue
            ? target
            : Steer(m_MoveVelocity, target, SmoothTimeOf(m_ControlDamping), factor * m_Acceleration.value);
    }
}
