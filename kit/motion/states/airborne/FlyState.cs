using VeskFPS.CharacterMotion.MotionData;
using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.States;

/// <summary>Moves freely through the air. Any push of the input counts as a full one.</summary>
[MotionGraphElement("Airborne/Fly", "Fly")]
public sealed class FlyState : MotorState
{
    /// <summary>Held to sink.</summary>
    [Designer] internal SwitchParameter? m_CrouchHold;

    /// <summary>Held to rise.</summary>
    [Designer] internal SwitchParameter? m_JumpHold;

    /// <summary>Metres per second forwards.</summary>
    [Designer] internal FloatDataReference m_TopSpeed = 5f;

    /// <summary>The share of that speed sideways.</summary>
    [Designer] internal FloatDataReference m_StrafeMultiplier = 0.75f;

    /// <summary>The share of that speed backwards.</summary>
    [Designer] internal FloatDataReference m_ReverseMultiplier = 0.5f;

    /// <summary>The share of that speed for rising and sinking.</summary>
    [Designer] internal FloatDataReference m_UpDownMultiplier = 0.25f;

    /// <summary>The most that the velocity changes in a second; 0 for at once.</summary>
    [Designer] internal FloatDataReference m_Acceleration = 50f;

    /// <summary>Which directions the pitch of the aim tilts.</summary>
    [Designer] internal PitchMode m_PitchMode;

    /// <summary>How softly speed and direction change, 0..1.</summary>
    [Designer] internal float m_Damping = 0.25f;

    public enum PitchMode
    {
        UpDownIgnores,
        AffectsAllAxes,
        Ignore,
    }

    public override bool applyGravity => false;

    public override bool applyGroundingForce => false;

    public override void Update()
    {
        base.Update();
        var tilt = m_PitchMode == PitchMode.Ignore ? Quaternion.Identity : controller.aimTilt;
        var up = m_PitchMode == PitchMode.AffectsAllAxes ? tilt * characterController.up : characterController.up;
        float factor = controller.GetSpeedFactor(m_StrafeMultiplier.value, m_ReverseMultiplier.value);
        float rise = MotionInput.GetVerticalInput(m_JumpHold, m_CrouchHold) * m_UpDownMultiplier.value;
        var target = (tilt * controller.worldInputDirection * factor + up * rise) * m_TopSpeed.value;

        var velocity = characterController.velocity;
        m_OutVelocity = m_Acceleration.value < k_TinyValue || IsThere(velocity, target)
            ? target
            : Steer(velocity, target, SmoothTimeOf(m_Damping), m_Acceleration.value * factor);
    }

    protected override void OnValidate()
    {
        base.OnValidate();
        m_TopSpeed.ClampValue(0.1f, 50f);
        m_StrafeMultiplier.ClampValue(0f, 2f);
        m_ReverseMultiplier.ClampValue(0f, 2f);
        m_UpDownMultiplier.ClampValue(0f, 2f);
        m_Acceleration.ClampValue(0f, 1000f);
    }
}
