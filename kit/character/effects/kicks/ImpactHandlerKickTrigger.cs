namespace VeskFPS;

/// <summary>Turns the push of a bullet, a blow or a blast into a kick.</summary>
public sealed class ImpactHandlerKickTrigger : Component, IImpactHandler
{
    /// <summary>The kicker that reacts.</summary>
    [Designer] internal AdditiveKicker? m_Kicker;

    /// <summary>The force above which the kick does not grow.</summary>
    [Designer] internal float m_MaxStrength = 75f;

    /// <summary>Seconds for the return from a kick.</summary>
    [Designer] internal float m_KickDuration = 0.25f;

    /// <summary>Metres of kick for each unit of force.</summary>
    [Designer] internal float m_PositionKickMultiplier = 0.005f;

    /// <summary>Degrees of kick at full strength.</summary>
    [Designer] internal float m_RotationKickMaxAngle = 15f;

    public void HandlePointImpact(Vector3 position, Vector3 force)
    {
        if (!m_Kicker.Exists())
            return;

        Vector3 push = Vector3.ClampLength(transform.DirectionToLocal(force), m_MaxStrength);
        if (m_PositionKickMultiplier > float.Epsilon)
            m_Kicker.KickPosition(push * m_PositionKickMultiplier, m_KickDuration);

        if (m_RotationKickMaxAngle > float.Epsilon)
        {
            float angle = m_RotationKickMaxAngle * push.Length().Ramp(0f, m_MaxStrength);
            m_Kicker.KickRotation(Quaternion.FromAngleAxis(angle, Vector3.Cross(Vector3.Up, push)), m_KickDuration);
        }
    }
}
