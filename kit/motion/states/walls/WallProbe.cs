using VeskCC;
using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.States;

/// <summary>Keeps track of the wall that a character moves along.</summary>
internal static class WallProbe
{
    /// <summary>The square of the length under which a parameter holds no normal.</summary>
    public const float k_MinNormalSquared = 0.25f;

    private const float k_RayHeight = 0.25f;

    /// <summary>
    /// Looks for the wall within a metre of the character's axis, and stores its normal if it is there.
    /// </summary>
    public static bool FollowWall(this IVeskCharacterController character, VectorParameter wallNormal)
    {
        int walls = PhysicsFilter.Masks.CharacterBlockers;
        var toWall = -wallNormal.value;
        if (!character.RayCast(k_RayHeight, toWall, CastSpace.World, out var hit, walls, TriggerQuery.Ignore))
            return false;

        wallNormal.value = hit.normal;
        return true;
    }
}
