/*
 * Measures the gap between a capsule and a convex shape by treating both as a core with a radius
 * around it. Gap searches the capsule's axis for the place nearest to the shape's core, found by
 * NearestOnCore, and then takes off both radii. Callers put Gap into a function of the distance
 * travelled, find its deepest point with Lowest and then the first touch with Root, which needs
 * that point as its end.
 */
namespace Highseat.Tests;

/// <summary>
/// A second opinion on distances that shares nothing with the engine: the nearest point of a shape from its definition,
/// and plain searches in double precision for the rest.
/// </summary>
internal static class ExactShape
{
    public readonly record struct Point(double x, double y, double z)
    {
        public double length => Math.Sqrt(Dot(this));

        public static implicit operator Point(Vector3 v) => new(v.X, v.Y, v.Z);

        public static Point operator +(Point a, Point b) => new(a.x + b.x, a.y + b.y, a.z + b.z);

        public static Point operator -(Point a, Point b) => a + b * -1;

        public static Point operator *(Point a, double scale) => new(a.x * scale, a.y * scale, a.z * scale);

        public double Dot(Point other) => x * other.x + y * other.y + z * other.z;

        public Vector3 ToVector() => new((float)x, (float)y, (float)z);
    }

    /// <summary>
    /// The gap between a capsule, moved by an offset, and a shape; and the line from the shape's core to its axis.
    /// </summary>
    public static (double gap, Point away) Gap(Convex capsule, Point offset, Convex shape)
    {
        // The cast makes the subtraction run in double; as vectors it would round in single
        // precision first.
        Point start = offset + capsule.a, line = (Point)capsule.b - capsule.a;
        // The distance from a convex core is convex along a straight line, which is what Lowest
        // needs to find the true minimum.
        var away = Away(Lowest(along => Away(along).length, 1));
        // The gap is negative in an overlap. Once the axis meets the core, the line has no length
        // and the gap stays at minus the radii, so it no longer tells the depth.
        return (away.length - capsule.radius - shape.radius, away);

        Point Away(double along) => start + line * along - NearestOnCore(start + line * along, shape);
    }

    /// <summary>Where in 0..end a convex function is lowest.</summary>
    public static double Lowest(Func<double, double> function, double end)
    {
        double start = 0;
        // Each round keeps two thirds of the range, so 45 rounds narrow it to about a
        // hundred-millionth.
        for (int i = 0; i < 45; i++)
        {
            double third = (end - start) / 3;
            if (function(start + third) < function(end - third))
                end -= third;
            else
                start += third;
        }

        return start;
    }

    /// <summary>Where in 0..end a falling function passes zero.</summary>
    public static double Root(Func<double, double> function, double end)
    {
        double start = 0;
        // Forty halvings bring a range of 12 down to about 1e-11. A function that is not above
        // zero at the start gives practically 0, and one that never falls to zero gives
        // practically the end.
        for (int i = 0; i < 40; i++)
        {
            double middle = (start + end) / 2;
            (start, end) = function(middle) > 0 ? (middle, end) : (start, middle);
        }

        return start;
    }

    private static Point NearestOnCore(Point point, Convex shape) => shape.kind switch
    {
        ConvexKind.Box => NearestOnBox(point, shape),
        ConvexKind.Triangle => NearestOnTriangle(point, shape.a, shape.b, shape.c),
        _ => NearestOnSegment(point, shape.a, shape.b),
    };

    private static Point NearestOnBox(Point point, Convex box)
    {
        Point nearest = box.a;
        for (int i = 0; i < 3; i++)
        {
            Point axis = box.rotation * (i == 0 ? Vector3.UnitX : i == 1 ? Vector3.UnitY : Vector3.UnitZ);
            // Clamping along each axis in turn gives the nearest point; a point inside the box
            // comes back as itself, at distance zero.
            nearest += axis * Math.Clamp((point - box.a).Dot(axis), -box.halfSize[i], box.halfSize[i]);
        }

        return nearest;
    }

    /// <summary>
    /// Without the first case, a segment of no length would divide zero by zero.
    /// </summary>
    private static Point NearestOnSegment(Point point, Point start, Point end) => start == end
        ? start
        : start + (end - start) * Math.Clamp((point - start).Dot(end - start) / (end - start).Dot(end - start), 0, 1);

    private static Point NearestOnTriangle(Point point, Point a, Point b, Point c)
    {
        // Projects the point onto the triangle's plane as a + u * s + v * t. With corners (0,0,0),
        // (1,0,0) and (0,1,0), the point (0.25, 0.25, 3) gives s = t = 0.25, which is inside, so
        // the answer is (0.25, 0.25, 0).
        Point u = b - a, v = c - a, w = point - a;
        double determinant = u.Dot(u) * v.Dot(v) - u.Dot(v) * u.Dot(v);
        double s = (v.Dot(v) * w.Dot(u) - u.Dot(v) * w.Dot(v)) / determinant;
        double t = (u.Dot(u) * w.Dot(v) - u.Dot(v) * w.Dot(u)) / determinant;
        if (s >= 0 && t >= 0 && s + t <= 1)
            return a + u * s + v * t;

        // Outside the triangle the nearest point is on its border. A determinant of exactly zero
        // also ends here, as s and t are then not finite.
        return Nearer(
            NearestOnSegment(point, a, b), Nearer(NearestOnSegment(point, b, c), NearestOnSegment(point, c, a)));

        Point Nearer(Point one, Point other) => (one - point).length < (other - point).length ? one : other;
    }
}
