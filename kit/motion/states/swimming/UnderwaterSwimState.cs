using VeskFPS.CharacterMotion.MotionData;
using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.States;

/// <summary>Swims the way that the character looks, and straight up or down.</summary>
/// <param name="swimSmoothTime">Seconds in which the swimming follows the input.</param>
/// <param name="flowSmoothTime">Seconds in which the drift follows the water.</param>
public abstract class UnderwaterSwimState(float swimSmoothTime, float flowSmoothTime) : SwimState
{
    /// <summary>Held to sink.</summary>
    [Designer] internal SwitchParameter? m_CrouchHold;

    /// <summary>Held to rise.</summary>
    [Designer] internal SwitchParameter? m_JumpHold;

    /// <summary>Metres per second of rising and sinking.</summary>
    [Designer] internal FloatDataReference m_UpDownSpeed = 1f;

    public override Vector3 moveVector => (m_OutVelocity + flowVelocity) * Clock.frameTime;

    protected float verticalInput => MotionInput.GetVerticalInput(m_JumpHold, m_CrouchHold);

    public override void Update()
    {
        base.Update();
        var effort = GetEffort();
        var target = Vector3.Zero;
        if (!isIdle || verticalInput != 0f)
        {
            target = controller.aimTilt * controller.worldInputDirection * (effort.speed * urge)
                + characterController.up * (verticalInput * m_UpDownSpeed.value);
        }

        m_OutVelocity = Swim(characterController.velocity - flowVelocity, target, effort, swimSmoothTime);
        Drift(flowSmoothTime);
    }

    protected override void KeepValues(SavedValues values)
    {
        base.KeepValues(values);
        values.Keep(k_VelocityKey, ref m_OutVelocity);
    }

    protected override void OnValidate()
    {
        base.OnValidate();
        m_UpDownSpeed.ClampValue(0.1f, 25f);
    }
}
