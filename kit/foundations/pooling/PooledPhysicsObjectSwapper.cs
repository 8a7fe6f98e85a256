namespace VeskFPS;

/// <summary>Replaces objects by pooled rigid bodies, and sets those moving.</summary>
public sealed class PooledPhysicsObjectSwapper : PooledObjectSwapper
{
    /// <summary>Each body's velocity, in the axes of the object that it replaces.</summary>
    [Designer] internal Vector3 m_SpawnVelocity = new(0f, 1f, 0f);

    /// <summary>Each body's angular velocity, in world axes.</summary>
    [Designer] internal Vector3 m_SpawnAngularVelocity = new(90f, 0f, 0f);

    protected override void SpawnAt(Transform target)
    {
        var body = PoolManager.GetPooledObject<RigidBody>(m_PooledObjectPrototype, target.position, target.rotation);
        body?.velocity = target.rotation * m_SpawnVelocity;
        body?.angularVelocity = m_SpawnAngularVelocity;
    }
}
