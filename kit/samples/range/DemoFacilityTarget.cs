/*
 * Passes the bare amount of damage or healing to one row of a tracker, while its own health values
 * stay as they were last set.
 */
namespace VeskFPS.Samples;

/// <summary>Stands in for the health of a target: it never dies, and reports the damage that it takes.</summary>
public sealed class DemoFacilityTarget : Component, IHealthManager
{
    /// <summary>Sums the damage.</summary>
    [Designer] internal DemoFacilityTargetDamageTracker? m_Tracker;

    /// <summary>Its row in the tracker, from 0.</summary>
    [Designer] internal int m_TargetIndex;

    /// <summary>
    /// Subscribers to these events are dropped, since nothing here raises them.
    /// </summary>
    public event HealthDelegates.OnIsAliveChanged? onIsAliveChanged { add { } remove { } }

    public event HealthDelegates.OnHealthChanged? onHealthChanged { add { } remove { } }

    public event HealthDelegates.OnHealthMaxChanged? onHealthMaxChanged { add { } remove { } }

    public bool isAlive { get; set; }

    public float health { get; set; }

    public float healthMax { get; set; }

    public float normalisedHealth
    {
        // Without a positive maximum the share is 0, which avoids a division by zero.
        get => healthMax > 0f ? health / healthMax : 0f;
        set => health = healthMax * value;
    }

    /// <summary>
    /// The other overloads all end here, so the critical flag, source and hit are ignored. Without
    /// a tracker the damage is lost.
    /// </summary>
    public void AddDamage(float damage) => m_Tracker.OrNone()?.AddDamage(m_TargetIndex, damage);

    public void AddDamage(float damage, bool critical) => AddDamage(damage);

    public void AddDamage(float damage, IDamageSource? source) => AddDamage(damage);

    public void AddDamage(float damage, bool critical, Hit hit) => AddDamage(damage);

    public void AddDamage(float damage, bool critical, IDamageSource? source) => AddDamage(damage);

    public void AddDamage(float damage, bool critical, IDamageSource? source, Hit hit) => AddDamage(damage);

    /// <summary>
    /// Healing is negative damage, and the tracker stops at 0: 30 less 50 leaves 0.
    /// </summary>
    public void AddHealth(float h) => AddDamage(-h);

    public void AddHealth(float h, IDamageSource? source) => AddDamage(-h);
}
