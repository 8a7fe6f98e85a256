using VeskFPS.CharacterMotion.MotionData;
using VeskSaveGames.Serialization;

namespace VeskFPS.CharacterMotion.States;

/// <summary>
/// A dash that completes when it has covered a distance. It dashes on for as long as it stays current.
/// </summary>
public abstract class DistanceDashState : DashStateBase
{
    private const float k_SmoothTime = 0.01f;

    private static readonly VeskSerializationKey k_DistanceKey = new("distance");

    /// <summary>The most that the velocity changes in a second. At 0 the dash is over in one step.</summary>
    [Designer] internal FloatDataReference m_Acceleration = 250f;

    /// <summary>Metres.</summary>
    [Designer] internal FloatDataReference m_DashDistance;

    private float m_TotalDashDistance;

    public bool isInstant => m_Acceleration.value == 0f;

    public override void OnEnter()
    {
        base.OnEnter();
        m_TotalDashDistance = 0f;
    }

    public override void Update()
    {
        base.Update();
        var target = GetDashVelocity();
        bool accelerates = m_Acceleration.value > 0f;
        m_OutVelocity = accelerates
            ? Steer(characterController.velocity, target, k_SmoothTime, m_Acceleration.value)
            : target;
        m_TotalDashDistance += m_OutVelocity.Length() * Clock.frameTime;

        // A dash towards nowhere would never cover its distance.
        m_Completed |= !accelerates || target == Vector3.Zero || m_TotalDashDistance > m_DashDistance.value;
    }

    protected abstract Vector3 GetDashVelocity();

    protected override void KeepValues(SavedValues values)
    {
        base.KeepValues(values);
        values.Keep(k_HeadingKey, ref m_DashHeading);
        values.Keep(k_DistanceKey, ref m_TotalDashDistance);
    }
}
