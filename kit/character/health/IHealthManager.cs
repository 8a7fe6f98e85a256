/*
 * Describes a character's health to code that heals, hurts or watches it, such as HealZone and
 * HealthPickup. Callers change it through the properties, AddDamage or AddHealth, and follow it
 * through the events.
 */
namespace VeskFPS;

public interface IHealthManager
{
    event HealthDelegates.OnIsAliveChanged? onIsAliveChanged;

    event HealthDelegates.OnHealthChanged? onHealthChanged;

    event HealthDelegates.OnHealthMaxChanged? onHealthMaxChanged;

    bool isAlive { get; }

    /// <summary>Setting it can kill, but only <see cref="AddHealth(float)"/> revives.</summary>
    float health { get; set; }

    float healthMax { get; set; }

    float normalisedHealth { get; set; }

    void AddDamage(float damage);

    void AddDamage(float damage, bool critical);

    void AddDamage(float damage, IDamageSource? source);

    void AddDamage(float damage, bool critical, Hit hit);

    void AddDamage(float damage, bool critical, IDamageSource? source);

    void AddDamage(float damage, bool critical, IDamageSource? source, Hit hit);

    /// <summary>
    /// Small fractions are normal here: HealZone and RechargingHealthManager pass a rate times the
    /// frame time.
    /// </summary>
    void AddHealth(float h);

    void AddHealth(float h, IDamageSource? source);
}
