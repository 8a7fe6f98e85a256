using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Highseat.Engine;

internal enum ConvexKind
{
    /// <summary>
    /// All points within a radius of a segment: a capsule, or a sphere when the segment has no length.
    /// </summary>
    Rounded,
    Box,
    Triangle,
}

/// <summary>A sphere, capsule, box or triangle: what queries are asked with, and what colliders are made of.</summary>
public struct Convex : ISupportMappable
{
    internal ConvexKind kind;

    /// <summary>The segment's start, the box's centre or the first corner.</summary>
    internal Vector3 a;

    /// <summary>The segment's end, the box's half size or the second corner.</summary>
    internal Vector3 b;

    /// <summary>The third corner.</summary>
    internal Vector3 c;

    /// <summary>The box's rotation.</summary>
    internal Quaternion rotation;

    /// <summary>Metres by which the segment is rounded.</summary>
    internal float radius;

    public readonly Vector3 centre => kind switch
    {
        ConvexKind.Box => a,
        ConvexKind.Triangle => (a + b + c) / 3f,
        _ => (a + b) * 0.5f,
    };

    public readonly Bounds bounds => kind switch
    {
        ConvexKind.Box => Bounds.Around(default, halfSize * 2f).Transformed(
            Matrix4x4.CreateFromQuaternion(rotation) with { Translation = a }),
        ConvexKind.Triangle => new Bounds(a, a).Including(b).Including(c),
        _ => new Bounds(a, a).Including(b).Grown(radius),
    };

    internal readonly Vector3 halfSize => b;

    internal readonly Vector3 faceNormal => Vector3.Normalize(Vector3.Cross(b - a, c - a));

    internal readonly bool isFinite => float.IsFinite((a + b + c).LengthSquared() + rotation.LengthSquared() + radius);

    /// <summary>False for a shape too thin to have a surface that faces one way.</summary>
    internal readonly bool hasSize => kind switch
    {
        ConvexKind.Box => b.X > 0f && b.Y > 0f && b.Z > 0f,
        ConvexKind.Triangle => Vector3.Cross(b - a, c - a).LengthSquared() > 1e-18f,
        _ => radius > 0f,
    };

    public static Convex Sphere(Vector3 centre, float radius) => Capsule(centre, centre, radius);

    /// <summary>A capsule between the centres of its two end spheres.</summary>
    public static Convex Capsule(Vector3 start, Vector3 end, float radius) =>
        new() { kind = ConvexKind.Rounded, a = start, b = end, radius = MathF.Max(radius, 0f) };

    public static Convex Box(Vector3 centre, Vector3 halfSize) => Box(centre, halfSize, Quaternion.Identity);

    public static Convex Box(Vector3 centre, Vector3 halfSize, Quaternion rotation) =>
        new() { kind = ConvexKind.Box, a = centre, b = Vector3.Abs(halfSize), rotation = rotation };

    /// <summary>A one-sided triangle, which faces along Cross(b - a, c - a).</summary>
    public static Convex Triangle(Vector3 a, Vector3 b, Vector3 c) =>
        new() { kind = ConvexKind.Triangle, a = a, b = b, c = c };

    public readonly Convex Moved(Vector3 offset) => kind == ConvexKind.Box
        ? this with { a = a + offset }
        : this with { a = a + offset, b = b + offset, c = c + offset };

    /// <summary>The shape turned about the origin and then moved.</summary>
    public readonly Convex Placed(Vector3 position, Quaternion turn)
    {
        var placedA = position + Vector3.Transform(a, turn);
        return kind == ConvexKind.Box
            ? this with { a = placedA, rotation = turn * rotation }
            : this with
            {
                a = placedA,
                b = position + Vector3.Transform(b, turn),
                c = position + Vector3.Transform(c, turn),
            };
    }

    /// <summary>
    /// The shape stretched about the origin. Round shapes stay round, and a mirrored triangle faces out.
    /// </summary>
    internal readonly Convex Scaled(Vector3 scale)
    {
        var size = Vector3.Abs(scale);
        return kind switch
        {
            ConvexKind.Box => Box(a * scale, halfSize * size, rotation),
            ConvexKind.Triangle when scale.X * scale.Y * scale.Z < 0f => Triangle(a * scale, c * scale, b * scale),
            ConvexKind.Triangle => Triangle(a * scale, b * scale, c * scale),
            _ => Capsule(a * scale, b * scale, radius * MathF.Max(size.X, MathF.Max(size.Y, size.Z))),
        };
    }

    /// <summary>The point of the shape that lies farthest along a unit direction.</summary>
    internal readonly Vector3 Farthest(Vector3 direction)
    {
        if (kind == ConvexKind.Box)
        {
            var local = Vector3.Transform(direction, Quaternion.Conjugate(rotation));
            return a + Vector3.Transform(Vector3.CopySign(halfSize, local), rotation);
        }

        var farthest = Vector3.Dot(b - a, direction) > 0f ? b : a;
        if (kind == ConvexKind.Triangle && Vector3.Dot(c - farthest, direction) > 0f)
            farthest = c;
        return farthest + direction * radius;
    }

    /// <summary>
    /// One of a box's eight corners. Bits 0, 1 and 2 of the index choose the positive side of x, y and z.
    /// </summary>
    internal readonly Vector3 Corner(int index)
    {
        var side = new Vector3((index & 1) * 2 - 1, (index & 2) - 1, (index & 4) / 2 - 1);
        return a + Vector3.Transform(halfSize * side, rotation);
    }

    /// <summary>Writes the unit directions of up to three edges, and returns how many.</summary>
    internal readonly int GetEdgeDirections(Span<Vector3> edges)
    {
        switch (kind)
        {
            case ConvexKind.Box:
                edges[0] = Vector3.Transform(Vector3.UnitX, rotation);
                edges[1] = Vector3.Transform(Vector3.UnitY, rotation);
                edges[2] = Vector3.Transform(Vector3.UnitZ, rotation);
                return 3;
            case ConvexKind.Triangle:
                edges[0] = Vector3.Normalize(b - a);
                edges[1] = Vector3.Normalize(c - b);
                edges[2] = Vector3.Normalize(a - c);
                return 3;
            case ConvexKind.Rounded when Vector3.DistanceSquared(a, b) > 1e-12f:
                edges[0] = Vector3.Normalize(b - a);
                return 1;
            default:
                return 0;
        }
    }

    /// <summary>Whether a point lies straight over or under a triangle, or within a margin of doing so.</summary>
    internal readonly bool FaceCovers(Vector3 point, float margin = 0f)
    {
        var normal = faceNormal;
        return Inside(a, b) && Inside(b, c) && Inside(c, a);

        bool Inside(Vector3 from, Vector3 to)
        {
            float side = Vector3.Dot(Vector3.Cross(to - from, point - from), normal);
            return side >= 0f || side * side <= margin * margin * Vector3.DistanceSquared(from, to);
        }
    }

    /// <summary>Whether a contact with this normal would be made from behind a triangle.</summary>
    internal readonly bool IsBackFace(Vector3 contactNormal) =>
        kind == ConvexKind.Triangle && Vector3.Dot(contactNormal, faceNormal) < -0.01f;

    /// <summary>Some unit vector at right angles to a unit direction.</summary>
    internal static Vector3 Perpendicular(Vector3 direction) =>
        Vector3.Normalize(Vector3.Cross(direction, MathF.Abs(direction.X) < 0.7f ? Vector3.UnitX : Vector3.UnitZ));

    readonly void ISupportMappable.SupportMap(in JVector direction, out JVector result) =>
        result = Farthest(JVector.NormalizeSafe(direction));

    readonly void ISupportMappable.GetCenter(out JVector point) => point = centre;
}
