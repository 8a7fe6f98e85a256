using VeskFPS.CharacterMotion;
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS.ModularFirearms;

/// <summary>
/// A motor that turns ever more tightly as it homes in, so that it cannot circle its target for good.
/// </summary>
public abstract class BaseGuidedProjectileMotor : Component, IGuidedProjectileMotor, IVeskSerializableComponent
{
    /// <summary>Degrees a second that the turn rate gains in each second of homing.</summary>
    [Designer] internal float m_TurnGrowRate = 50f;

    protected float m_Speed;

    private static readonly VeskSerializationKey k_SpeedKey = new("speed");
    private static readonly VeskSerializationKey k_ElapsedKey = new("elapsed");

    private float m_ElapsedTime;

    public virtual void SetStartingVelocity(Vector3 v) => (m_Speed, m_ElapsedTime) = (v.Length(), 0f);

    public abstract Vector3 GetVelocity(Vector3 currentPosition);

    public abstract Vector3 GetVelocity(Vector3 currentPosition, Vector3 targetPosition);

    public virtual void OnTeleport(Vector3 position, Quaternion rotation, bool relativeRotation)
    {
    }

    public void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode) =>
        KeepValues(new SavedValues(writer));

    public void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner) =>
        KeepValues(new SavedValues(reader));

    protected virtual void KeepValues(SavedValues values)
    {
        values.Keep(k_SpeedKey, ref m_Speed);
        values.Keep(k_ElapsedKey, ref m_ElapsedTime);
    }

    /// <summary>Counts one more step of homing, and answers what the turn rate has gained so far.</summary>
    protected float GrowTurnRate() => (m_ElapsedTime += Clock.fixedStep) * m_TurnGrowRate;

    /// <summary>The velocity after one step's turn towards a direction.</summary>
    protected Vector3 Steer(Vector3 direction, float turnRate) =>
        Vector3.RotateTowards(transform.forward, direction.normalised, turnRate * Clock.fixedStep) * m_Speed;
}
