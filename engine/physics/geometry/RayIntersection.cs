/*
 * Solves in closed form for the distance at which a ray's line enters a shape. Find picks the
 * solver by kind, and each solver returns that distance, which may be negative, or the infinite
 * k_Miss. Only Find then holds it against zero and the reach. Distances are multiples of the
 * direction, hence metres only when that has unit length.
 */
namespace Highseat.Engine;

/// <summary>Where a ray enters a convex shape. A ray that starts inside, or meets a back face, misses.</summary>
internal static class RayIntersection
{
    private const float k_Miss = float.PositiveInfinity;

    /// <summary>
    /// The impact is filled in on a miss too, when its point and normal may be NaN, so read it only
    /// after true.
    /// </summary>
    public static bool Find(Vector3 origin, Vector3 direction, float reach, in Convex shape, out Impact impact)
    {
        var offset = origin - shape.a;
        Vector3 normal;
        float distance = shape.kind switch
        {
            ConvexKind.Triangle => EnterTriangle(origin, direction, shape, out normal),
            ConvexKind.Box => EnterBox(offset, direction, shape, out normal),
            _ => EnterCapsule(offset, direction, shape.b - shape.a, shape.radius, out normal),
        };

        impact = new Impact(distance, origin + direction * distance, normal);
        return distance >= 0f && distance <= reach;
    }

    private static float EnterTriangle(Vector3 origin, Vector3 direction, in Convex triangle, out Vector3 normal)
    {
        normal = triangle.faceNormal;
        float approach = -Vector3.Dot(direction, normal);
        if (approach < 1e-7f)
            return k_Miss;

        // The margin closes the cracks that rounding would leave between neighbours.
        float distance = Vector3.Dot(origin - triangle.a, normal) / approach;
        // With the triangle moved by -origin, the hit is just direction * distance, which spares
        // it the rounding of a far origin.
        return triangle.Moved(-origin).FaceCovers(direction * distance, Proximity.k_Tolerance) ? distance : k_Miss;
    }

    private static float EnterBox(Vector3 offset, Vector3 direction, in Convex box, out Vector3 normal)
    {
        var toBox = Quaternion.Conjugate(box.rotation);
        Vector3 start = Vector3.Transform(offset, toBox), heading = Vector3.Transform(direction, toBox);
        var inverse = SweptBox.Reciprocal(heading);
        Vector3 one = (-box.halfSize - start) * inverse, other = (box.halfSize - start) * inverse;
        Vector3 enter = Vector3.Min(one, other), leave = Vector3.Max(one, other);

        // The line is inside once it has entered all three slabs, so the latest entry counts, and
        // it must precede the earliest exit. From x = -3 along +x with half size 1, x is entered
        // at 2 and left at 4.
        int axis = enter.X > enter.Y && enter.X > enter.Z ? 0 : enter.Y > enter.Z ? 1 : 2;
        var face = Vector3.Zero;
        face[axis] = inverse[axis] > 0f ? -1f : 1f;
        normal = Vector3.Transform(face, box.rotation);
        return enter[axis] < MathF.Min(leave.X, MathF.Min(leave.Y, leave.Z)) ? enter[axis] : k_Miss;
    }

    /// <summary>
    /// The line's first entry into either end or the side; negative when that lies behind the origin.
    /// </summary>
    private static float EnterCapsule(Vector3 offset, Vector3 direction, Vector3 line, float radius, out Vector3 normal)
    {
        float distance = EnterRound(offset, direction, radius);
        var core = Vector3.Zero;

        float length = line.Length();
        if (length > 1e-6f)
        {
            float farEnd = EnterRound(offset - line, direction, radius);
            if (farEnd < distance)
                (distance, core) = (farEnd, line);

            var axis = line / length;
            float startsAt = Vector3.Dot(offset, axis), climb = Vector3.Dot(direction, axis);
            // Without their parts along the axis, the side is a circle. The heading stays
            // unnormalised, so the result still measures along the whole ray.
            float side = EnterRound(offset - axis * startsAt, direction - axis * climb, radius);
            float along = startsAt + climb * side;
            if (side < distance && along >= 0f && along <= length)
                (distance, core) = (side, axis * along);
        }

        normal = Vector3.Normalize(offset + direction * distance - core);
        return distance;
    }

    /// <summary>Solved from the nearest approach, which stays accurate for a small target far away.</summary>
    private static float EnterRound(Vector3 offset, Vector3 heading, float radius)
    {
        float speedSquared = heading.LengthSquared();
        // Also met by a ray along a capsule's axis, which can then enter only through an end.
        if (speedSquared < 1e-12f)
            return k_Miss;

        float nearest = -Vector3.Dot(offset, heading) / speedSquared;
        // The square of half the chord: radius 5, offset (-10, 3, 0) and heading +x give nearest
        // 10, room 25 - 9 = 16 and entry 10 - 4 = 6.
        float room = radius * radius - (offset + heading * nearest).LengthSquared();
        return room > 0f ? nearest - MathF.Sqrt(room / speedSquared) : k_Miss;
    }
}
