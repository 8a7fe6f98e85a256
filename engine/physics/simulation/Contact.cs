namespace Highseat.Engine;

/// <summary>The beginning of a contact, as one of its two sides sees it.</summary>
/// <param name="collider">The other side's collider.</param>
/// <param name="body">The other side's body.</param>
/// <param name="point">Where they meet, in the world.</param>
/// <param name="normal">Away from the other side.</param>
/// <param name="relativeVelocity">The other side's velocity at the point, less this side's, before they met.</param>
/// <param name="impulse">Newton seconds that stopping their approach gives this side.</param>
public readonly record struct Contact(
    Collider collider, RigidBody? body, Vector3 point, Vector3 normal, Vector3 relativeVelocity, Vector3 impulse)
{
    /// <summary>The other side's transform: its body's where it has one, else its collider's.</summary>
    public Transform transform => body?.transform ?? collider.transform;

    /// <summary>The other side's object, chosen as <see cref="transform"/> is.</summary>
    public SceneObject sceneObject => transform.sceneObject;
}
