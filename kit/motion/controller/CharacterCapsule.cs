using VeskFPS;
using static VeskCC.VeskCharacterController;

namespace VeskCC;

/// <summary>
/// A character's capsule at the pose that its step is working out, which runs ahead of the transform, and what it can
/// feel from there. Its casts use the capsule less its skin, and pass through the character's own colliders.
/// </summary>
internal sealed class CharacterCapsule(VeskCharacterController controller, CapsuleCollider collider)
{
    private const int k_MaxOverlapColliders = 10;
    private const int k_LowDepenetrationLimit = 4;
    private const int k_HighDepenetrationLimit = 6;
    private const float k_MaxDepenetrationDistance = 0.1f;
    private const float k_ProbeHeight = 0.25f;
    private const float k_ProbeLength = 0.75f;

    private readonly Collider[] m_Overlaps = new Collider[k_MaxOverlapColliders];

    public CapsuleCollider collider { get; } = collider;

    /// <summary>Where the feet were when the step began.</summary>
    public Vector3 startPosition { get; set; }

    /// <summary>Where the feet are going.</summary>
    public Vector3 position { get; set; }

    public Quaternion rotation { get; set; }

    /// <summary>The way it stands now, which may lag behind the controller's up.</summary>
    public Vector3 up { get; set; }

    /// <summary>The part of the step's movement that does not count as velocity.</summary>
    public Vector3 correction { get; set; }

    /// <summary>The passes of the last depenetration.</summary>
    public int depenetrations { get; private set; }

    public float height => collider.height;

    public float radius => collider.radius;

    public float skin => controller.skinWidth;

    /// <summary>The centre of the lower end.</summary>
    public Vector3 bottom => position + up * radius;

    /// <summary>The centre of the upper end.</summary>
    public Vector3 top => position + up * (height - radius);

    /// <summary>A contact whose normal rises or falls by less than this is with a wall.</summary>
    public float wallSine => MathF.Sin(controller.m_WallAngle * Maths.k_DegreesToRadians);

    /// <summary>How far beyond a move a surface can lie and still be grazed by the skin.</summary>
    public float moveOvershoot => MathF.Sqrt(MathF.Max(2f * radius * skin - skin * skin, 0f));

    public void Move(Vector3 displacement, VelocityCorrection excluded)
    {
        position += displacement;
        correction += excluded switch
        {
            VelocityCorrection.Full => displacement,
            VelocityCorrection.Vertical => Vector3.Project(displacement, up),
            VelocityCorrection.Horizontal => Flatten(displacement),
            _ => Vector3.Zero,
        };
    }

    /// <summary>A vector without its part along <see cref="up"/>.</summary>
    public Vector3 Flatten(Vector3 vector) => Vector3.ProjectOnPlane(vector, up);

    public bool Sweep(Vector3 direction, float distance, out Hit hit)
    {
        var axis = rotation * Vector3.Up;
        return PhysicsExtensions.CapsuleCastNonAllocSingle(
            position + axis * radius, position + axis * (height - radius), radius - skin, direction, out hit,
            distance, controller.collisionMask, controller.transform, TriggerQuery.Ignore);
    }

    public bool CastSphere(Vector3 origin, Vector3 direction, float distance, out Hit hit) =>
        PhysicsExtensions.SphereCastNonAllocSingle(
            new Ray(origin, direction), radius - skin, out hit,
            distance, controller.collisionMask, controller.transform, TriggerQuery.Ignore);

    public bool CastRay(Vector3 origin, Vector3 direction, float distance, out Hit hit) =>
        PhysicsExtensions.RaycastNonAllocSingle(
            new Ray(origin, direction), out hit,
            distance, controller.collisionMask, controller.transform, TriggerQuery.Ignore);

    /// <summary>Whether there is ground within a step's height straight under the feet.</summary>
    public bool HasGroundUnderfoot() => PhysicsExtensions.RaycastFiltered(
        new Ray(position + up * skin, -up),
        skin + controller.stepHeight,
        controller.collisionMask,
        controller.transform);

    /// <summary>
    /// Tells an edge from a slope: just beyond an edge, uphill, the surface is flatter than the contact.
    /// </summary>
    /// <param name="surfaceNormal">The flatter surface's on an edge, else the contact's.</param>
    public bool IsOnEdge(in Hit contact, out Vector3 surfaceNormal)
    {
        surfaceNormal = contact.normal;
        var uphill = Vector3.ProjectOnPlane(up, contact.normal).normalised;
        if (uphill == Vector3.Zero)
            return false;

        var origin = contact.point + uphill * controller.m_GroundHitLookahead + contact.normal * k_ProbeHeight;
        if (!CastRay(origin, -contact.normal, k_ProbeLength, out var beyond)
            || Vector3.Dot(beyond.normal, up) <= Vector3.Dot(contact.normal, up) + k_TinyValue)
        {
            return false;
        }

        surfaceNormal = beyond.normal;
        return true;
    }

    /// <summary>
    /// Pushes the capsule out of what it overlaps: out of scenery first, so that no crate pushes it into a wall.
    /// </summary>
    public void Depenetrate()
    {
        if (!controller.collisionsEnabled)
            return;

        depenetrations = 0;
        int limit;
        do
        {
            int count = Physics.Overlap(
                Convex.Capsule(bottom, top, radius - skin),
                m_Overlaps,
                controller.depenetrationMask,
                TriggerQuery.Ignore);
            if (PushOutOf(m_Overlaps.AsSpan(0, count), withBodies: false))
                limit = k_LowDepenetrationLimit;
            else if (PushOutOf(m_Overlaps.AsSpan(0, count), withBodies: true))
                limit = k_HighDepenetrationLimit;
            else
                return;
        }
        while (++depenetrations < limit);
    }

    private bool PushOutOf(ReadOnlySpan<Collider> overlaps, bool withBodies)
    {
        var push = Vector3.Zero;
        bool penetrates = false;
        foreach (var other in overlaps)
        {
            if (other.transform.IsWithin(controller.transform) || (other.body is not null) != withBodies)
                continue;

            if (Physics.Penetration(collider.ShapeAt(position, rotation), other, out var direction, out float depth))
            {
                push += direction * MathF.Min(depth, k_MaxDepenetrationDistance);
                penetrates = true;
            }
        }

        Move(push, VelocityCorrection.Full);
        return penetrates;
    }
}
