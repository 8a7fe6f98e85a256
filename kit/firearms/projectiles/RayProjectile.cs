using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS.ModularFirearms;

/// <summary>
/// A projectile that casts a ray over the way of each fixed step, so that no speed takes it through a wall. After a
/// hit it lingers, and then returns to its pool.
/// </summary>
public abstract class RayProjectile : Component, IProjectile, IVeskSerializableComponent
{
    /// <summary>Whether it can hit whoever fired it, once it is clear of the muzzle.</summary>
    [Designer] internal bool m_ForgetIgnoreRoot;

    /// <summary>Whether triggers stop it too.</summary>
    [Designer] internal bool m_QueryTriggerColliders;

    /// <summary>Whether it makes its first step as it is fired.</summary>
    [Designer] internal bool m_Instant = true;

    protected static readonly VeskSerializationKey k_ReleaseKey = new("release");

    private const float k_MaxDistance = 10000f;

    private static readonly VeskSerializationKey k_LayersKey = new("layers");
    private static readonly VeskSerializationKey k_DistanceKey = new("distance");
    private static readonly VeskSerializationKey k_PositionKey = new("position");
    private static readonly VeskSerializationKey k_DamageSourceKey = new("damageSource");
    private static readonly VeskSerializationKey k_AmmoEffectKey = new("ammoEffect");

    private IAmmoEffect? m_AmmoEffect;
    private IDamageSource? m_DamageSource;
    private Transform? m_IgnoreRoot;
    private LayerMask m_Layers;
    private bool m_PassedMinimum;
    private float m_Distance;
    private Vector3 m_LerpFromPosition;
    private Vector3 m_LerpToPosition;

    public event Action? onTeleported;

    public event Action? onHit;

    public Transform localTransform => transform;

    public MeshVisual? meshRenderer => field ??= GetInChildren<MeshVisual>(includeInactive: true);

    public float distanceTravelled => m_Distance;

    /// <summary>Metres that it flies before it shows.</summary>
    protected abstract float minDistance { get; }

    /// <summary>Where the steps have it; frames show it up to a step behind.</summary>
    protected Vector3 stepPosition => m_LerpToPosition;

    protected bool hasLanded { get; private set; }

    /// <summary>Seconds until it is put away, once it has landed.</summary>
    protected float timeout { get; private set; }

    public virtual void Fire(
        Vector3 position,
        Vector3 velocity,
        float gravity,
        IAmmoEffect? effect,
        Transform? ignoreRoot,
        LayerMask layers,
        IDamageSource? damageSource = null,
        bool wait1 = false)
    {
        enabled = true;
        (m_AmmoEffect, m_DamageSource, m_IgnoreRoot, m_Layers) = (effect, damageSource, ignoreRoot, layers);
        (m_Distance, m_PassedMinimum, hasLanded) = (0f, false, false);
        meshRenderer?.enabled = minDistance <= 0f;
        JumpTo(position);
        Launch(velocity, gravity);
        if (m_Instant && !wait1)
            Fly();
    }

    public void Teleport(Vector3 position, Quaternion rotation, bool relativeRotation = true)
    {
        OnTeleport(position, rotation, relativeRotation);
        JumpTo(position);
        transform.rotation = relativeRotation ? transform.rotation * rotation : rotation;
        onTeleported?.Invoke();
    }

    public void ReleaseProjectile() => PooledObject.ReturnOrDestroy(sceneObject);

    public virtual void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        writer.WriteValue(k_LayersKey, m_Layers.value);
        writer.WriteValue(k_DistanceKey, m_Distance);
        writer.WriteValue(k_PositionKey, m_LerpToPosition);
        writer.WriteComponentReference(k_AmmoEffectKey, m_AmmoEffect, owner);
        writer.WriteComponentReference(k_DamageSourceKey, m_DamageSource, owner);
    }

    public virtual void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        reader.TryReadValue(k_DistanceKey, out m_Distance, m_Distance);
        if (reader.TryReadValue(k_LayersKey, out int layers))
            m_Layers = layers;
        if (reader.TryReadValue(k_PositionKey, out Vector3 position))
            JumpTo(position);
        if (reader.TryReadComponentReference(k_AmmoEffectKey, out IAmmoEffect? effect, owner))
            m_AmmoEffect = effect;
        if (reader.TryReadComponentReference(k_DamageSourceKey, out IDamageSource? source, owner))
            m_DamageSource = source;
    }

    /// <summary>Takes the velocity of a new flight. The transform is at its start.</summary>
    protected abstract void Launch(Vector3 velocity, float gravity);

    /// <summary>One fixed step of flight, which calls <see cref="Advance"/>.</summary>
    protected abstract void Fly();

    /// <summary>Runs after the ammo effect, and calls <see cref="Land"/> unless the projectile is to fly on.</summary>
    protected abstract void OnHit(Hit hit);

    /// <summary>Runs before the transform is moved.</summary>
    protected abstract void OnTeleport(Vector3 position, Quaternion rotation, bool relativeRotation);

    protected virtual void OnPassedMinimum()
    {
    }

    protected override void OnFixedStep()
    {
        if (hasLanded)
            Linger();
        else
            Fly();
    }

    protected override void OnFrame() => ShowStep(Clock.stepFraction);

    /// <summary>One fixed step after it has landed.</summary>
    protected virtual void Linger()
    {
        timeout -= Clock.fixedStep;
        if (timeout <= 0f)
            ReleaseProjectile();
    }

    /// <summary>Ends the flight where it is, for some seconds.</summary>
    protected void Land(float seconds) => (hasLanded, timeout) = (true, seconds);

    /// <summary>Puts the transform a share of the way along the latest step.</summary>
    protected void ShowStep(float share)
    {
        if (!hasLanded)
            transform.position = Vector3.LerpClamped(m_LerpFromPosition, m_LerpToPosition, share);
    }

    protected void Advance(Vector3 velocity)
    {
        m_LerpFromPosition = m_LerpToPosition;
        if (!m_PassedMinimum && m_Distance > minDistance)
            PassMinimum();

        var ray = new Ray(m_LerpFromPosition, velocity);
        float speed = velocity.Length();
        float reach = speed * Clock.fixedStep;
        var triggers = m_QueryTriggerColliders ? TriggerQuery.Include : TriggerQuery.Ignore;
        bool hits = PhysicsExtensions.RaycastNonAllocSingle(ray, out Hit hit, reach, m_Layers, m_IgnoreRoot, triggers);
        m_LerpToPosition = hits ? hit.point : ray.PointAt(reach);
        m_Distance += hits ? hit.distance : reach;

        if (hits)
        {
            JumpTo(hit.point);
            meshRenderer?.enabled = true;
            m_AmmoEffect?.Hit(hit, ray.direction, m_Distance, speed, m_DamageSource);
            OnHit(hit);
            onHit?.Invoke();
        }
        else if (m_Distance > k_MaxDistance)
        {
            ReleaseProjectile();
        }
    }

    private void JumpTo(Vector3 position) => transform.position = m_LerpFromPosition = m_LerpToPosition = position;

    private void PassMinimum()
    {
        m_PassedMinimum = true;
        if (m_ForgetIgnoreRoot)
            m_IgnoreRoot = null;
        meshRenderer?.enabled = true;
        OnPassedMinimum();
    }
}
