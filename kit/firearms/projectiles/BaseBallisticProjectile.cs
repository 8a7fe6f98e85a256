using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS.ModularFirearms;

/// <summary>
/// A projectile that falls. As a hunt's last bullet it flies slowly and all but straight, for the camera to follow.
/// </summary>
public abstract class BaseBallisticProjectile : RayProjectile
{
    /// <summary>Metres that it flies before it shows.</summary>
    [Designer] internal float m_MinDistance;

    /// <summary>Whether it faces along its velocity from the launch, rather than from its first step.</summary>
    [Designer] internal bool m_FollowCurve;

    private const float k_LastBulletSpeed = 15f;
    private const float k_LastBulletEasing = 0.05f;
    private const float k_LastBulletGravityShare = 0.1f;

    private static readonly VeskSerializationKey k_VelocityKey = new("velocity");
    private static readonly VeskSerializationKey k_GravityKey = new("gravity");

    private Vector3 m_Velocity;
    private float lerpSavedVallue;
    private bool m_LaunchesSlowly;
    private bool m_CarriesLastBullet;

    /// <summary>The one that was enabled last, until any is disabled.</summary>
    public static BaseBallisticProjectile? Instance { get; private set; }

    public float gravity { get; private set; }

    protected sealed override float minDistance => m_MinDistance;

    public override void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        base.WriteProperties(writer, owner, saveMode);
        writer.WriteValue(k_VelocityKey, m_Velocity);
        writer.WriteValue(k_GravityKey, gravity);
    }

    public override void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        base.ReadProperties(reader, owner);
        reader.TryReadValue(k_VelocityKey, out m_Velocity, m_Velocity);
        if (reader.TryReadValue(k_GravityKey, out float saved))
            gravity = saved;
    }

    /// <summary>Makes the next launch part of the shot that ends the hunt.</summary>
    /// <param name="carries">Whether the last bullet's flight ends with this projectile's.</param>
    internal void JoinLastBullet(bool carries) => (m_LaunchesSlowly, m_CarriesLastBullet) = (true, carries);

    protected override void Launch(Vector3 velocity, float gravity)
    {
        m_Velocity = m_LaunchesSlowly ? velocity.normalised * k_LastBulletSpeed : velocity;
        (this.gravity, lerpSavedVallue, m_LaunchesSlowly) = (gravity, 0f, false);
        if (m_FollowCurve)
            transform.rotation = Quaternion.LookAlong(velocity);
    }

    protected sealed override void Fly()
    {
        transform.SetPose(stepPosition, Quaternion.LookAlong(m_Velocity));
        Advance(m_Velocity);
        m_Velocity = ApplyForces(m_Velocity);
    }

    /// <summary>The velocity for the next step.</summary>
    protected virtual Vector3 ApplyForces(Vector3 velocity)
    {
        if (HuntHooks.current.isLastBulletFlying)
            gravity *= k_LastBulletGravityShare;
        return velocity + Vector3.Down * (gravity * Clock.fixedStep);
    }

    protected override void OnTeleport(Vector3 position, Quaternion rotation, bool relativeRotation) =>
        m_Velocity = (relativeRotation ? rotation : rotation * transform.rotation.inverse) * m_Velocity;

    protected override void OnEnable() => Instance = this;

    protected override void OnFrame()
    {
        if (HuntHooks.current.isLastBulletFlying)
            ShowStep(lerpSavedVallue += k_LastBulletEasing);
        else
            base.OnFrame();
    }

    protected override void OnDisable()
    {
        Instance = null;
        EndLastBullet();
    }

    /// <summary>Does nothing unless this projectile carries it.</summary>
    protected void EndLastBullet()
    {
        if (!m_CarriesLastBullet)
            return;

        m_CarriesLastBullet = false;
        HuntHooks.current.EndLastBullet();
    }
}
