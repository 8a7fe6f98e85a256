using VeskCC;
using VeskFPS.CharacterMotion.MotionData;
using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.Conditions;

/// <summary>Holds in front of a wall whose top is within reach and has room for the character.</summary>
[MotionGraphElement("Physics/Climbable", "Climbable")]
public sealed class ClimbableCondition : MotionGraphCondition
{
    private const float k_MinNormalLength = 0.5f;

    /// <summary>Takes the wall's normal. Without it the condition is false.</summary>
    [Designer] internal VectorParameter? m_OutputWallNormal;

    /// <summary>Where to look for the wall: ahead, or against the normal that the parameter holds already.</summary>
    [Designer] internal CheckDirection m_CheckDirection;

    /// <summary>Metres (0.05..0.5) that the wall may be away.</summary>
    [Designer] internal FloatDataReference m_CheckDistance = 0.25f;

    /// <summary>The layers that count as walls.</summary>
    [Designer] internal LayerMask m_WallCollisionMask = PhysicsFilter.Masks.StaticCharacterBlockers;

    /// <summary>Metres that the character can pull itself up.</summary>
    [Designer] internal float m_MaxClimbHeight = 1.5f;

    /// <summary>Metres that it must be able to move on past the edge.</summary>
    [Designer] internal float m_ClimbForward = 0.25f;

    /// <summary>Takes the metres from the feet up to the ledge, when the condition holds.</summary>
    [Designer] internal FloatParameter? m_OutputClimbHeight;

    public enum CheckDirection
    {
        YawForward,
        InverseWallNormal,
    }

    private static int blockers => PhysicsFilter.Masks.CharacterBlockers;

    private Transform root => controller.localTransform;

    private float castRadius => characterController.radius - characterController.skinWidth;

    public override bool CheckCondition(MotionGraphConnectable connectable)
    {
        if (m_OutputWallNormal is null)
            return false;

        var direction = m_CheckDirection == CheckDirection.YawForward
            ? characterController.forward
            : -m_OutputWallNormal.value;
        if (direction.Length() < k_MinNormalLength)
            return false;

        direction = direction.normalised;
        var reach = direction * m_CheckDistance.value;
        bool hasWall = characterController.CapsuleCast(
            reach, CastSpace.World, out var wall, m_WallCollisionMask, TriggerQuery.Ignore);
        if (!hasWall)
            return false;

        m_OutputWallNormal.value = wall.normal;
        var head = RaiseHead(root.position + direction * wall.distance);
        var inwards = -(wall.normal with { Y = 0f }).normalised;
        float across = characterController.radius + m_ClimbForward;
        if (IsBlocked(head, inwards, across))
            return false;

        m_OutputClimbHeight?.value = MeasureLedge(head + inwards * across);
        return true;
    }

    /// <summary>The centre of the capsule's upper end, lifted as far as the climb and any ceiling allow.</summary>
    private Vector3 RaiseHead(Vector3 feet)
    {
        var head = feet + Vector3.Up * (characterController.height - characterController.radius);
        var upwards = new Ray(head, Vector3.Up);
        return PhysicsExtensions.SphereCastNonAllocSingle(
            upwards, castRadius, out var ceiling, m_MaxClimbHeight, blockers, root, TriggerQuery.Ignore)
            ? ceiling.point + ceiling.normal * characterController.radius
            : head + Vector3.Up * m_MaxClimbHeight;
    }

    private bool IsBlocked(Vector3 head, Vector3 direction, float distance)
    {
        var lowerEnd = head - characterController.up * (characterController.height - 2f * characterController.radius);
        return PhysicsExtensions.CapsuleCastNonAllocSingle(
            head, lowerEnd, castRadius, direction, out _, distance, blockers, root, TriggerQuery.Ignore);
    }

    private float MeasureLedge(Vector3 above)
    {
        float aboveFeet = above.Y - root.position.Y;
        return PhysicsExtensions.RaycastNonAllocSingle(
            new Ray(above, Vector3.Down), out var ledge, aboveFeet, blockers, root, TriggerQuery.Ignore)
            ? aboveFeet - ledge.distance
            : 0f;
    }
}
