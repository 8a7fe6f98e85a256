/*
 * Answers ray, sphere, capsule and box casts in two steps. A NonAllocSingle method builds its
 * shape, has Physics.CastAll write the hits into the shared buffer, and passes the count to
 * FindNearest, which skips the ignored transform's hits and clears the slots used. Each Filtered
 * method calls its NonAllocSingle partner and drops the hit, so the two agree for the same
 * arguments. The count must go straight to FindNearest, before another cast writes over the
 * buffer.
 */
namespace VeskFPS;

/// <summary>
/// Casts that pass through everything on or below one transform, so that a caller does not hit its own body. The
/// <c>Filtered</c> ones say whether anything else was hit; the <c>NonAllocSingle</c> ones give the nearest such hit.
/// They share one buffer, and so are for the main thread only. It is emptied after each cast, because a hit kept there
/// would hold the collider, and with it a closed scene, until some later cast wrote over it.
/// </summary>
public static class PhysicsExtensions
{
    /// <summary>
    /// A cast can give back at most 64 hits, and those on the ignored body take up slots too.
    /// </summary>
    private static readonly Hit[] s_Hits = new Hit[64];

    /// <summary>
    /// Leaves the trigger query at its default, as the other Filtered methods do; a caller that
    /// must choose it needs the NonAllocSingle form.
    /// </summary>
    public static bool RaycastFiltered(
        Ray ray,
        float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.k_DefaultLayers,
        Transform? ignoreRoot = null) =>
        RaycastNonAllocSingle(ray, out _, maxDistance, layerMask, ignoreRoot);

    public static bool RaycastNonAllocSingle(
        Ray ray,
        out Hit hit,
        float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.k_DefaultLayers,
        Transform? ignoreRoot = null,
        TriggerQuery queryTriggerInteraction = TriggerQuery.Default)
    {
        int count = Physics.CastAll(ray, s_Hits, maxDistance, layerMask, queryTriggerInteraction);
        return FindNearest(count, ignoreRoot, out hit);
    }

    public static bool SphereCastFiltered(
        Ray ray,
        float radius,
        float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.k_DefaultLayers,
        Transform? ignoreRoot = null) =>
        SphereCastNonAllocSingle(ray, radius, out _, maxDistance, layerMask, ignoreRoot);

    public static bool SphereCastNonAllocSingle(
        Ray ray,
        float radius,
        out Hit hit,
        float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.k_DefaultLayers,
        Transform? ignoreRoot = null,
        TriggerQuery queryTriggerInteraction = TriggerQuery.Default)
    {
        // The sphere starts centred on the ray's origin and is swept along its direction.
        var sphere = Convex.Sphere(ray.origin, radius);
        int count = Physics.CastAll(sphere, ray.direction, s_Hits, maxDistance, layerMask, queryTriggerInteraction);
        return FindNearest(count, ignoreRoot, out hit);
    }

    public static bool CapsuleCastFiltered(
        Vector3 point1,
        Vector3 point2,
        float radius,
        Vector3 direction,
        float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.k_DefaultLayers,
        Transform? ignoreRoot = null) =>
        CapsuleCastNonAllocSingle(point1, point2, radius, direction, out _, maxDistance, layerMask, ignoreRoot);

    public static bool CapsuleCastNonAllocSingle(
        Vector3 point1,
        Vector3 point2,
        float radius,
        Vector3 direction,
        out Hit hit,
        float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.k_DefaultLayers,
        Transform? ignoreRoot = null,
        TriggerQuery queryTriggerInteraction = TriggerQuery.Default)
    {
        // The two points and the radius fix the capsule at its start; direction only says where it
        // is swept.
        var capsule = Convex.Capsule(point1, point2, radius);
        int count = Physics.CastAll(capsule, direction, s_Hits, maxDistance, layerMask, queryTriggerInteraction);
        return FindNearest(count, ignoreRoot, out hit);
    }

    public static bool BoxCastFiltered(
        Vector3 center,
        Vector3 halfExtents,
        Vector3 direction,
        Quaternion orientation,
        float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.k_DefaultLayers,
        Transform? ignoreRoot = null) =>
        BoxCastNonAllocSingle(center, halfExtents, direction, out _, orientation, maxDistance, layerMask, ignoreRoot);

    /// <summary>
    /// The out parameter stands before the orientation here, whereas BoxCastFiltered has direction
    /// and orientation side by side.
    /// </summary>
    public static bool BoxCastNonAllocSingle(
        Vector3 center,
        Vector3 halfExtents,
        Vector3 direction,
        out Hit hit,
        Quaternion orientation,
        float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.k_DefaultLayers,
        Transform? ignoreRoot = null,
        TriggerQuery queryTriggerInteraction = TriggerQuery.Default)
    {
        var box = Convex.Box(center, halfExtents, orientation);
        int count = Physics.CastAll(box, direction, s_Hits, maxDistance, layerMask, queryTriggerInteraction);
        return FindNearest(count, ignoreRoot, out hit);
    }

    /// <summary>The hits come nearest first.</summary>
    private static bool FindNearest(int count, Transform? ignoreRoot, out Hit hit)
    {
        // Slots past the count are not part of this cast, so both the search and the clearing keep
        // to this span.
        var hits = s_Hits.AsSpan(0, count);
        hit = default;
        foreach (ref readonly var candidate in hits)
        {
            // With hits on the caller's arm, the caller's leg and a wall, in that order, the first
            // two are passed over and the wall is the answer.
            if (!candidate.transform.IsWithin(ignoreRoot))
            {
                hit = candidate;
                // Leaves the loop and not the method, so that the clearing below still runs.
                break;
            }
        }

        // Must follow the copy into hit, because candidate refers to the buffer's own slot.
        hits.Clear();
        // A default hit has no collider, so this is false when the cast met nothing or only the
        // ignored body.
        return hit.collider is not null;
    }
}
