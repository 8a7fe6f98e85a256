using VeskSaveGames.Serialization;

namespace VeskFPS.CharacterMotion.States;

/// <summary>A state that eases its velocity towards a target. It saves the velocity and the rate of its change.</summary>
public abstract class SteeredState : VelocityState
{
    private static readonly VeskSerializationKey k_AccelerationKey = new("acceleration");

    /// <summary>How softly speed and direction change, 0..1.</summary>
    [Designer] internal float m_Damping = 0.25f;

    /// <summary>The rate at which the velocity is changing; zero on entry.</summary>
    protected Vector3 m_MotorAcceleration;

    /// <summary>The seconds that the damping stands for.</summary>
    protected float smoothTime => Maths.Lerp(0.05f, 0.25f, m_Damping);

    public override void OnEnter()
    {
        base.OnEnter();
        m_MotorAcceleration = Vector3.Zero;
    }

    /// <summary>One step of the way from a velocity to a target. Call it once in a step.</summary>
    protected Vector3 Steer(Vector3 current, Vector3 target, float maxAcceleration) =>
        Vector3.SmoothDamp(current, target, ref m_MotorAcceleration, smoothTime, Clock.frameTime, maxAcceleration);

    protected override void KeepValues(SavedValues values)
    {
        values.Keep(k_AccelerationKey, ref m_MotorAcceleration);
        values.Keep(k_VelocityKey, ref m_OutVelocity);
    }
}
