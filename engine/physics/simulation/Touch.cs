namespace Highseat.Engine;

internal enum TouchPhase
{
    Begin,
    Held,
    End,
}

/// <summary>Two colliders that are in contact or nearly so, or of which one is a trigger that the other overlaps.</summary>
internal sealed class Touch
{
    public Collider first = null!;
    public Collider second = null!;
    public RigidBody? firstBody;
    public RigidBody? secondBody;
    public (uint, uint) key;
    public bool isTrigger;

    /// <summary>Whether the present step has found the pair.</summary>
    public bool isSeen;

    /// <summary>Whether the two have really met, rather than come near.</summary>
    public bool hasMet;

    public bool isAnnounced;
    public bool hasEnded;

    /// <summary>How they met, as the first sees it.</summary>
    public Contact contact;

    /// <summary>Tells the components on both colliders' objects and on their bodies'.</summary>
    public void Announce(TouchPhase phase)
    {
        Tell(first, firstBody, phase, contact with { collider = second, body = secondBody });
        Tell(second, secondBody, phase, new Contact(
            first, firstBody, contact.point, -contact.normal, -contact.relativeVelocity, -contact.impulse));
    }

    private void Tell(Collider collider, RigidBody? body, TouchPhase phase, in Contact seen)
    {
        Tell(collider.sceneObject, phase, seen);
        if (body is not null && body.sceneObject != collider.sceneObject)
            Tell(body.sceneObject, phase, seen);
    }

    private void Tell(SceneObject receiver, TouchPhase phase, in Contact seen)
    {
        // By index, since a call may add components.
        for (int i = 1; i < receiver.components.Length; i++)
        {
            Guard.Run(
                receiver.components[i],
                (isTrigger, phase, seen),
                static (component, call) => component.Feel(call.isTrigger, call.phase, call.seen));
        }
    }
}
