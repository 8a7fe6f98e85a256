namespace VeskFPS.CharacterMotion.Behaviours;

/// <summary>Jolts the view.</summary>
[MotionGraphElement("Camera/CameraKickSpringBehaviour", "CameraKickSpringBehaviour")]
public sealed class CameraKickSpringBehaviour : CameraSpringBehaviour<AdditiveKicker>
{
    /// <summary>Metres that the view is moved at the kick's height; a few centimetres are plenty.</summary>
    [Designer] internal Vector3 m_PositionKick;

    /// <summary>Degrees that it is turned then: x nods, y turns right, z tilts anticlockwise.</summary>
    [Designer] internal Vector3 m_RotationKick;

    /// <summary>Seconds until it is at rest again, 0.1..10.</summary>
    [Designer] internal float m_KickDuration = 0.5f;

    protected override void OnValidate() => m_KickDuration = Maths.Clamp(m_KickDuration, 0.1f, 10f);

    protected override void SetOff(AdditiveKicker spring)
    {
        spring.KickPosition(m_PositionKick, m_KickDuration);
        spring.KickRotation(Quaternion.FromEuler(m_RotationKick), m_KickDuration);
    }
}
