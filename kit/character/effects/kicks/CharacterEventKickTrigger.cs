using VeskFPS.CharacterMotion;

namespace VeskFPS;

/// <summary>Kicks the head when the character lands, or runs into a ceiling or a wall.</summary>
public sealed class CharacterEventKickTrigger : Component
{
    /// <summary>The kicker that reacts.</summary>
    [Designer] internal AdditiveKicker? m_Kicker;

    /// <summary>Seconds for the return from a kick, 0.1..1.</summary>
    [Designer] internal float m_KickDuration = 0.5f;

    /// <summary>Metres of a full kick, 0..1.</summary>
    [Designer] internal float m_MaxKickDistance = 0.05f;

    /// <summary>Degrees of a full kick, 5..30.</summary>
    [Designer] internal float m_MaxKickAngle = 15f;

    /// <summary>The hardest landing that gives no kick.</summary>
    [Designer] internal float m_MinGroundImpact = 7.5f;

    /// <summary>The landing that gives a full kick.</summary>
    [Designer] internal float m_MaxGroundImpact = 30f;

    /// <summary>The hardest bump of the head that gives no kick.</summary>
    [Designer] internal float m_MinHeadImpact = 2.5f;

    /// <summary>The bump of the head that gives a full kick.</summary>
    [Designer] internal float m_MaxHeadImpact = 12.5f;

    /// <summary>The hardest run into a wall that gives no kick.</summary>
    [Designer] internal float m_MinBodyImpact = 15f;

    /// <summary>The run into a wall that gives a full kick.</summary>
    [Designer] internal float m_MaxBodyImpact = 30f;

    private const float k_Downwards = -0.9f;

    protected override void OnStart()
    {
        if (GetInParents<MotionController>() is not { } controller)
            return;

        controller.onGroundImpact += OnGroundImpact;
        controller.onBodyImpact += OnBodyImpact;
        controller.onHeadImpact += OnHeadImpact;
    }

    private void OnGroundImpact(Vector3 impulse) =>
        Kick(impulse, m_MinGroundImpact, m_MaxGroundImpact, Vector3.Down, Vector3.Right);

    private void OnBodyImpact(Vector3 impulse) =>
        Kick(impulse, m_MinBodyImpact, m_MaxBodyImpact, -impulse.normalised, Vector3.Cross(impulse, Vector3.Up));

    private void OnHeadImpact(Vector3 impulse)
    {
        Vector3 axis = impulse.Y < k_Downwards
            ? Quaternion.FromEuler(0f, Rng.Range(0f, 360f), 0f) * Vector3.Forward
            : Vector3.Cross(Vector3.Up, impulse);
        Kick(impulse, m_MinHeadImpact, m_MaxHeadImpact, impulse.normalised, axis);
    }

    private void Kick(Vector3 impulse, float min, float max, Vector3 direction, Vector3 axis)
    {
        float magnitude = impulse.Length();
        if (!m_Kicker.Exists() || magnitude <= min)
            return;

        float strength = magnitude.Ramp(min, max);
        if (m_MaxKickDistance > float.Epsilon)
            m_Kicker.KickPosition(direction * (strength * m_MaxKickDistance), m_KickDuration);
        m_Kicker.KickRotation(Quaternion.FromAngleAxis(strength * m_MaxKickAngle, axis), m_KickDuration);
    }
}
