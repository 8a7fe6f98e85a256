/*
 * Flies by asking the motor for a velocity on each fixed step and passing it to the inherited
 * Advance, which casts the ray, moves stepPosition and calls OnHit on contact. With a rigid body,
 * the steps move the body and frames leave the transform alone; without one, the transform is set
 * directly and the inherited frame code eases it between steps. A hit starts a wait, counted down
 * in Linger, before the projectile goes back to its pool.
 */
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS.ModularFirearms;

/// <summary>
/// A projectile that the motor on its object steers, towards whatever the tracker there finds. It does not fall.
/// </summary>
public class GuidedBallisticProjectile : RayProjectile
{
    /// <summary>Metres that it flies before it shows and sounds.</summary>
    [Designer] internal float m_MinVisibleDistance;

    /// <summary>Seconds that it waits where it has hit, hidden, so that its trail can fade.</summary>
    [Designer] internal float m_RecycleDelay = 0.5f;

    private IGuidedProjectileTargetTracker? m_Tracker;
    private IGuidedProjectileMotor? m_Motor;
    private RigidBody? m_Rigidbody;
    private SoundSource? m_AudioSource;

    protected sealed override float minDistance => m_MinVisibleDistance;

    public override void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        base.WriteProperties(writer, owner, saveMode);
        writer.WriteValue(k_ReleaseKey, hasLanded);
    }

    public override void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        base.ReadProperties(reader, owner);
        // The time left is not saved, so a landed projectile waits the whole delay again after
        // loading.
        if (reader.TryReadValue(k_ReleaseKey, out bool landed) && landed)
            Land(m_RecycleDelay);
    }

    protected override void OnCreate()
    {
        m_Tracker = Get<IGuidedProjectileTargetTracker>();
        m_Motor = Get<IGuidedProjectileMotor>();
        m_AudioSource = Get<SoundSource>();
        m_Rigidbody = Get<RigidBody>();
        m_Rigidbody?.interpolates = true;
        if (m_Motor is null)
            Log.Error("Guided projectile does not have a drive system component attached.", this);
    }

    protected override void Launch(Vector3 velocity, float gravity)
    {
        // Hides what Fire may have just shown. With a minimum of 0 the mesh returns on the second
        // step, as the first starts at distance 0, which is not above 0.
        meshRenderer?.enabled = false;
        transform.rotation = Quaternion.LookAlong(velocity);
        m_Rigidbody?.velocity = velocity;
        m_Motor?.SetStartingVelocity(velocity);
    }

    protected sealed override void Fly()
    {
        if (m_Motor is null)
        {
            // Without a motor there is no velocity, so the next fixed step finds the timeout used
            // up and releases it.
            Land(0f);
            return;
        }

        // Frames leave the transform short of stepPosition, so it is put back before the motor is
        // asked.
        if (m_Rigidbody is null)
            transform.position = stepPosition;

        Vector3 velocity = m_Tracker is not null && m_Tracker.GetTargetPosition(out Vector3 target)
            ? m_Motor.GetVelocity(stepPosition, target)
            : m_Motor.GetVelocity(stepPosition);
        Advance(velocity);

        if (m_Rigidbody is { isRunning: true })
        {
            m_Rigidbody.MoveTo(stepPosition);
            m_Rigidbody.TurnTo(Quaternion.LookAlong(velocity));
        }
        else
        {
            transform.rotation = Quaternion.LookAlong(velocity);
        }
    }

    protected override void OnPassedMinimum() => m_AudioSource?.Play();

    protected override void OnHit(Hit hit)
    {
        Land(m_RecycleDelay);
        m_AudioSource?.Stop();
    }

    protected override void OnTeleport(Vector3 position, Quaternion rotation, bool relativeRotation) =>
        m_Motor?.OnTeleport(position, rotation, relativeRotation);

    protected override void OnFrame()
    {
        // The inherited easing would overwrite the position that the interpolating body gives the
        // transform.
        if (m_Rigidbody is null)
            base.OnFrame();
    }

    protected override void Linger()
    {
        // Advance shows the mesh at the hit point, so it is hidden only from the following step.
        meshRenderer?.enabled = false;
        base.Linger();
    }
}
