using VeskFPS.CharacterMotion.MotionData;

namespace VeskFPS.CharacterMotion.States;

/// <summary>Steers the character through the air, and leaves its rise and fall to gravity.</summary>
[MotionGraphElement("Airborne/Falling", "Falling")]
public class FallingState : SteeredState
{
    /// <summary>The most that the level velocity changes in a second; 0 for at once.</summary>
    [Designer] internal FloatDataReference m_HorizontalAcceleration = 50f;

    /// <summary>Metres per second that full input speeds it up to.</summary>
    [Designer] internal FloatDataReference m_TopSpeed = 5f;

    /// <summary>The share of that speed sideways.</summary>
    [Designer] internal FloatDataReference m_StrafeMultiplier = 0.75f;

    /// <summary>The share of that speed backwards.</summary>
    [Designer] internal FloatDataReference m_ReverseMultiplier = 0.5f;

    /// <summary>The share of the target velocity that is lost in a second.</summary>
    [Designer] internal FloatDataReference m_HorizontalDrag;

    /// <summary>Whether a speed above the top speed is brought down to it.</summary>
    [Designer] internal bool m_ClampSpeed;

    public Vector3 fallVelocity => m_OutVelocity;

    public override bool applyGroundingForce => false;

    public override bool ignorePlatformMove => true;

    public override void OnEnter()
    {
        base.OnEnter();
        m_OutVelocity = characterController.velocity;
    }

    public override void Update()
    {
        base.Update();
        var up = characterController.up;
        var vertical = Vector3.Project(characterController.velocity, up);
        var horizontal = characterController.velocity - vertical;

        var target = GetTargetVelocity(horizontal, out float multiplier);
        if (m_HorizontalDrag.value > k_TinyValue)
            target *= Maths.Clamp01(1f - m_HorizontalDrag.value * Clock.frameTime);

        float rate = m_HorizontalAcceleration.value;
        horizontal = rate < k_TinyValue || IsThere(horizontal, target)
            ? target
            : Steer(horizontal, target, rate * multiplier);
        m_OutVelocity = Vector3.ProjectOnPlane(horizontal, up) + vertical;
    }

    protected override void OnValidate()
    {
        base.OnValidate();
        m_HorizontalAcceleration.ClampValue(0f, 1000f);
        m_TopSpeed.ClampValue(0f, 50f);
        m_StrafeMultiplier.ClampValue(0f, 1f);
        m_ReverseMultiplier.ClampValue(0f, 1f);
    }

    /// <summary>Input never takes away speed that the character already has in the input's direction.</summary>
    private Vector3 GetTargetVelocity(Vector3 horizontal, out float multiplier)
    {
        float limit = m_ClampSpeed ? m_TopSpeed.value : float.PositiveInfinity;
        multiplier = 1f;
        if (controller.inputMoveScale < k_TinyValue)
            return Vector3.ClampLength(horizontal, limit);

        multiplier = controller.GetSpeedFactor(m_StrafeMultiplier.value, m_ReverseMultiplier.value);
        var direction = controller.worldInputDirection;
        float carried = MathF.Min(Vector3.Dot(horizontal, direction), limit);
        return direction * MathF.Max(m_TopSpeed.value * controller.inputMoveScale * multiplier, carried);
    }
}
