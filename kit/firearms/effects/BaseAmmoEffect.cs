namespace VeskFPS.ModularFirearms;

public abstract class BaseAmmoEffect : Component, IAmmoEffect, IFirearmModuleValidity
{
    /// <summary>The kind of damage that a hit deals.</summary>
    [Designer] internal DamageType m_DamageType = DamageType.Default;

    public DamageType damageType => m_DamageType;

    public virtual bool isModuleValid => true;

    public abstract void Hit(
        Hit hit, Vector3 rayDirection, float totalDistance, float speed, IDamageSource? damageSource);
}
