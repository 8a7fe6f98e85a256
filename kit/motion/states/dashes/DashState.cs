namespace VeskFPS.CharacterMotion.States;

/// <summary>
/// Dashes the way that the character faces or moves. A ramp tilts it upwards until it leaves the ground.
/// </summary>
[MotionGraphElement("Dashes/Dash", "Dash")]
public sealed class DashState : DistanceDashState
{
    /// <summary>What the direction is taken from.</summary>
    [Designer] internal DashDirection m_FrameOfReference;

    /// <summary>Degrees to the right of that.</summary>
    [Designer] internal float m_DashAngle;

    public override void OnEnter()
    {
        base.OnEnter();
        m_DashHeading = ChooseHeading(m_FrameOfReference, characterController.velocity, m_DashAngle);
    }

    protected override Vector3 GetDashVelocity()
    {
        var heading = characterController.isGrounded ? LiftOntoGround(m_DashHeading) : Level(m_DashHeading);
        m_DashHeading = heading.normalised;
        return m_DashHeading * m_DashSpeed.value;
    }
}
