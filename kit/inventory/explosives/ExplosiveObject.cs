/*
 * Keeps a health count that damage lowers, and sets off a pooled blast once it reaches zero. Every
 * AddDamage overload ends in the one that takes a source, which filters the hit, subtracts it and
 * calls OnKilled. OnKilled raises the event, spawns the blast and then destroys, disables or
 * leaves the object. Health and the damage filter are what a save holds.
 */
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>A barrel: it takes damage, and explodes when its health runs out.</summary>
public class ExplosiveObject : Component, IDamageHandler, IVeskSerializableComponent
{
    private static readonly VeskSerializationKey k_FilterKey = new("filter");
    private static readonly VeskSerializationKey k_HealthKey = new("health");

    /// <summary>The template of the blast.</summary>
    [Designer] internal PooledExplosion? m_Explosion;

    /// <summary>The blast's centre, along the object's own axes.</summary>
    [Designer] internal Vector3 m_Offset;

    /// <summary>The damage at the centre.</summary>
    [Designer] internal float m_ExplosionDamage = 25f;

    /// <summary>The impulse at the centre.</summary>
    [Designer] internal float m_ExplosionForce = 15f;

    /// <summary>The kinds of damage that hurt it.</summary>
    [Designer] internal DamageType m_TakesDamage = DamageType.Default | DamageType.Explosion;

    /// <summary>The damage that it can still take.</summary>
    [Designer] internal float m_Health = 1f;

    /// <summary>What becomes of the object after the blast.</summary>
    [Designer] internal DestroyAction m_DestroySceneObject;

    /// <summary>Raised just before the blast.</summary>
    [Designer] internal DesignerEvent m_OnDestroyed = new();

    private float m_StartingHealth;
    private DamageTeamFilter m_DamageTeamFilter = DamageTeamFilter.All;

    public enum DestroyAction
    {
        Destroy,
        Disable,
        Nothing,
    }

    public DamageFilter inDamageFilter
    {
        get => new(m_TakesDamage, m_DamageTeamFilter);
        set => (m_TakesDamage, m_DamageTeamFilter) = (value.GetDamageType(), value.GetTeamFilter());
    }

    /// <summary>
    /// Can exceed the starting health, because m_Health is not held at zero: a start of 1 and a hit
    /// of 25 leave -24, so this gives 25.
    /// </summary>
    public float damageTaken => m_StartingHealth - m_Health;

    public virtual DamageResult AddDamage(float damage) => AddDamage(damage, source: null);

    public virtual DamageResult AddDamage(float damage, Hit hit) => AddDamage(damage, source: null);

    public virtual DamageResult AddDamage(float damage, Hit hit, IDamageSource? source) => AddDamage(damage, source);

    public virtual DamageResult AddDamage(float damage, IDamageSource? source)
    {
        // Damage without a source skips the filter, so m_TakesDamage does not stop it.
        bool isAccepted =
            source is null || inDamageFilter.CollidesWith(source.outDamageFilter, FpsGameMode.friendlyFire);
        // Spent health turns further hits away, so the blast happens once even when it sets off
        // others that strike back at this object.
        if (!isAccepted || m_Health <= 0f)
            return DamageResult.Ignored;

        // Subtracted before OnKilled, so that a hit arriving from inside the blast already finds
        // the health spent.
        m_Health -= damage;
        if (m_Health <= 0f)
            OnKilled(source);
        // Reached after a killing hit too, so the attacker's character is told of that one as
        // well. Zero or negative damage is not reported.
        if (damage > 0f)
            source?.controller.OrNone()?.currentCharacter?.ReportTargetHit(critical: false);
        return DamageResult.Standard;
    }

    public virtual void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        writer.WriteValue(k_HealthKey, m_Health);
        writer.WriteValue(k_FilterKey, inDamageFilter.value);
    }

    public virtual void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        // The current health is passed as the fallback for a save without the key. Loading a
        // health of zero or less does not set off the blast; the object just ignores damage from
        // then on.
        reader.TryReadValue(k_HealthKey, out m_Health, m_Health);
        if (reader.TryReadValue(k_FilterKey, out ushort filter))
            inDamageFilter = filter;
    }

    protected override void OnCreate() => m_StartingHealth = m_Health;

    protected virtual void OnKilled(IDamageSource? source)
    {
        m_OnDestroyed.Invoke();
        // The offset is turned by the object's rotation, so it follows a barrel that has tipped
        // over. Passing the transform spares this object and its children, and passing the source
        // credits the blast to whoever caused it. With no template the blast is skipped, but the
        // steps around it still run.
        m_Explosion?.Spawn(transform.position + transform.rotation * m_Offset, transform.rotation)
            ?.Explode(m_ExplosionDamage, m_ExplosionForce, source, transform);

        if (m_DestroySceneObject == DestroyAction.Destroy)
            sceneObject.Destroy();
        else if (m_DestroySceneObject == DestroyAction.Disable)
            sceneObject.active = false;
    }
}
