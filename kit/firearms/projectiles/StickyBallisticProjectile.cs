using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS.ModularFirearms;

/// <summary>A bolt or a dart: it stays in what it hits, and can go on dealing damage in its shooter's name.</summary>
public sealed class StickyBallisticProjectile : BaseBallisticProjectile, IDamageSource
{
    /// <summary>
    /// The visible part. With it the root takes the pose of what was hit, and this part marks the spot.
    /// </summary>
    [Designer] internal Transform? m_OffsetTransform;

    /// <summary>Seconds that it stays stuck.</summary>
    [Designer] internal float m_MaxLifetime = 300f;

    /// <summary>Carries it with what it has hit; none for the one on its own object.</summary>
    [Designer] internal FollowConstraint? m_Constraint;

    private static readonly VeskSerializationKey k_TimeoutKey = new("timeout");
    private static readonly VeskSerializationKey k_ConstraintKey = new("constraint");

    public DamageFilter outDamageFilter { get; set; } = DamageFilter.DefaultAllTeams;

    public IController? controller { get; private set; }

    public Transform? damageSourceTransform { get; private set; }

    public string description { get; private set; } = "";

    private FollowConstraint constraint => m_Constraint ??= sceneObject.GetOrAdd<FollowConstraint>();

    public override void Fire(
        Vector3 position,
        Vector3 velocity,
        float gravity,
        IAmmoEffect? effect,
        Transform? ignoreRoot,
        LayerMask layers,
        IDamageSource? damageSource = null,
        bool wait1 = false)
    {
        m_OffsetTransform?.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        outDamageFilter = damageSource?.outDamageFilter ?? DamageFilter.DefaultAllTeams;
        controller = damageSource?.controller;
        damageSourceTransform = damageSource?.damageSourceTransform;
        description = damageSource?.description ?? "";
        base.Fire(position, velocity, gravity, effect, ignoreRoot, layers, damageSource, wait1);
    }

    public override void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        if (!hasLanded)
        {
            base.WriteProperties(writer, owner, saveMode);
            return;
        }

        writer.WriteValue(k_TimeoutKey, timeout);
        if (constraint.source.OrNone()?.Get<VeskSerializedSceneObject>() is { } holder)
            writer.WriteVeskSerializedSceneObjectReference(k_ConstraintKey, holder, owner);
    }

    public override void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        if (!reader.TryReadValue(k_TimeoutKey, out float seconds))
        {
            base.ReadProperties(reader, owner);
            return;
        }

        Land(seconds);
        if (!reader.TryReadVeskSerializedSceneObjectReference(k_ConstraintKey, out var holder, owner))
            return;

        if (m_OffsetTransform is null)
            constraint.Follow(holder.transform);
        else
            constraint.source = holder.transform;
    }

    protected override void OnHit(Hit hit)
    {
        Land(m_MaxLifetime);
        Transform holder = hit.collider.transform;
        if (m_OffsetTransform is not null)
        {
            Quaternion flight = transform.rotation;
            transform.SetPose(holder.position, holder.rotation);
            m_OffsetTransform.SetPose(hit.point, flight);
        }

        constraint.Follow(holder);
    }

    protected override void Linger()
    {
        // It is not disabled for minutes, which is what ends the flight of any other last bullet.
        EndLastBullet();
        if (constraint.source is { isDestroyed: true })
            ReleaseProjectile();
        else
            base.Linger();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        m_Constraint?.source = null;
    }
}
