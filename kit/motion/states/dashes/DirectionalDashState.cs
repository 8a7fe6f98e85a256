using VeskFPS.CharacterMotion.MotionData;

namespace VeskFPS.CharacterMotion.States;

/// <summary>Dashes the way that the input points on entry, or forwards without any.</summary>
[MotionGraphElement("Dashes/Directional Dash", "Dash (Directional)")]
public sealed class DirectionalDashState : DistanceDashState
{
    private const float k_MinInput = 0.05f;

    /// <summary>The share of the speed sideways.</summary>
    [Designer] internal FloatDataReference m_StrafeMultiplier = 0.75f;

    /// <summary>The share of the speed backwards.</summary>
    [Designer] internal FloatDataReference m_ReverseMultiplier = 0.5f;

    private float m_TargetSpeed;

    public override void OnEnter()
    {
        base.OnEnter();
        var direction = controller.inputMoveScale > k_MinInput ? controller.localInputDirection : Vector3.Forward;
        m_DashHeading = characterController.transform.DirectionToWorld(direction);
        float factor = controller.GetSpeedFactor(m_StrafeMultiplier.value, m_ReverseMultiplier.value);
        m_TargetSpeed = m_DashSpeed.value * factor;
    }

    protected override Vector3 GetDashVelocity() => LiftOntoGround(m_DashHeading).normalised * m_TargetSpeed;
}
