/*
 * Holds point tables for a cube and two arrows, and the helpers that turn them into lines. A shape
 * is drawn in two steps: Place copies a table into a stack buffer at its final position, and then
 * DrawLoop, DrawRungs and DrawFan join slices of that buffer. The slices and the pairing of points
 * rest on the order of the tables, so a table and the methods that read it must change together.
 */
namespace VeskFPS;

/// <summary>The outlines that <see cref="DebugGeo"/> and <see cref="ExtendedGizmos"/> have in common.</summary>
internal static class WireShapes
{
    /// <summary>The corners of a cube of edge 2: the bottom square, then the top.</summary>
    public static readonly Vector3[] MarkerPoints =
    [
        new(-1f, -1f, 1f), new(1f, -1f, 1f), new(1f, -1f, -1f), new(-1f, -1f, -1f),
        new(-1f, 1f, 1f), new(1f, 1f, 1f), new(1f, 1f, -1f), new(-1f, 1f, -1f),
    ];

    /// <summary>
    /// Listed in order round the outline, since DrawLoop joins neighbours. It lies flat in x and z
    /// with its tail at the origin and its tip at z = 1, so the size is the arrow's length.
    /// </summary>
    private static readonly Vector3[] s_FlatArrow =
    [
        new(0f, 0f, 0f), new(-0.1f, 0f, 0.1f), new(-0.1f, 0f, 0.6f), new(-0.4f, 0f, 0.6f),
        new(0f, 0f, 1f), new(0.4f, 0f, 0.6f), new(0.1f, 0f, 0.6f), new(0.1f, 0f, 0.1f),
    ];

    /// <summary>Three squares, which are the shaft's base, its top and the head's base; then the tip.</summary>
    private static readonly Vector3[] s_SolidArrow =
    [
        new(-0.1f, -0.1f, 0.1f), new(-0.1f, 0.1f, 0.1f), new(0.1f, 0.1f, 0.1f), new(0.1f, -0.1f, 0.1f),
        new(-0.1f, -0.1f, 0.6f), new(-0.1f, 0.1f, 0.6f), new(0.1f, 0.1f, 0.6f), new(0.1f, -0.1f, 0.6f),
        new(-0.3f, -0.3f, 0.6f), new(-0.3f, 0.3f, 0.6f), new(0.3f, 0.3f, 0.6f), new(0.3f, -0.3f, 0.6f),
        new(0f, 0f, 1f),
    ];

    public static Quaternion Yaw(float degrees) => Quaternion.FromEuler(0f, degrees, 0f);

    /// <summary>
    /// The arrow tables point along z, so they rely on Forward being that axis.
    /// </summary>
    public static Quaternion Towards(Vector3 direction) => Quaternion.FromTo(Vector3.Forward, direction);

    /// <summary>Degrees from 0 to 360.</summary>
    public static float YawOf(Vector3 direction) => Towards(direction).eulerAngles.Y;

    /// <summary>Scales, turns and moves a table's points into a buffer of the same length.</summary>
    public static Span<Vector3> Place(
        ReadOnlySpan<Vector3> table, Vector3 position, Quaternion rotation, Vector3 scale, Span<Vector3> buffer)
    {
        // Scaling comes before turning, so that each factor acts along the shape's own axes; the
        // other way round would skew a turned box.
        for (int i = 0; i < table.Length; i++)
            buffer[i] = position + rotation * (table[i] * scale);
        // The whole buffer is returned, so a longer one would bring points that were not placed
        // here into the drawing.
        return buffer;
    }

    public static void DrawLoop(ReadOnlySpan<Vector3> points, Colour colour)
    {
        // The remainder closes the loop: with four points, the last line runs from 3 to 0. An
        // empty span draws nothing.
        for (int i = 0; i < points.Length; i++)
            DebugLines.Draw(points[i], points[(i + 1) % points.Length], colour);
    }

    /// <summary>Joins each point of one ring to its partner in another.</summary>
    public static void DrawRungs(ReadOnlySpan<Vector3> from, ReadOnlySpan<Vector3> to, Colour colour)
    {
        // The second ring needs at least as many points as the first, listed from the same corner
        // in the same direction, or the lines would cross.
        for (int i = 0; i < from.Length; i++)
            DebugLines.Draw(from[i], to[i], colour);
    }

    public static void DrawFan(Vector3 hub, ReadOnlySpan<Vector3> points, Colour colour)
    {
        foreach (Vector3 point in points)
            DebugLines.Draw(hub, point, colour);
    }

    public static void DrawBox(Vector3 centre, Quaternion rotation, Vector3 size, Colour colour)
    {
        // The table's cube has an edge of 2, hence the half: a size of 3 puts the corners at ±1.5.
        var corners = Place(MarkerPoints, centre, rotation, size / 2f, stackalloc Vector3[MarkerPoints.Length]);
        DrawLoop(corners[..4], colour);
        DrawLoop(corners[4..], colour);
        DrawRungs(corners[..4], corners[4..], colour);
    }

    public static void DrawFlatArrow(Vector3 position, Quaternion rotation, float size, Colour colour) =>
        DrawLoop(Place(s_FlatArrow, position, rotation, new(size), stackalloc Vector3[s_FlatArrow.Length]), colour);

    public static void DrawSolidArrow(Vector3 position, Quaternion rotation, float size, Colour colour)
    {
        var points = Place(s_SolidArrow, position, rotation, new(size), stackalloc Vector3[s_SolidArrow.Length]);
        Span<Vector3> shaftBase = points[..4], shaftTop = points[4..8], headBase = points[8..12];
        // The position is the tail, which the table leaves out because it would be the origin.
        DrawFan(position, shaftBase, colour);
        DrawLoop(shaftBase, colour);
        DrawRungs(shaftBase, shaftTop, colour);
        DrawLoop(shaftTop, colour);
        // Both squares lie at z = 0.6, so these lines form the flat back of the head.
        DrawRungs(shaftTop, headBase, colour);
        DrawLoop(headBase, colour);
        DrawFan(points[^1], headBase, colour);
    }
}
