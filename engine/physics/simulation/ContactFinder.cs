using Jitter2;

namespace Highseat.Engine;

/// <summary>
/// Finds the pairs of colliders that touch. It asks outwards from the few dynamic bodies and triggers, so scenery and
/// animated colliders cost a step nothing however many there are.
/// </summary>
internal sealed class ContactFinder(ColliderIndex colliders, TouchTracker touches)
{
    /// <summary>Joints that form a ring must not hang the search for the top of a chain.</summary>
    private const int k_LongestChain = 32;

    public void FindContacts(World world, RigidBody body, float step)
    {
        if (!body.solved.isAwake)
            WatchSleeper(body);
        if (!body.solved.isAwake)
            return;

        foreach (var own in body.colliders)
        {
            if (own.isTrigger)
                continue;

            var region = RegionOf(own, body, step);
            foreach (var (other, _) in Neighbours(own, region, seesTriggers: false))
            {
                var otherBody = other.proxy.body;
                if (otherBody is not null && (TopOf(body) == TopOf(otherBody) || Leads(other, own)))
                    continue;

                var pair = new ContactPair(world, touches, own, other, step);
                if (otherBody is { isKinematic: false })
                    pair.Visit(other.hull, 0);
                else
                    other.VisitPieces(region, ref pair);
            }
        }
    }

    public void FindTriggerOverlaps()
    {
        colliders.Refresh();
        foreach (var trigger in colliders.triggers)
        {
            var shape = trigger.hull;
            foreach (var (other, _) in Neighbours(trigger, new SweptBox(trigger.proxy.bounds), seesTriggers: true))
            {
                // Equal bodies are either the same one, or none on both sides.
                if (other.proxy.body != trigger.proxy.body && OverlapVisitor.Overlaps(shape, other))
                    touches.See(trigger, other);
            }
        }
    }

    /// <summary>All that a collider may reach in the step.</summary>
    private static SweptBox RegionOf(Collider collider, RigidBody body, float step)
    {
        var now = collider.proxy.bounds;
        var travel = (body.solved.VelocityAt(now.centre) + Physics.gravity * step) * step;
        float swing = MathF.Min(body.angularVelocity.Length() * step, 1f) * now.extents.Length();
        return new SweptBox(
            now.Including(new Bounds(now.min + travel, now.max + travel)).Grown(ContactPair.k_Margin + swing));
    }

    private static RigidBody TopOf(RigidBody body)
    {
        for (int link = 0; link < k_LongestChain && body.hangsFrom is { } holder; link++)
            body = holder;
        return body;
    }

    /// <summary>Of two dynamic bodies that are awake, the faster finds their contact, since it looks farther.</summary>
    private static bool Leads(Collider collider, Collider other) =>
        collider.proxy.body is { isKinematic: false, solved.isAwake: true } body
        && (body.velocity.LengthSquared(), collider.proxy.id)
            .CompareTo((other.proxy.body!.velocity.LengthSquared(), other.proxy.id)) > 0;

    private List<ColliderIndex.Candidate> Neighbours(Collider collider, in SweptBox region, bool seesTriggers) =>
        colliders.Find(region, 0f, Physics.CollisionMaskOf(collider.sceneObject.layer), seesTriggers);

    /// <summary>Keeps a sleeping body's contacts, and wakes it when code has moved something next to it.</summary>
    private void WatchSleeper(RigidBody body)
    {
        foreach (var own in body.colliders)
        {
            var near = own.proxy.bounds.Grown(ContactPair.k_Margin * 2f);
            foreach (var (other, _) in Neighbours(own, new SweptBox(near), seesTriggers: false))
            {
                var proxy = other.proxy;
                bool wasMovedByCode = proxy.placedInStep == colliders.step && proxy.body is not { isKinematic: false };
                if (wasMovedByCode && proxy.bounds.Overlaps(near))
                    body.solved.Wake();
                else if (!own.isTrigger)
                    touches.Keep(own, other);
            }
        }
    }
}
