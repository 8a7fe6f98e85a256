using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.Behaviours;

/// <summary>Keeps the view within a range about a direction, as on a ladder.</summary>
[MotionGraphElement("Camera/ConstrainCameraYawBehaviour", "ConstrainCameraYawBehaviour")]
public sealed class ConstrainCameraYawBehaviour : MotionGraphBehaviour
{
    /// <summary>The middle of the range, in the world. Without it the behaviour disables itself.</summary>
    [Designer] internal VectorParameter? m_Direction;

    /// <summary>Degrees from one end of the range to the other.</summary>
    [Designer] internal float m_AngleRange = 180f;

    /// <summary>Whether the middle lies against the direction.</summary>
    [Designer] internal bool m_Flipped;

    /// <summary>Whether the range follows the direction as it changes.</summary>
    [Designer] internal bool m_Continuous;

    public override void Initialise(MotionGraphConnectable owner)
    {
        base.Initialise(owner);
        if (m_Direction is null)
            enabled = false;
    }

    public override void OnEnter()
    {
        if (!m_Continuous)
            ConstrainYaw();
    }

    public override void Update()
    {
        if (m_Continuous)
            ConstrainYaw();
    }

    public override void OnExit() => controller.aimController?.ResetYawConstraints();

    private void ConstrainYaw()
    {
        if (m_Direction?.value is { } direction && direction.Length() > 0.01f)
            controller.aimController?.SetYawConstraints((m_Flipped ? -direction : direction).normalised, m_AngleRange);
    }
}
