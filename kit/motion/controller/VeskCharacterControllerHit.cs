namespace VeskCC;

/// <summary>One contact of a moving character.</summary>
/// <param name="transform">The rigid body's where there is one, else the collider's.</param>
/// <param name="moveDirection">The direction of the move that made the contact.</param>
public readonly record struct VeskCharacterControllerHit(
    IVeskCharacterController controller,
    VeskCharacterCollisionFlags collisionFlags,
    Collider collider,
    RigidBody? rigidbody,
    Transform transform,
    Vector3 point,
    Vector3 normal,
    Vector3 moveDirection);
