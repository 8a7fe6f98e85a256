namespace VeskFPS.ThrownProjectiles;

/// <summary>A stone: it spins, falls, and lies there until its pool needs it again.</summary>
public sealed class RigidbodyThrownProjectile : ThrownWeaponProjectile
{
    /// <summary>The spin that the throw gives it.</summary>
    [Designer] internal Vector3 m_AngularVelocity;

    public override void Throw(Vector3 velocity, IDamageSource? source)
    {
        base.Throw(velocity, source);
        body?.angularVelocity = m_AngularVelocity;
    }
}
