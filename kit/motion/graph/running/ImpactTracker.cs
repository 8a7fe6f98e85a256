/*
 * Gathers a character's ceiling and wall hits during a move and raises at most one impact each for
 * ground, head and body after it. MotionController calls BeginMove as it supplies the move,
 * forwards controller hits, then calls EndMove. The flags and velocity kept from the previous
 * EndMove decide what is new and how hard it struck.
 */
using VeskCC;

namespace VeskFPS.CharacterMotion;

/// <summary>Turns the contacts of a character's moves into impacts. Only a contact that is new makes one.</summary>
internal sealed class ImpactTracker(IVeskCharacterController character)
{
    private Vector3 m_PreviousVelocity;
    private VeskCharacterCollisionFlags m_PreviousCollisionFlags;
    private Vector3 m_HeadHitNormal;
    private Vector3 m_BodyHitNormal;
    private int m_HeadHitCount;
    private int m_BodyHitCount;

    public void BeginMove()
    {
        m_HeadHitNormal = m_BodyHitNormal = Vector3.Zero;
        m_HeadHitCount = m_BodyHitCount = 0;
    }

    public void OnControllerColliderHit(VeskCharacterControllerHit hit)
    {
        // Equality, not a mask: a hit flagged both Above and Sides counts for the body instead.
        if (hit.collisionFlags == VeskCharacterCollisionFlags.Above && IsNew(VeskCharacterCollisionFlags.Above))
        {
            // The more squarely a ceiling faces down, the more it counts.
            m_HeadHitNormal += hit.normal * -Vector3.Dot(hit.normal, character.up);
            m_HeadHitCount++;
        }
        else if ((hit.collisionFlags & VeskCharacterCollisionFlags.Sides) != 0
            && IsNew(VeskCharacterCollisionFlags.Sides))
        {
            m_BodyHitNormal += hit.normal;
            m_BodyHitCount++;
        }
    }

    public void EndMove(ImpulseEvent onGround, ImpulseEvent onHead, ImpulseEvent onBody)
    {
        var flags = character.collisionFlags;
        if ((flags & VeskCharacterCollisionFlags.Below) != 0 && IsNew(VeskCharacterCollisionFlags.Below))
            onGround.Invoke(ImpulseAlong(character.groundNormal));
        if (m_HeadHitCount > 0)
            onHead.Invoke(ImpulseAlong(m_HeadHitNormal.normalised));
        if (m_BodyHitCount > 0)
            onBody.Invoke(ImpulseAlong(m_BodyHitNormal.normalised));

        // Stored last, since the checks and impulses above still need the previous move's values.
        m_PreviousVelocity = character.velocity;
        m_PreviousCollisionFlags = flags;
    }

    private bool IsNew(VeskCharacterCollisionFlags side) => (m_PreviousCollisionFlags & side) == 0;

    /// <summary>
    /// Falling at (0, -6, 0) onto a normal of (0, 1, 0) gives (0, 6, 0); motion along the surface
    /// adds nothing.
    /// </summary>
    private Vector3 ImpulseAlong(Vector3 normal) => normal * -Vector3.Dot(m_PreviousVelocity, normal);
}
