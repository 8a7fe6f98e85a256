using static VeskCC.VeskCharacterController;
using Flags = VeskCC.VeskCharacterCollisionFlags;

namespace VeskCC;

/// <summary>
/// Carries out a step's queued moves. Each is swept up to its first contact, and what is left of it goes back to the
/// front of the queue, turned along the wall, up the step, over the slope or under the ceiling.
/// </summary>
internal sealed class CharacterMoveLoop(
    VeskCharacterController controller, CharacterCapsule capsule, CharacterContacts contacts)
{
    private const int k_MoveIterationLimit = 10;
    private const int k_MaxTinyMoves = 3;
    private const float k_MinMoveDistance = 0.0001f;

    /// <summary>Metres by which a move into a sloping ceiling is eased away from it.</summary>
    private const float k_CeilingClearance = 0.01f;

    public MoveQueue queue { get; } = new();

    /// <summary>The segments that the last run went through.</summary>
    public int iterations { get; private set; }

    /// <summary>Returns the sides that touched something. It may leave moves in the queue.</summary>
    public Flags Run()
    {
        var touched = Flags.None;
        int tinyMoves = 0;
        iterations = 0;
        contacts.ForgetBodies();

        while (queue.TryTakeFirst(out var move))
        {
            bool isBlocked = FindContact(move, out var hit, out float travel);
            if (isBlocked)
                tinyMoves = travel < k_MinMoveDistance ? tinyMoves + 1 : 0;
            if (tinyMoves >= k_MaxTinyMoves)
                break;

            capsule.Move(move.moveDirection * MathF.Min(travel, move.moveDistance), move.correction);
            bool slides = isBlocked && move.slide && travel <= move.moveDistance;
            if (slides)
                touched |= Slide(move.moveDirection, move.moveDistance - travel, ref hit);

            // A contact that queues nothing cannot prolong the loop, so it never ends it either.
            if (++iterations >= k_MoveIterationLimit && (slides || !isBlocked))
                break;
        }

        return touched;
    }

    private static Flags WallFlags(Vector3 localNormal) => MathF.Abs(localNormal.X) > MathF.Abs(localNormal.Z)
        ? (localNormal.X < 0f ? Flags.Right : Flags.Left)
        : (localNormal.Z < 0f ? Flags.Front : Flags.Back);

    /// <param name="travel">How far the whole capsule can go before it touches; it may lie beyond the move.</param>
    private bool FindContact(in MoveSegment move, out Hit hit, out float travel)
    {
        (hit, travel) = (default, move.moveDistance);
        if (!controller.collisionsEnabled
            || !capsule.Sweep(move.moveDirection, move.moveDistance + capsule.moveOvershoot, out hit))
        {
            return false;
        }

        float approach = MathF.Max(-Vector3.Dot(hit.normal, move.moveDirection), float.Epsilon);
        travel = MathF.Max(0f, hit.distance - capsule.skin / approach);
        return true;
    }

    private Flags Slide(Vector3 direction, float remaining, ref Hit hit)
    {
        var localNormal = capsule.rotation.inverse * hit.normal;
        var side = localNormal.Y > capsule.wallSine ? Flags.Below
            : localNormal.Y < -capsule.wallSine ? Flags.Above
            : WallFlags(localNormal);

        if (remaining > k_TinyValue)
        {
            var rest = direction * remaining;
            if (side != Flags.Below)
                Requeue(side == Flags.Above ? UnderCeiling(rest, hit.normal) : AlongWall(rest, hit.normal));
            else if (MeetGround(rest, localNormal.Y, ref hit))
                return side;
        }

        contacts.Handle(hit, side, direction);
        return side;
    }

    private void Requeue(Vector3 move) => queue.AddFirst(move, slide: true, VelocityCorrection.None);

    /// <summary>Queues the rest of a move over the ground. True when that is up a step.</summary>
    /// <param name="uprightness">The cosine of the contact's slope.</param>
    private bool MeetGround(Vector3 rest, float uprightness, ref Hit hit)
    {
        bool isEdge = capsule.IsOnEdge(hit, out var surfaceNormal);

        // On a seam inside a mesh the contact's normal is the edge's, which is not how the ground slopes.
        if (!isEdge && hit is { collider: MeshCollider mesh, triangle: >= 0 })
            hit.normal = mesh.FaceNormal(hit.triangle);

        float rise = (1f - uprightness) * capsule.radius;
        if (isEdge && CanStepUp(rest, hit.normal, surfaceNormal, rise))
        {
            // Added to the front, so they run in reverse: up, on, down.
            var lift = capsule.up * (rise + capsule.skin);
            queue.AddFirst(-lift, slide: false, VelocityCorrection.Full);
            Requeue(rest);
            queue.AddFirst(lift, slide: true, VelocityCorrection.Full);
            return true;
        }

        Requeue(OverSlope(rest, hit.normal, uprightness, FrictionOn(isEdge)));
        return false;
    }

    private bool CanStepUp(Vector3 rest, Vector3 normal, Vector3 surfaceNormal, float rise) =>
        controller.stepHeight > k_TinyValue
        && -Vector3.Dot(capsule.Flatten(normal).normalised, capsule.Flatten(rest).normalised) > k_TinyValue
        && rise < controller.stepHeight + capsule.skin
        && Vector3.Angle(surfaceNormal, capsule.up) < controller.m_StepMaxAngle
        && capsule.HasGroundUnderfoot();

    private float FrictionOn(bool isEdge) => isEdge && (controller.stepHeight == 0f || !capsule.HasGroundUnderfoot())
        ? MathF.Min(controller.slopeFriction, controller.ledgeFriction)
        : controller.slopeFriction;

    /// <summary>Between sliding freely, at friction 0, and going only where the character means to, at 1.</summary>
    private Vector3 OverSlope(Vector3 rest, Vector3 normal, float uprightness, float friction)
    {
        var sliding = Vector3.ProjectOnPlane(rest, normal);
        bool isWalkable = MathF.Acos(MathF.Min(uprightness, 1f)) * Maths.k_RadiansToDegrees < controller.slopeLimit;
        var gripping = isWalkable
            ? Vector3.ClampLength(WalkOn(rest, normal), sliding.Length())
            : Vector3.ProjectOnPlane(capsule.Flatten(rest), capsule.Flatten(normal).normalised);
        return Vector3.LerpClamped(sliding, gripping, friction);
    }

    /// <summary>
    /// Keeps the heading and follows the slope: up as far as it takes, down no more than the move already went.
    /// </summary>
    private Vector3 WalkOn(Vector3 rest, Vector3 normal)
    {
        var level = capsule.Flatten(rest);
        float facing = Vector3.Dot(normal, capsule.up);
        float climb = Maths.Approximately(facing, 0f) ? 0f : -Vector3.Dot(level, normal) / facing;
        if (climb < 0f)
            climb = MathF.Max(climb, Vector3.Dot(rest, capsule.up));
        return level + capsule.up * climb;
    }

    private Vector3 UnderCeiling(Vector3 rest, Vector3 normal)
    {
        var away = capsule.Flatten(normal).normalised;
        if (away == Vector3.Zero)
            return Vector3.ProjectOnPlane(rest, normal);

        return Vector3.Dot(rest, away) > 0f
            ? capsule.Flatten(rest)
            : Vector3.ProjectOnPlane(rest, away) + away * k_CeilingClearance;
    }

    private Vector3 AlongWall(Vector3 rest, Vector3 normal)
    {
        Vector3 level = capsule.Flatten(rest), upright = rest - level;
        var away = capsule.Flatten(normal).normalised;
        if (level.Length() <= k_MinMoveDistance)
            level = Vector3.Zero;
        else if (Vector3.Dot(away, level) < 0f)
            level = Vector3.ProjectOnPlane(level, away);

        if (upright.Length() <= k_MinMoveDistance)
            return level;

        bool overhangs = Vector3.Dot(normal, capsule.up) < 0f;
        return level + (overhangs ? Vector3.ProjectOnPlane(upright, normal) : upright);
    }
}
