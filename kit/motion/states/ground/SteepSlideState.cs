using VeskFPS.CharacterMotion.MotionData;
using VeskSaveGames.Serialization;

namespace VeskFPS.CharacterMotion.States;

/// <summary>Slides down ground that is too steep to stand on. The input can only steer across it.</summary>
[MotionGraphElement("Ground Movement/Steep Slide", "Slide")]
public sealed class SteepSlideState : VelocityState
{
    private const float k_DownSmoothTime = 0.01f;
    private const float k_AcrossSmoothTime = 0.1f;

    private static readonly VeskSerializationKey k_FrictionKey = new("friction");
    private static readonly VeskSerializationKey k_SlideKey = new("slide");

    /// <summary>Degrees of slope at which the slide is weakest; it is strongest at 90.</summary>
    [Designer] internal FloatDataReference m_SlideAngle = 60f;

    /// <summary>Metres per second that the weakest slide reaches.</summary>
    [Designer] internal FloatDataReference m_SpeedMinimum = 25f;

    /// <summary>Metres per second that the strongest slide reaches.</summary>
    [Designer] internal FloatDataReference m_SpeedMaximum = 40f;

    /// <summary>The share of gravity that drives the weakest slide.</summary>
    [Designer] internal FloatDataReference m_AccelerationMinimum = 0.25f;

    /// <summary>The share of gravity that drives the strongest slide.</summary>
    [Designer] internal FloatDataReference m_AccelerationMaximum = 0.75f;

    /// <summary>Metres per second that the input reaches across the slope; 0 for no steering.</summary>
    [Designer] internal FloatDataReference m_HorizontalSpeedLimit = 5f;

    /// <summary>The most that this changes in a second; 0 for at once.</summary>
    [Designer] internal FloatDataReference m_HorizontalAcceleration = 10f;

    private Motor m_Down;
    private Motor m_Across;

    /// <summary>The character's friction before the entry.</summary>
    private float m_SlopeFriction;

    public override bool applyGravity => false;

    public override void OnEnter()
    {
        base.OnEnter();
        m_Down = m_Across = default;
        (m_SlopeFriction, characterController.slopeFriction) = (characterController.slopeFriction, 0f);
    }

    public override void OnExit()
    {
        base.OnExit();
        characterController.slopeFriction = m_SlopeFriction;
    }

    public override void Update()
    {
        base.Update();
        var uphill = Vector3.ProjectOnPlane(characterController.up, characterController.groundSurfaceNormal).normalised;
        m_OutVelocity = -uphill * SlideDown(uphill);
        if (m_HorizontalSpeedLimit.value <= 0f)
            return;

        var across = Vector3.Cross(characterController.up, uphill).normalised;
        m_OutVelocity += across * SteerAcross(across);
    }

    protected override void KeepValues(SavedValues values)
    {
        var slide = new Vector4(m_Down.speed, m_Down.rate, m_Across.speed, m_Across.rate);
        values.Keep(k_VelocityKey, ref m_OutVelocity);
        values.Keep(k_FrictionKey, ref m_SlopeFriction);
        values.Keep(k_SlideKey, ref slide);
        (m_Down.speed, m_Down.rate, m_Across.speed, m_Across.rate) = (slide.X, slide.Y, slide.Z, slide.W);
    }

    protected override void OnValidate()
    {
        base.OnValidate();
        m_SlideAngle.ClampValue(30f, 80f);
        m_SpeedMinimum.ClampValue(1f, 50f);
        m_SpeedMaximum.ClampValue(1f, 50f);
        m_AccelerationMinimum.ClampValue(0f, 1f);
        m_AccelerationMaximum.ClampValue(0f, 1f);
        m_HorizontalSpeedLimit.ClampValue(0f, 20f);
        m_HorizontalAcceleration.ClampValue(0f, 1000f);
    }

    private float SlideDown(Vector3 uphill)
    {
        var up = characterController.up;
        float angle = Vector3.Angle(up, characterController.groundSurfaceNormal);
        float steepness = Maths.InverseLerp(m_SlideAngle.value, 90f, angle);
        float topSpeed = Maths.Lerp(m_SpeedMinimum.value, m_SpeedMaximum.value, steepness);
        float gravityShare = Maths.Lerp(m_AccelerationMinimum.value, m_AccelerationMaximum.value, steepness);

        // Running at the slope gets nobody up it.
        var velocity = characterController.velocity;
        if (Vector3.Dot(uphill, velocity) > 0f)
            (velocity, gravityShare) = (Vector3.Project(velocity, up), gravityShare + 1f);

        m_Down.speed = -Vector3.Dot(uphill, velocity);
        m_Down.Approach(topSpeed, k_DownSmoothTime, gravityShare * -Vector3.Dot(characterController.gravity, up));
        return m_Down.speed = Maths.Clamp(m_Down.speed, -topSpeed, topSpeed);
    }

    private float SteerAcross(Vector3 across)
    {
        float input = controller.inputMoveScale > 0f ? Vector3.Dot(across, controller.worldInputDirection) : 0f;
        float target = input * m_HorizontalSpeedLimit.value;
        bool isInstant = m_HorizontalAcceleration.value < k_TinyValue;
        m_Across.speed = isInstant ? target : Vector3.Dot(across, characterController.velocity);
        m_Across.Approach(target, k_AcrossSmoothTime, m_HorizontalAcceleration.value);
        return m_Across.speed;
    }

    /// <summary>The speed along one axis of the slope, and the rate of its change.</summary>
    private struct Motor
    {
        public float speed;
        public float rate;

        public void Approach(float target, float smoothTime, float maxRate)
        {
            if (!Maths.Approximately(speed, target))
                speed = Maths.SmoothDamp(speed, target, ref rate, smoothTime, Clock.frameTime, maxRate);
        }
    }
}
