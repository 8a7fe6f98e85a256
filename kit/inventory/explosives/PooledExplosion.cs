using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>A blast that damages and pushes whatever it can see within its radius, less with distance.</summary>
public class PooledExplosion : Component, IDamageSource, IVeskSerializableComponent
{
    private const int k_MaxHits = 128;
    private const float k_Lift = 0.25f;

    /// <summary>
    /// Metres. A collider this close to the centre counts as containing it: no ray from there can hit it.
    /// </summary>
    private const float k_CoreRadius = 0.001f;

    private static readonly VeskSerializationKey k_OutFilterKey = new("outFilter");
    private static readonly VeskSerializationKey k_TimerKey = new("timer");

    // These two are finished with before any victim is told, and so can be shared by a chain of blasts. Both are
    // emptied after use, so that they do not keep a closed scene's objects in memory.
    private static readonly Collider[] s_HitColliders = new Collider[k_MaxHits];
    private static readonly List<IDamageHandler> s_DamageHandlers = new(8);

    /// <summary>The layers that the blast reaches, and that shelter from it.</summary>
    [Designer] internal LayerMask m_CollisionLayers = PhysicsFilter.Masks.BulletBlockers;

    /// <summary>Seconds until it goes back to its pool.</summary>
    [Designer] internal float m_Lifetime = 2f;

    /// <summary>What its victims are told hit them.</summary>
    [Designer] internal string m_PrintableName = "Explosion";

    /// <summary>The kind of damage that it deals.</summary>
    [Designer] internal DamageType m_DamageType = DamageType.Explosion;

    /// <summary>Metres at which damage and force have fallen to none.</summary>
    [Designer] internal float m_Radius = 1f;

    /// <summary>How hard it shakes the camera; 0 for not at all.</summary>
    [Designer] internal float m_ShakeStrength = 0.5f;

    /// <summary>Metres within which the shake has its full strength.</summary>
    [Designer] internal float m_ShakeInnerRadius = 10f;

    /// <summary>Further metres over which the shake fades.</summary>
    [Designer] internal float m_ShakeFalloffDistance = 10f;

    /// <summary>Seconds of shaking.</summary>
    [Designer] internal float m_ShakeDuration = 0.75f;

    private List<DamageHandlerInfo> m_DetectedDamageHandlers = [];
    private List<ImpactHandlerInfo> m_DetectedImpactHandlers = [];
    private float m_Timer;

    public DamageType damageType
    {
        get => m_DamageType;
        set => m_DamageType = value;
    }

    public float radius
    {
        get => m_Radius;
        set => m_Radius = value;
    }

    public DamageFilter outDamageFilter { get; set; } = DamageFilter.DefaultAllTeams;

    public IController? controller { get; private set; }

    public Transform? damageSourceTransform => transform;

    public string description => m_PrintableName;

    protected float maxDamage { get; private set; }

    protected float maxForce { get; private set; }

    protected Vector3 explosionCenter { get; private set; }

    /// <summary>Whether a victim must be in the blast's line of sight.</summary>
    protected virtual bool raycastCheck => true;

    /// <summary>Takes a copy of this template from its pool, ready to <see cref="Explode"/>.</summary>
    public PooledExplosion? Spawn(Vector3 position, Quaternion rotation) => Get<PooledObject>() is { } prototype
        ? PoolManager.GetPooledObject<PooledExplosion>(prototype, position, rotation)
        : null;

    /// <param name="source">Who gets the credit, and whose teams are hurt.</param>
    /// <param name="ignoreRoot">Spared, with everything below it.</param>
    public virtual void Explode(
        float maxDamage, float maxForce, IDamageSource? source = null, Transform? ignoreRoot = null)
    {
        var centre = transform.position;
        (this.maxDamage, this.maxForce, explosionCenter) = (maxDamage, maxForce, centre);
        controller = source?.controller;
        outDamageFilter = new(m_DamageType, source?.outDamageFilter.GetTeamFilter() ?? DamageTeamFilter.All);

        // Each blast has lists of its own, because a victim may set off the next from inside the loops below.
        var victims = m_DetectedDamageHandlers = [];
        var pushed = m_DetectedImpactHandlers = [];
        int count = Physics.Overlap(Convex.Sphere(centre, m_Radius), s_HitColliders, LayerMask.All);
        foreach (var collider in s_HitColliders.AsSpan(0, count))
        {
            if (!collider.transform.IsWithin(ignoreRoot))
                CheckCollider(collider, centre);
        }

        s_HitColliders.AsSpan(0, count).Clear();

        victims.ForEach(ApplyExplosionDamageEffect);
        pushed.ForEach(info => ApplyExplosionForceEffect(info, centre));
        if (m_ShakeStrength > 0f)
        {
            ShakeHandler.Shake(
                centre, m_ShakeInnerRadius, m_ShakeFalloffDistance, m_ShakeStrength, m_ShakeDuration, false);
        }
    }

    public virtual void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        writer.WriteValue(k_TimerKey, m_Timer);
        writer.WriteValue(k_OutFilterKey, outDamageFilter.value);
    }

    public virtual void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        reader.TryReadValue(k_TimerKey, out m_Timer, m_Timer);
        if (reader.TryReadValue(k_OutFilterKey, out ushort filter))
            outDamageFilter = filter;
    }

    protected override void OnValidate()
    {
        m_Radius = MathF.Max(m_Radius, 0.1f);
        m_ShakeInnerRadius = MathF.Max(m_ShakeInnerRadius, 0.1f);
        m_ShakeFalloffDistance = MathF.Max(m_ShakeFalloffDistance, 0f);
        m_ShakeStrength = Maths.Clamp(m_ShakeStrength, 0f, ShakeHandler.k_MaxStrength);
        m_Lifetime = Maths.Clamp(m_Lifetime, 0.25f, 100f);
    }

    protected override void OnEnable() => m_Timer = 0f;

    protected override void OnFrame()
    {
        m_Timer += Clock.frameTime;
        if (m_Timer > m_Lifetime)
            PooledObject.ReturnOrDestroy(sceneObject);
    }

    /// <summary>Notes what the blast is to do to one collider within its radius.</summary>
    protected virtual void CheckCollider(Collider collider, Vector3 explosionCenter)
    {
        var offset = collider.bounds.centre - explosionCenter;
        float distance = offset.Length();
        if (raycastCheck && !CanSee(collider, new Ray(explosionCenter, offset.normalised), out distance))
            return;

        float falloff = 1f - Maths.Clamp01(distance / m_Radius);
        foreach (var handler in collider.GetAll(s_DamageHandlers))
            NoteVictim(handler, falloff);
        s_DamageHandlers.Clear();

        var impactHandler = collider.Get<IImpactHandler>();
        if (impactHandler is not null || collider.body is not null)
            m_DetectedImpactHandlers.Add(new(collider, impactHandler, falloff, offset.normalised));
    }

    protected virtual void ApplyExplosionDamageEffect(DamageHandlerInfo info) =>
        info.damageHandler.OrNone()?.AddDamage(maxDamage * info.falloff, this);

    protected virtual void ApplyExplosionForceEffect(ImpactHandlerInfo info, Vector3 center)
    {
        if (info.impactHandler is { } handler)
            handler.HandlePointImpact(info.collider.bounds.centre, info.direction * info.falloff * maxForce);
        else
            info.collider.body?.AddBlast(maxForce, center, m_Radius, k_Lift, ForceKind.Impulse);
    }

    private bool CanSee(Collider collider, Ray ray, out float distance)
    {
        distance = 0f;
        if (collider.isTrigger || !m_CollisionLayers.Contains(collider.sceneObject.layer))
            return false;
        if (Physics.Penetration(Convex.Sphere(ray.origin, k_CoreRadius), collider, out _, out _))
            return true;

        PhysicsExtensions.RaycastNonAllocSingle(
            ray, out var hit, m_Radius, m_CollisionLayers, null, TriggerQuery.Ignore);
        distance = hit.distance;
        return hit.collider == collider;
    }

    /// <summary>
    /// A handler that is reached through several colliders is hit once, as hard as through the nearest.
    /// </summary>
    private void NoteVictim(IDamageHandler handler, float falloff)
    {
        int index = m_DetectedDamageHandlers.FindIndex(info => info.damageHandler == handler);
        if (index < 0)
            m_DetectedDamageHandlers.Add(new(handler, falloff));
        else if (falloff > m_DetectedDamageHandlers[index].falloff)
            m_DetectedDamageHandlers[index] = new(handler, falloff);
    }

    /// <param name="falloff">1 at the centre, 0 at the radius.</param>
    protected readonly record struct DamageHandlerInfo(IDamageHandler damageHandler, float falloff);

    /// <param name="direction">A unit vector, from the centre towards the middle of the collider.</param>
    protected readonly record struct ImpactHandlerInfo(
        Collider collider, IImpactHandler? impactHandler, float falloff, Vector3 direction);
}
