using VeskFPS.CharacterMotion.MotionData;
using VeskFPS.CharacterMotion.Parameters;
using VeskSaveGames.Serialization;

namespace VeskFPS.CharacterMotion.States;

/// <summary>Swims by the input, and drifts with the water's flow.</summary>
public abstract class SwimState : MotorState
{
    private const float k_IdleInput = 0.02f;

    private static readonly VeskSerializationKey k_FlowAccelerationKey = new("flowA");
    private static readonly VeskSerializationKey k_FlowVelocityKey = new("flowV");

    /// <summary>The parameter that water zones put themselves into.</summary>
    [Designer] internal TransformParameter? m_WaterZoneParameter;

    /// <summary>The most that swimming or drifting changes in a second; at 0 the swimming changes at once.</summary>
    [Designer] internal FloatDataReference m_Acceleration = 25f;

    /// <summary>The share of the speed sideways.</summary>
    [Designer] internal FloatDataReference m_StrafeMultiplier = 0.75f;

    /// <summary>The share of the speed backwards.</summary>
    [Designer] internal FloatDataReference m_ReverseMultiplier = 0.5f;

    /// <summary>The share that counts while there is no input.</summary>
    [Designer] internal FloatDataReference m_IdleMultiplier = 0.5f;

    private WaterZoneTracker m_Water;
    private Vector3 m_FlowAcceleration;
    private Vector3 m_FlowVelocity;

    public override bool applyGravity => false;

    public override bool applyGroundingForce => false;

    protected IWaterZone? waterZone => m_Water.CheckWaterZone(m_WaterZoneParameter);

    protected Vector3 flowVelocity => m_FlowVelocity;

    protected bool isIdle => controller.inputMoveScale < k_IdleInput;

    /// <summary>The share of the speed that the input's direction allows.</summary>
    protected float directionMultiplier => isIdle
        ? m_IdleMultiplier.value
        : controller.GetDirectionMultiplier(m_StrafeMultiplier.value, m_ReverseMultiplier.value);

    /// <summary>The share of the speed that the input asks for.</summary>
    protected float urge => directionMultiplier * controller.inputMoveScale;

    public override void OnExit()
    {
        base.OnExit();
        m_MotorAcceleration = m_FlowAcceleration = m_FlowVelocity = Vector3.Zero;
    }

    /// <summary>Asked once in each step.</summary>
    protected abstract SwimEffort GetEffort();

    /// <summary>One step of the way to a velocity through the water.</summary>
    protected Vector3 Swim(Vector3 current, Vector3 target, SwimEffort effort, float smoothTime) =>
        m_Acceleration.value < k_TinyValue || IsThere(current, target)
            ? target
            : Steer(current, target, smoothTime, m_Acceleration.value * effort.accelerationShare);

    /// <summary>Takes on the flow at the character's feet.</summary>
    protected void Drift(float smoothTime)
    {
        if (waterZone is not { } zone)
            return;

        var flow = zone.FlowAtPosition(
            controller.localTransform.position + characterController.up * characterController.radius);
        m_FlowVelocity = Vector3.SmoothDamp(
            m_FlowVelocity, flow, ref m_FlowAcceleration, smoothTime, Clock.frameTime, m_Acceleration.value);
    }

    protected override void KeepValues(SavedValues values)
    {
        values.Keep(k_AccelerationKey, ref m_MotorAcceleration);
        values.Keep(k_FlowAccelerationKey, ref m_FlowAcceleration);
        values.Keep(k_FlowVelocityKey, ref m_FlowVelocity);
    }

    protected override void OnValidate()
    {
        base.OnValidate();
        m_Acceleration.ClampValue(0f, 100f);
        m_StrafeMultiplier.ClampValue(0f, 2f);
        m_ReverseMultiplier.ClampValue(0f, 2f);
        m_IdleMultiplier.ClampValue(0f, 1f);
    }
}
