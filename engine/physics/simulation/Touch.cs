namespace Highseat.Engine;

internal enum TouchPhase
{
    Begin,
    Held,
    End,
}

/// <summary>
/// Two colliders that are in contact or nearly so, or of which one is a trigger that the other overlaps.
/// </summary>
internal sealed class Touch
{
    /// <summary>Metres per second. Slower meetings do not rebound, so that things come to rest.</summary>
    private const float k_SlowestBounce = 1f;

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

    private float m_ReboundSpeed;

    private float partingSpeed =>
        Vector3.Dot((firstBody?.velocity ?? Vector3.Zero) - (secondBody?.velocity ?? Vector3.Zero), contact.normal);

    /// <summary>Notes that the coming step brings the two together, as <see cref="contact"/> describes.</summary>
    public void Meet()
    {
        hasMet = true;
        float bounce = Maths.Clamp01(MathF.Max(first.bounce, second.bounce));
        m_ReboundSpeed = -partingSpeed > k_SlowestBounce ? -partingSpeed * bounce : 0f;
    }

    /// <summary>
    /// Throws the two apart after the step in which they met. The solver cannot: it brakes a body before it arrives,
    /// and then finds no speed to give back.
    /// </summary>
    public void Rebound()
    {
        if (m_ReboundSpeed > 0f && m_ReboundSpeed > partingSpeed)
        {
            float impulse = (m_ReboundSpeed - partingSpeed) / (InverseMass(firstBody) + InverseMass(secondBody));
            firstBody?.AddForce(contact.normal * impulse, ForceKind.Impulse);
            secondBody?.AddForce(contact.normal * -impulse, ForceKind.Impulse);
        }

        m_ReboundSpeed = 0f;

        static float InverseMass(RigidBody? body) => body is { isKinematic: false } ? 1f / body.mass : 0f;
    }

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
