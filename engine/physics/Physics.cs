namespace Highseat.Engine;

/// <summary>
/// The layers of the physical world, and the questions that can be asked of it. Queries see transforms as they are at
/// the call, allocate nothing, and are for the main thread. One with a NaN in it, or without a direction, misses.
/// </summary>
public static class Physics
{
    public const int k_AllLayers = ~0;

    /// <summary>Every layer but 2, which is for things that queries pass through unless asked.</summary>
    public const int k_DefaultLayers = ~(1 << 2);

    public static readonly Vector3 EarthGravity = new(0f, -9.81f, 0f);

    private static PhysicsWorld? s_World;

    /// <summary>Metres per second squared, for rigid bodies.</summary>
    public static Vector3 gravity { get; set; } = EarthGravity;

    /// <summary>What <see cref="TriggerQuery.Default"/> means.</summary>
    public static bool queriesSeeTriggers { get; set; } = true;

    internal static PhysicsWorld world => s_World ??= new PhysicsWorld();

    /// <summary>The mask of the layers that a layer collides with.</summary>
    public static int CollisionMaskOf(int layer) => world.collisionMasks[layer];

    public static void SetLayersCollide(int layer, int other, bool collide)
    {
        int[] masks = world.collisionMasks;
        masks[layer] = collide ? masks[layer] | (1 << other) : masks[layer] & ~(1 << other);
        masks[other] = collide ? masks[other] | (1 << layer) : masks[other] & ~(1 << layer);
    }

    /// <summary>The first surface that a ray enters. It misses back faces, and shapes that it starts inside.</summary>
    public static bool Cast(
        in Ray ray,
        out Hit hit,
        float maxDistance = float.PositiveInfinity,
        int layers = k_DefaultLayers,
        TriggerQuery triggers = TriggerQuery.Default) =>
        Cast(Convex.Sphere(ray.origin, 0f), ray.direction, out hit, maxDistance, layers, triggers);

    /// <summary>
    /// The first collider that a moving shape meets, leaving out those that it overlaps at the start.
    /// </summary>
    public static bool Cast(
        in Convex shape,
        Vector3 direction,
        out Hit hit,
        float maxDistance = float.PositiveInfinity,
        int layers = k_DefaultLayers,
        TriggerQuery triggers = TriggerQuery.Default)
    {
        hit = default;
        return Cast(shape, direction, new Span<Hit>(ref hit), maxDistance, layers, triggers, keepOverlaps: false) > 0;
    }

    /// <summary>
    /// Writes one hit for each collider along a ray, as many of the nearest as fit, and returns how many.
    /// </summary>
    public static int CastAll(
        in Ray ray,
        Span<Hit> hits,
        float maxDistance = float.PositiveInfinity,
        int layers = k_DefaultLayers,
        TriggerQuery triggers = TriggerQuery.Default) =>
        CastAll(Convex.Sphere(ray.origin, 0f), ray.direction, hits, maxDistance, layers, triggers);

    /// <summary>
    /// Writes one hit for each collider in a moving shape's way, nearest first, and returns how many. A collider that
    /// overlaps the shape at the start is hit at distance 0, with the normal against the direction.
    /// </summary>
    public static int CastAll(
        in Convex shape,
        Vector3 direction,
        Span<Hit> hits,
        float maxDistance = float.PositiveInfinity,
        int layers = k_DefaultLayers,
        TriggerQuery triggers = TriggerQuery.Default) =>
        Cast(shape, direction, hits, maxDistance, layers, triggers, keepOverlaps: true);

    /// <summary>Writes the colliders that overlap a shape, as many as fit, and returns how many.</summary>
    public static int Overlap(
        in Convex shape,
        Span<Collider> found,
        int layers = k_DefaultLayers,
        TriggerQuery triggers = TriggerQuery.Default)
    {
        if (!shape.isFinite)
            return 0;

        int count = 0;
        foreach (var (collider, _) in world.colliders.Find(new SweptBox(shape.bounds), 0f, layers, Sees(triggers)))
        {
            if (count < found.Length && OverlapVisitor.Overlaps(shape, collider))
                found[count++] = collider;
        }

        return count;
    }

    /// <summary>Whether any collider overlaps a shape.</summary>
    public static bool Overlaps(
        in Convex shape, int layers = k_DefaultLayers, TriggerQuery triggers = TriggerQuery.Default)
    {
        Collider first = null!;
        return Overlap(shape, new Span<Collider>(ref first), layers, triggers) > 0;
    }

    /// <summary>
    /// Whether a shape has sunk into a running collider; if so, which way and how far it must move to be free.
    /// </summary>
    public static bool Penetration(in Convex shape, Collider collider, out Vector3 direction, out float depth)
    {
        world.colliders.Refresh();
        var wayOut = shape.isFinite && collider.proxy.isListed ? PenetrationVisitor.WayOut(shape, collider) : default;
        depth = wayOut.Length();
        direction = depth > 0f ? wayOut / depth : default;
        return depth > 0f;
    }

    /// <summary>Frees the world's unmanaged memory. The next use starts an empty one.</summary>
    internal static void Shutdown()
    {
        s_World?.Dispose();
        s_World = null;
    }

    private static bool Sees(TriggerQuery triggers) =>
        triggers == TriggerQuery.Default ? queriesSeeTriggers : triggers == TriggerQuery.Include;

    private static int Cast(
        in Convex shape,
        Vector3 direction,
        Span<Hit> hits,
        float maxDistance,
        int layers,
        TriggerQuery triggers,
        bool keepOverlaps)
    {
        float length = direction.Length();
        if (!(maxDistance > 0f && length > 1e-9f && float.IsFinite(length) && shape.isFinite) || hits.IsEmpty)
            return 0;

        direction /= length;
        float reach = MathF.Min(maxDistance, SweptBox.k_Farthest);
        var path = new SweptBox(shape.bounds, direction);

        int count = 0;
        foreach (var (collider, distance) in world.colliders.Find(path, reach, layers, Sees(triggers)))
        {
            if (distance > reach)
                continue;

            var visitor = new CastVisitor(shape, direction, reach);
            collider.VisitPieces(path, ref visitor);
            if (visitor.outcome == SweepOutcome.Miss || (visitor.outcome == SweepOutcome.StartsInside && !keepOverlaps))
                continue;

            count = InsertByDistance(hits, count, visitor.ToHit(collider));
            if (count == hits.Length)
                reach = hits[^1].distance;
        }

        return count;
    }

    /// <summary>Returns the new count. A full list drops its farthest hit.</summary>
    private static int InsertByDistance(Span<Hit> hits, int count, in Hit hit)
    {
        int at = Math.Min(count, hits.Length - 1);
        for (; at > 0 && hits[at - 1].distance > hit.distance; at--)
            hits[at] = hits[at - 1];

        hits[at] = hit;
        return Math.Min(count + 1, hits.Length);
    }
}
