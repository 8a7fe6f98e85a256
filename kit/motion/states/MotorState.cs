using VeskSaveGames.Serialization;

namespace VeskFPS.CharacterMotion.States;

/// <summary>
/// A state that eases its velocity towards a target. It saves the velocity and the rate of its change.
/// </summary>
public abstract class MotorState : VelocityState
{
    protected static readonly VeskSerializationKey k_AccelerationKey = new("acceleration");

    /// <summary>
    /// The rate at which the velocity is changing. It carries over to the next entry, unless cleared.
    /// </summary>
    protected Vector3 m_MotorAcceleration;

    /// <summary>One step of the way from a velocity to a target. Call it once in a step.</summary>
    protected Vector3 Steer(Vector3 current, Vector3 target, float smoothTime, float maxAcceleration) =>
        Vector3.SmoothDamp(current, target, ref m_MotorAcceleration, smoothTime, Clock.frameTime, maxAcceleration);

    /// <summary>Whether steering would have nothing to do but let the old rate push the velocity off again.</summary>
    protected static bool IsThere(Vector3 current, Vector3 target) => Vector3.DistanceSquared(current, target) < 1e-10f;

    protected override void KeepValues(SavedValues values)
    {
        values.Keep(k_AccelerationKey, ref m_MotorAcceleration);
        values.Keep(k_VelocityKey, ref m_OutVelocity);
    }
}
