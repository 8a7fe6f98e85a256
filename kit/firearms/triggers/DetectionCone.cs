namespace VeskFPS.ModularFirearms;

/// <summary>The cone in front of a wielder's eye in which a trigger looks for targets.</summary>
/// <param name="openingAngle">Degrees from one side of the cone to the other.</param>
internal readonly struct DetectionCone(Transform eye, float openingAngle, float range)
{
    private static readonly Collider[] s_Found = new Collider[256];

    /// <summary>None without a wielder.</summary>
    public static DetectionCone? Of(IModularFirearm firearm, float openingAngle, float range) =>
        firearm.wielder?.fpCamera is { } view ? new DetectionCone(view.camera.transform, openingAngle, range) : null;

    public bool IsInRange(Collider target) => ToTarget(target).Length() <= range;

    public bool IsInAngle(Collider target) => AngleTo(target) < openingAngle * 0.5f;

    /// <summary>The collider nearest to the line of sight, or none.</summary>
    /// <param name="tag">Blank accepts every collider.</param>
    /// <param name="blockers">The layers that hide a target, or none when nothing does.</param>
    /// <param name="taken">Colliders to pass over.</param>
    public Collider? FindBest(string tag, LayerMask layers, LayerMask? blockers, List<Collider>? taken = null)
    {
        bool checksTag = !string.IsNullOrWhiteSpace(tag);
        var found = s_Found.AsSpan(0, Physics.Overlap(Convex.Sphere(eye.position, range), s_Found, layers));

        Collider? best = null;
        float bestAngle = openingAngle * 0.5f;
        foreach (Collider candidate in found)
        {
            if ((checksTag && candidate.sceneObject.tag != tag) || taken?.Contains(candidate) == true)
                continue;

            float angle = AngleTo(candidate);
            if (angle < bestAngle && (blockers is null || IsInSight(candidate, blockers.Value)))
                (best, bestAngle) = (candidate, angle);
        }

        found.Clear();
        return best;
    }

    private Vector3 ToTarget(Collider target) => target.bounds.centre - eye.position;

    private float AngleTo(Collider target) => Vector3.Angle(eye.forward, ToTarget(target));

    // The ray ends at the target: one that is on no blocking layer itself is not hidden by the wall behind it.
    private bool IsInSight(Collider target, LayerMask blockers)
    {
        Vector3 toTarget = ToTarget(target);
        var ray = new Ray(eye.position, toTarget);
        if (!PhysicsExtensions.RaycastNonAllocSingle(ray, out Hit hit, toTarget.Length(), blockers, eye.root))
            return true;

        return hit.body is null ? hit.collider.transform.root == target.transform.root : hit.body == target.body;
    }
}
