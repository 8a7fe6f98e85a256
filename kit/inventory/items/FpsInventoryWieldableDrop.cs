namespace VeskFPS;

/// <summary>A dropped wieldable: a body that falls to the ground, with a pickup for an item of the same kind.</summary>
public class FpsInventoryWieldableDrop : Component
{
    /// <summary>The body that is thrown.</summary>
    [Designer] internal RigidBody m_RigidBody = null!;

    /// <summary>Gives the item back.</summary>
    [Designer] internal InteractivePickup? m_Pickup;

    public InteractivePickup? pickup => m_Pickup;

    public virtual void Drop(IInventoryItem item, Vector3 position, Vector3 forward, Vector3 velocity)
    {
        m_RigidBody.position = position;
        m_RigidBody.rotation = Quaternion.LookAlong(forward);
        m_RigidBody.velocity = velocity;
        m_Pickup?.item?.quantity = item.quantity;
    }
}
