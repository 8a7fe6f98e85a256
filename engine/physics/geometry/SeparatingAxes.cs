/*
 * Tries candidate directions and keeps the one with the largest signed gap: when positive, the
 * shapes are that far apart along it; when negative, they overlap by that much. Find gathers the
 * edges, then passes one running best by reference through TryFaces, Try and TryDirection. The
 * resulting normal points from the second shape towards the first.
 */
namespace Highseat.Engine;

/// <summary>
/// Finds, among the face normals and the crossings of edges, the direction that parts two shapes most.
/// </summary>
internal static class SeparatingAxes
{
    public static Separation Find(in Convex first, in Convex second)
    {
        Span<Vector3> firstEdges = stackalloc Vector3[3], secondEdges = stackalloc Vector3[3];
        firstEdges = firstEdges[..first.GetEdgeDirections(firstEdges)];
        secondEdges = secondEdges[..second.GetEdgeDirections(secondEdges)];

        // Negative infinity means that no direction has been measured yet, which the fallback
        // below relies on. Ties keep the earlier direction, so faces win over edge crossings.
        var best = new Separation(float.NegativeInfinity, Vector3.UnitY, default);
        TryFaces(second, secondEdges, first, second, ref best);
        TryFaces(first, firstEdges, first, second, ref best);
        foreach (var edge in firstEdges)
        {
            foreach (var otherEdge in secondEdges)
                Try(Vector3.Cross(edge, otherEdge), first, second, ref best);
        }

        if (float.IsNegativeInfinity(best.gap))
            Try(AcrossAxis(firstEdges.IsEmpty ? secondEdges : firstEdges), first, second, ref best);

        return best with { point = second.Farthest(best.normal) };
    }

    /// <summary>
    /// For spheres and parallel capsules that share an axis, where any way out at right angles is as good.
    /// </summary>
    private static Vector3 AcrossAxis(ReadOnlySpan<Vector3> edges) =>
        edges.IsEmpty ? Vector3.UnitY : Convex.Perpendicular(edges[0]);

    private static void TryFaces(
        in Convex owner, ReadOnlySpan<Vector3> edges, in Convex first, in Convex second, ref Separation best)
    {
        if (owner.kind == ConvexKind.Triangle)
        {
            Try(owner.faceNormal, first, second, ref best);
        }
        else if (owner.kind == ConvexKind.Box)
        {
            foreach (var edge in edges)
                Try(edge, first, second, ref best);
        }
    }

    private static void Try(Vector3 axis, in Convex first, in Convex second, ref Separation best)
    {
        float length = axis.Length();
        // Nearly parallel edges give a cross product too short to normalise reliably.
        if (length < 1e-3f)
            return;

        axis /= length;
        TryDirection(axis, first, second, ref best);
        TryDirection(-axis, first, second, ref best);
    }

    /// <summary>
    /// The sign matters, so both ways along an axis are measured. With the first shape over 0 to 2
    /// on X and the second over 1.5 to 4, +X gives 0 - 4 = -4 and -X gives -0.5, so -X wins.
    /// </summary>
    private static void TryDirection(Vector3 direction, in Convex first, in Convex second, ref Separation best)
    {
        float gap = Vector3.Dot(first.Farthest(-direction) - second.Farthest(direction), direction);
        if (gap > best.gap)
            best = new Separation(gap, direction, default);
    }
}
