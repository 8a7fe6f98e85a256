namespace VeskFPS;

/// <summary>Sits on a collider, and takes the damage of whatever hits it.</summary>
public interface IDamageHandler
{
    DamageFilter inDamageFilter { get; set; }

    DamageResult AddDamage(float damage);

    DamageResult AddDamage(float damage, Hit hit);

    DamageResult AddDamage(float damage, IDamageSource? source);

    DamageResult AddDamage(float damage, Hit hit, IDamageSource? source);
}
