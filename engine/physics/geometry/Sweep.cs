namespace Highseat.Engine;

/// <summary>Where a moving shape or a ray first meets a shape.</summary>
internal readonly record struct Impact(float distance, Vector3 point, Vector3 normal);

internal enum SweepOutcome
{
    Miss,
    Hit,
    StartsInside,
}

/// <summary>Moves one convex shape in a straight line against another.</summary>
internal static class Sweep
{
    private const int k_MaxAdvances = 32;
    private const float k_SlowestApproach = 1e-5f;

    /// <summary>
    /// The gap is a convex function of the distance travelled, so advancing by the gap over the rate at which it closes
    /// never overshoots, and reaches a face in one go. A shape counts as hit only if the mover would sink into it: one
    /// that skims a floor passes over the floor's seams.
    /// </summary>
    public static SweepOutcome Against(
        in Convex mover, Vector3 direction, float reach, in Convex obstacle, out Impact impact)
    {
        // Working about the mover keeps the digits that a far-off position would use up.
        var origin = mover.a;
        Convex start = mover.Moved(-origin), target = obstacle.Moved(-origin);
        impact = default;

        var separation = Proximity.Between(start, target);
        if (separation.gap < -Proximity.k_Tolerance)
            return SweepOutcome.StartsInside;

        float travelled = 0f;
        for (int advance = 0; advance < k_MaxAdvances; advance++)
        {
            float approach = -Vector3.Dot(separation.normal, direction);
            if (approach < k_SlowestApproach)
                return SweepOutcome.Miss;

            float touchesAt = travelled + separation.gap / approach;
            if (touchesAt > reach)
                return SweepOutcome.Miss;

            if (separation.gap < -0.5f * Proximity.k_Tolerance || advance == k_MaxAdvances - 1)
            {
                impact = Settle(start, direction, MathF.Max(touchesAt, 0f), target);
                impact = impact with { point = impact.point + origin };
                break;
            }

            travelled = touchesAt + Proximity.k_Tolerance / approach;
            separation = Proximity.Between(start.Moved(direction * travelled), target);
        }

        return target.IsBackFace(impact.normal) ? SweepOutcome.Miss : SweepOutcome.Hit;
    }

    private static Impact Settle(in Convex start, Vector3 direction, float distance, in Convex target)
    {
        var touching = start.Moved(direction * distance);
        var contact = Proximity.Between(touching, target);
        return new Impact(distance, Proximity.ContactPoint(touching, target, contact), contact.normal);
    }
}
