using VeskFPS.CharacterMotion.MotionData;

namespace VeskFPS.CharacterMotion.States;

/// <summary>Moves over the ground by the input. Walking, sprinting and sneaking are this with other values.</summary>
[MotionGraphElement("Ground Movement/Movement", "Movement")]
public class MovementState : SteeredState
{
    private const float k_MinSlopeEffectAngle = 3f;
    private const float k_MinDirectedInput = 0.005f;
    private const float k_MinMovingInput = 0.01f;

    /// <summary>How slopes change the speed. Without it they are left to the character controller.</summary>
    [Designer] internal SlopeSpeedCurve? m_SlopeSpeedCurve;

    /// <summary>Metres per second at full forward input.</summary>
    [Designer] internal FloatDataReference m_TopSpeed = 5f;

    /// <summary>The share of that speed sideways.</summary>
    [Designer] internal FloatDataReference m_StrafeMultiplier = 0.75f;

    /// <summary>The share of that speed backwards.</summary>
    [Designer] internal FloatDataReference m_ReverseMultiplier = 0.5f;

    /// <summary>The most speed gained in a second; 0 for at once.</summary>
    [Designer] internal FloatDataReference m_Acceleration = 50f;

    /// <summary>The most speed lost in a second; 0 for at once.</summary>
    [Designer] internal FloatDataReference m_Deceleration = 50f;

    /// <summary>When gravity is added to the move.</summary>
    [Designer] internal GravityMode m_GravityMode;

    public enum GravityMode
    {
        AlwaysApply,
        WhenNotGrounded,
        NeverApply,
    }

    public override bool applyGravity => m_GravityMode == GravityMode.AlwaysApply
        || (m_GravityMode == GravityMode.WhenNotGrounded && !characterController.isGrounded);

    public override void Update()
    {
        base.Update();
        float multiplier = controller.inputMoveScale > k_MinDirectedInput
            ? controller.GetDirectionMultiplier(m_StrafeMultiplier.value, m_ReverseMultiplier.value)
            : 1f;

        var velocity = characterController.velocity;
        var target = GetTargetVelocity(multiplier);
        float rate = target.LengthSquared() >= velocity.LengthSquared() ? m_Acceleration.value : m_Deceleration.value;
        m_OutVelocity = rate < k_TinyValue ? target : Steer(velocity, target, rate * multiplier);
    }

    /// <summary>The velocity to steer towards in this step.</summary>
    protected virtual Vector3 GetTargetVelocity(float directionMultiplier)
    {
        if (controller.inputMoveScale < k_MinMovingInput)
            return Vector3.Zero;

        float speed = m_TopSpeed.value * controller.inputMoveScale * directionMultiplier;
        if (m_SlopeSpeedCurve is null || !characterController.isGrounded)
            return controller.worldInputDirection * speed;

        var direction = controller.GetInputDirectionOnSlope(
            characterController.groundSurfaceNormal, characterController.up);
        return direction * (speed * GetSlopeMultiplier(m_SlopeSpeedCurve.curve, direction));
    }

    protected override void OnValidate()
    {
        base.OnValidate();
        m_TopSpeed.ClampValue(0.1f, 50f);
        m_StrafeMultiplier.ClampValue(0f, 2f);
        m_ReverseMultiplier.ClampValue(0f, 2f);
        m_Acceleration.ClampValue(0f, 1000f);
    }

    /// <summary>The curve counts in full straight up or down a slope, and not at all across it.</summary>
    private float GetSlopeMultiplier(Curve curve, Vector3 direction)
    {
        var normal = characterController.groundSurfaceNormal;
        float angle = Vector3.Angle(characterController.up, normal);
        if (angle <= k_MinSlopeEffectAngle)
            return 1f;

        var uphill = Vector3.ProjectOnPlane(characterController.up, normal).normalised;
        float alignment = Vector3.Dot(uphill, direction.normalised);
        float slope = Maths.Sign(alignment) * Maths.Clamp01(angle / characterController.slopeLimit);
        return Maths.Lerp(1f, curve.Evaluate(slope), MathF.Abs(alignment));
    }
}
