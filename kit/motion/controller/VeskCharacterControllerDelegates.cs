namespace VeskCC;

/// <summary>The callbacks of a character controller.</summary>
public static class VeskCharacterControllerDelegates
{
    /// <param name="rootOffset">Metres that the feet are about to move along the character's up.</param>
    public delegate void OnHeightChange(float newHeight, float rootOffset);

    /// <param name="move">This step's displacement in the world, not a velocity.</param>
    public delegate void GetMoveVector(out Vector3 move, out bool applyGravity, out bool stickToGround);

    public delegate void OnMoved();

    public delegate void OnTeleported();

    public delegate void OnCharacterControllerHit(VeskCharacterControllerHit hit);

    /// <param name="normal">From the other character towards this one.</param>
    public delegate void OnHitCharacter(
        IVeskCharacterController other, Vector3 normal, VeskCharacterCollisionFlags flags);

    public delegate void OnHitRigidbody(
        RigidBody rigidbody, Vector3 point, Vector3 normal, VeskCharacterCollisionFlags flags);
}
