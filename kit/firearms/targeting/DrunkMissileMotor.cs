using VeskFPS.CharacterMotion;
using VeskSaveGames.Serialization;

namespace VeskFPS.ModularFirearms;

/// <summary>Weaves and surges on its way, and sobers up when it is near the target.</summary>
public sealed class DrunkMissileMotor : BaseGuidedProjectileMotor
{
    /// <summary>Degrees a second, 1..1080.</summary>
    [Designer] internal float m_TurnRate = 90f;

    /// <summary>The fewest seconds between changes of course, 0..10.</summary>
    [Designer] internal float m_MinInterval = 0.1f;

    /// <summary>The most, 0.1..10.</summary>
    [Designer] internal float m_MaxInterval = 0.25f;

    /// <summary>Degrees by which a change of course may turn it towards its goal, 0..179.</summary>
    [Designer] internal float m_MaxTrackingAngle = 90f;

    /// <summary>Degrees by which each new course is scattered, 0..180.</summary>
    [Designer] internal float m_MaxDeviation = 90f;

    /// <summary>Metres from the target within which it stops weaving, 0..100.</summary>
    [Designer] internal float m_AccurateDistance = 10f;

    /// <summary>Whether it surges.</summary>
    [Designer] internal bool m_VarySpeed = true;

    /// <summary>Metres a second that a surge adds, 0..100.</summary>
    [Designer] internal float m_SpeedBoost = 10f;

    /// <summary>The longest spell at the launch speed, 0.1..10 seconds.</summary>
    [Designer] internal float m_MaxBoostTime = 0.25f;

    /// <summary>The longest surge, 0.1..10 seconds.</summary>
    [Designer] internal float m_MaxSlowTime = 1.5f;

    /// <summary>How gently a surge begins, 0..1.</summary>
    [Designer] internal float m_AccelerationDamping = 0.1f;

    /// <summary>How gently it ends, 0..1.</summary>
    [Designer] internal float m_DecelerationDamping = 0.75f;

    private const float k_LookAhead = 25f;
    private const float k_ShortestSpell = 0.1f;

    private static readonly VeskSerializationKey k_DirectionKey = new("direction");
    private static readonly VeskSerializationKey k_BaseSpeedKey = new("baseSpeed");
    private static readonly VeskSerializationKey k_SteerTimerKey = new("steerTimer");
    private static readonly VeskSerializationKey k_SpeedTimerKey = new("speedTimer");
    private static readonly VeskSerializationKey k_FastKey = new("fast");

    private Vector3 m_LastTickPosition;
    private Vector3 m_LastTickDirection;
    private Vector3 m_CurrentSteerDirection;
    private float m_BaseSpeed;
    private float m_SteerTimer;
    private float m_SpeedSwitchTimer;

    /// <summary>Despite its name, set between the surges.</summary>
    private bool m_Fast;

    public override void SetStartingVelocity(Vector3 v)
    {
        base.SetStartingVelocity(v);
        (m_BaseSpeed, m_Fast) = (m_Speed, false);
        m_SteerTimer = Rng.Range(m_MinInterval, m_MaxInterval);
        m_SpeedSwitchTimer = Rng.Range(1f, m_MaxSlowTime);
        m_CurrentSteerDirection = v.normalised;
        MarkCourse(transform.position);
    }

    /// <summary>Weaves about the line of its latest course.</summary>
    public override Vector3 GetVelocity(Vector3 currentPosition)
    {
        float along = k_LookAhead * Vector3.Dot(currentPosition - m_LastTickPosition, m_LastTickDirection);
        WeaveTowards(m_LastTickPosition + m_LastTickDirection * along - currentPosition);
        return Drive(m_TurnRate);
    }

    public override Vector3 GetVelocity(Vector3 currentPosition, Vector3 targetPosition)
    {
        Vector3 toTarget = targetPosition - currentPosition;
        if (toTarget.Length() <= m_AccurateDistance)
        {
            m_CurrentSteerDirection = toTarget.normalised;
            return Drive(m_TurnRate + GrowTurnRate());
        }

        if (WeaveTowards(toTarget))
            MarkCourse(currentPosition);
        return Drive(m_TurnRate);
    }

    public override void OnTeleport(Vector3 position, Quaternion rotation, bool relativeRotation) =>
        m_CurrentSteerDirection =
            (relativeRotation ? rotation : rotation * transform.rotation.inverse) * m_CurrentSteerDirection;

    protected override void OnValidate()
    {
        m_TurnRate = Maths.Clamp(m_TurnRate, 1f, 1080f);
        m_MinInterval = Maths.Clamp(m_MinInterval, 0f, 10f);
        m_MaxInterval = Maths.Clamp(m_MaxInterval, 0.1f, 10f);
        m_MaxTrackingAngle = Maths.Clamp(m_MaxTrackingAngle, 0f, 179f);
        m_MaxDeviation = Maths.Clamp(m_MaxDeviation, 0f, 180f);
        m_AccurateDistance = Maths.Clamp(m_AccurateDistance, 0f, 100f);
        m_SpeedBoost = Maths.Clamp(m_SpeedBoost, 0f, 100f);
        m_MaxBoostTime = Maths.Clamp(m_MaxBoostTime, k_ShortestSpell, 10f);
        m_MaxSlowTime = Maths.Clamp(m_MaxSlowTime, k_ShortestSpell, 10f);
    }

    protected override void KeepValues(SavedValues values)
    {
        base.KeepValues(values);
        values.Keep(k_DirectionKey, ref m_CurrentSteerDirection);
        values.Keep(k_BaseSpeedKey, ref m_BaseSpeed);
        values.Keep(k_SteerTimerKey, ref m_SteerTimer);
        values.Keep(k_SpeedTimerKey, ref m_SpeedSwitchTimer);
        values.Keep(k_FastKey, ref m_Fast);

        // A loaded missile has no line to weave about, and would make for the origin.
        if (m_LastTickDirection == Vector3.Zero)
            MarkCourse(transform.position);
    }

    private void MarkCourse(Vector3 position) =>
        (m_LastTickPosition, m_LastTickDirection) = (position, m_CurrentSteerDirection);

    /// <summary>Answers whether it was time for a new course.</summary>
    private bool WeaveTowards(Vector3 goal)
    {
        m_SteerTimer -= Clock.fixedStep;
        if (m_SteerTimer >= 0f)
            return false;

        m_SteerTimer = Rng.Range(m_MinInterval, m_MaxInterval);
        Vector3 course = Vector3.RotateTowards(transform.forward, goal.normalised, m_MaxTrackingAngle);
        m_CurrentSteerDirection = Scatter.Turn(m_MaxDeviation) * course;
        return true;
    }

    private Vector3 Drive(float turnRate)
    {
        if (m_VarySpeed)
            Surge();
        return Steer(m_CurrentSteerDirection, turnRate);
    }

    private void Surge()
    {
        m_SpeedSwitchTimer -= Clock.fixedStep;
        if (m_SpeedSwitchTimer < 0f)
        {
            m_Fast = !m_Fast;
            m_SpeedSwitchTimer = Rng.Range(k_ShortestSpell, m_Fast ? m_MaxBoostTime : m_MaxSlowTime);
        }

        float share = Maths.Lerp(0.5f, 0.01f, m_Fast ? m_DecelerationDamping : m_AccelerationDamping);
        m_Speed = Maths.Lerp(m_Speed, m_Fast ? m_BaseSpeed : m_BaseSpeed + m_SpeedBoost, share);
    }
}
