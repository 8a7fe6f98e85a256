/*
 * Turns a character's contacts into pushes, knocks and notices. CharacterMoveLoop clears the list
 * of bodies as a run starts, then calls Handle for contacts it slides against, which pushes first
 * and tells the handlers afterwards. TakeKnock covers the opposite case, a body running into the
 * character. Both share m_HitBodies through Record, so a body that was just pushed does not also
 * knock the character back.
 */
using static VeskCC.VeskCharacterControllerDelegates;

namespace VeskCC;

/// <summary>
/// What a character's contacts do to others: it pushes characters and bodies, and tells the hit handlers.
/// </summary>
internal sealed class CharacterContacts(VeskCharacterController controller, OnCharacterControllerHit announce)
{
    private const int k_MaxRigidbodyHits = 8;
    private const float k_MinRigidbodyKnockMass = 5f;

    /// <summary>
    /// Scratch space shared by all characters: Handle fills it from the collider that was hit and
    /// empties it before announcing.
    /// </summary>
    private static readonly List<IVeskCharacterControllerHitHandler> s_HitHandlers = new(4);

    private readonly List<IVeskCharacterControllerHitHandler> m_OwnHandlers =
        controller.GetAllInChildren<IVeskCharacterControllerHitHandler>(includeInactive: true);

    private readonly List<RigidBody> m_HitBodies = new(k_MaxRigidbodyHits);

    /// <summary>Lets every body be pushed once more.</summary>
    public void ForgetBodies() => m_HitBodies.Clear();

    public void Handle(in Hit hit, VeskCharacterCollisionFlags side, Vector3 moveDirection)
    {
        // Record is tested last, so a kinematic body takes up no place in the list.
        if (controller.pushCharacters && hit.collider.Get<IVeskCharacterController>() is { } other)
            Push(other, hit.normal, side);
        else if (controller.pushRigidbodies && hit.body is { isKinematic: false } body && Record(body))
            Push(body, hit, side);

        var contact = new VeskCharacterControllerHit(
            controller, side, hit.collider, hit.body, hit.transform, hit.point, hit.normal, moveDirection);
        hit.collider.GetAll(s_HitHandlers);
        Tell(m_OwnHandlers, contact);
        Tell(s_HitHandlers, contact);
        s_HitHandlers.Clear();
        announce(contact);
    }

    /// <summary>
    /// Lets a heavy body that has run into the character knock it back, unless the character ran into that.
    /// </summary>
    public void TakeKnock(in Contact contact)
    {
        // Record runs before the mass test, so a light body uses up its turn as well. A mass of 10
        // at a relative speed of 3 gives a force of 30.
        if (contact.body is { } body && Record(body) && body.mass >= k_MinRigidbodyKnockMass)
            controller.AddForce(contact.normal * (body.mass * contact.relativeVelocity.Length()));
    }

    private static void Tell(List<IVeskCharacterControllerHitHandler> handlers, in VeskCharacterControllerHit contact)
    {
        foreach (var handler in handlers)
        {
            // The character's own handlers were looked up once, at construction, and may have been
            // destroyed since.
            if (handler.Exists() && handler.enabled)
                handler.OnVeskCharacterControllerHit(contact);
        }
    }

    /// <summary>False for a body that has been dealt with in this step, and for any after the seventh.</summary>
    private bool Record(RigidBody body)
    {
        if (m_HitBodies.Count >= k_MaxRigidbodyHits - 1 || m_HitBodies.Contains(body))
            return false;

        m_HitBodies.Add(body);
        return true;
    }

    private void Push(IVeskCharacterController other, Vector3 normal, VeskCharacterCollisionFlags side)
    {
        // A handler replaces the built-in push, mass test included.
        if (controller.characterCollisionHandler is { } handler)
            handler(other, normal, side);
        else if (other.pushedByCharacters && other.mass <= controller.mass)
            other.AddForce(normal * (other.mass * -controller.m_CharacterPush));
    }

    private void Push(RigidBody body, in Hit hit, VeskCharacterCollisionFlags side)
    {
        if (controller.rigidbodyCollisionHandler is { } handler)
        {
            handler(body, hit.point, hit.normal, side);
        }
        else if (body.mass <= controller.m_MaxRigidbodyPushMass)
        {
            // With limits of 10 and 50, a body of mass 30 has a heaviness of 0.5 and gets half the
            // push; at 50 nothing is left.
            float heaviness = Maths.InverseLerp(
                controller.m_LowRigidbodyPushMass, controller.m_MaxRigidbodyPushMass, body.mass);
            body.AddForceAt(hit.normal * (controller.m_RigidbodyPush * (1f - heaviness) * -body.mass), hit.point);
        }
    }
}
