using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Highseat.Engine;

/// <summary>How two convex shapes lie to each other.</summary>
/// <param name="gap">Metres between the surfaces; negative when they overlap.</param>
/// <param name="normal">The unit direction in which the first shape gets away from the second soonest.</param>
/// <param name="point">The point of the second shape that faces the first.</param>
internal readonly record struct Separation(float gap, Vector3 normal, Vector3 point)
{
    /// <summary>The same, seen from the second shape.</summary>
    public Separation Reversed() => new(gap, -normal, point + normal * gap);
}

/// <summary>
/// Closed-form gaps between convex shapes. An iterative search is a degree or so off on edges, and the character
/// tells a floor from a wall by that normal.
/// </summary>
internal static class Proximity
{
    /// <summary>Shapes that overlap by less than this many metres only touch: floats are no finer at 500 m.</summary>
    public const float k_Tolerance = 1e-4f;

    private const float k_CoresMeet = 1e-5f;

    /// <summary>
    /// Exact whenever one shape is rounded. Between two flat-sided shapes the depth is exact, while a positive gap may
    /// be too small and the point is rough: see <see cref="ContactPoint"/>.
    /// </summary>
    public static Separation Between(in Convex first, in Convex second)
    {
        if (first.kind == ConvexKind.Rounded)
            return FromRounded(first, second);
        if (second.kind == ConvexKind.Rounded)
            return FromRounded(second, first).Reversed();
        return SeparatingAxes.Find(first, second);
    }

    /// <summary>Where two shapes that just touch do so.</summary>
    public static Vector3 ContactPoint(in Convex first, in Convex second, in Separation separation)
    {
        if (first.kind == ConvexKind.Rounded || second.kind == ConvexKind.Rounded)
            return separation.point;

        var apart = first.Moved(separation.normal * (k_Tolerance * 20f));
        bool found = NarrowPhase.Distance(
            apart, second, JQuaternion.Identity, JVector.Zero, out _, out var point, out _, out _);
        return found ? point : separation.point;
    }

    private static Separation FromRounded(in Convex rounded, in Convex other)
    {
        var cores = other.kind switch
        {
            ConvexKind.Box => SegmentToBox(rounded.a, rounded.b, other),
            ConvexKind.Triangle => SegmentToTriangle(rounded.a, rounded.b, other),
            _ => SegmentToSegment(rounded.a, rounded.b, other.a, other.b),
        };

        if (cores.gap < k_CoresMeet)
            return SeparatingAxes.Find(rounded, other) with { point = cores.point };

        float gap = cores.gap - rounded.radius - other.radius;
        return new Separation(gap, cores.normal, cores.point + cores.normal * other.radius);
    }

    private static Separation PointToPoint(Vector3 from, Vector3 to)
    {
        float distance = Vector3.Distance(from, to);
        return new Separation(distance, distance > 0f ? (from - to) / distance : Vector3.UnitY, to);
    }

    /// <summary>How far along a line (0..1) its nearest point to an offset from its start lies.</summary>
    private static float Along(Vector3 line, Vector3 offset)
    {
        float lengthSquared = line.LengthSquared();
        return lengthSquared > 1e-12f ? Math.Clamp(Vector3.Dot(offset, line) / lengthSquared, 0f, 1f) : 0f;
    }

    private static Separation SegmentToSegment(Vector3 start, Vector3 end, Vector3 otherStart, Vector3 otherEnd)
    {
        Vector3 line = end - start, otherLine = otherEnd - otherStart;

        // Cross products keep their digits when the lines are nearly parallel; the usual dot products do not.
        var across = Vector3.Cross(line, otherLine);
        float skew = across.LengthSquared();
        float along = skew > 1e-14f ? Vector3.Dot(Vector3.Cross(otherStart - start, otherLine), across) / skew : 0.5f;

        var point = start + line * Math.Clamp(along, 0f, 1f);
        var otherPoint = otherStart + otherLine * Along(otherLine, point - otherStart);
        return PointToPoint(start + line * Along(line, otherPoint - start), otherPoint);
    }

    private static Separation SegmentToTriangle(Vector3 start, Vector3 end, in Convex triangle)
    {
        var normal = triangle.faceNormal;
        float startHeight = Vector3.Dot(start - triangle.a, normal), endHeight = Vector3.Dot(end - triangle.a, normal);

        var (nearest, height) = MathF.Abs(startHeight) <= MathF.Abs(endHeight)
            ? (start, startHeight)
            : (end, endHeight);
        bool crossesPlane = startHeight * endHeight < 0f;
        if (crossesPlane)
        {
            var crossing = Vector3.Lerp(start, end, startHeight / (startHeight - endHeight));
            if (triangle.FaceCovers(crossing))
                return new Separation(0f, normal, crossing);
        }
        else if (triangle.FaceCovers(nearest))
        {
            return OverFace(nearest, height, normal);
        }

        var best = SegmentToSegment(start, end, triangle.a, triangle.b);
        best = Nearer(best, SegmentToSegment(start, end, triangle.b, triangle.c));
        best = Nearer(best, SegmentToSegment(start, end, triangle.c, triangle.a));
        if (crossesPlane && triangle.FaceCovers(start))
            best = Nearer(best, OverFace(start, startHeight, normal));
        if (crossesPlane && triangle.FaceCovers(end))
            best = Nearer(best, OverFace(end, endHeight, normal));
        return best;
    }

    private static Separation OverFace(Vector3 point, float height, Vector3 normal) =>
        new(MathF.Abs(height), height < 0f ? -normal : normal, point - normal * height);

    private static Separation Nearer(in Separation one, in Separation other) => other.gap < one.gap ? other : one;

    /// <summary>
    /// Along the segment, the slope of the squared distance to a box only rises, and is linear between the places where
    /// the segment passes the plane of a face. So its root is bracketed by those places and then interpolated.
    /// </summary>
    private static Separation SegmentToBox(Vector3 start, Vector3 end, in Convex box)
    {
        var toBox = Quaternion.Conjugate(box.rotation);
        Vector3 origin = Vector3.Transform(start - box.a, toBox), line = Vector3.Transform(end - start, toBox);
        var half = box.halfSize;

        float low = 0f, high = 1f, lowSlope = Slope(low), highSlope = Slope(high);
        for (int face = 0; face < 6 && lowSlope < 0f && highSlope > 0f; face++)
        {
            int axis = face / 2;
            float passing = ((face % 2 == 0 ? half[axis] : -half[axis]) - origin[axis]) / line[axis];
            if (!(passing > low && passing < high))
                continue;

            float slope = Slope(passing);
            if (slope < 0f)
                (low, lowSlope) = (passing, slope);
            else
                (high, highSlope) = (passing, slope);
        }

        float along = lowSlope >= 0f ? low
            : highSlope <= 0f ? high
            : low + (high - low) * lowSlope / (lowSlope - highSlope);
        var point = origin + line * along;
        var local = PointToPoint(point, Vector3.Clamp(point, -half, half));
        return new Separation(
            local.gap,
            Vector3.Transform(local.normal, box.rotation),
            box.a + Vector3.Transform(local.point, box.rotation));

        float Slope(float at)
        {
            var onLine = origin + line * at;
            return Vector3.Dot(line, onLine - Vector3.Clamp(onLine, -half, half));
        }
    }
}
