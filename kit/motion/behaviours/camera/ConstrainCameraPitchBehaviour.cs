namespace VeskFPS.CharacterMotion.Behaviours;

/// <summary>Limits how far the view goes up and down.</summary>
[MotionGraphElement("Camera/ConstrainCameraPitchBehaviour", "ConstrainCameraPitchBehaviour")]
public sealed class ConstrainCameraPitchBehaviour : MotionGraphBehaviour
{
    /// <summary>The least pitch, in degrees.</summary>
    [Designer] internal float m_MinimumPitch = -89f;

    /// <summary>The greatest pitch, in degrees.</summary>
    [Designer] internal float m_MaximumPitch = 89f;

    public override void OnEnter() => controller.aimController?.SetPitchConstraints(m_MinimumPitch, m_MaximumPitch);

    public override void OnExit() => controller.aimController?.ResetPitchConstraints();
}
