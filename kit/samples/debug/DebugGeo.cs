/*
 * Turns a position, a size and an optional colour into wire crosses, cubes, spheres and arrows.
 * The colour falls back to white here, and WireShapes then places a table of unit points and joins
 * them with lines. The arrow overloads feed into one another: a direction or an angle becomes a
 * yaw or a rotation first, and only the last call draws. Nothing is kept between calls.
 */
namespace VeskFPS;

/// <summary>Wire markers for finding faults. Each shows for one frame, in white unless given a colour.</summary>
public static class DebugGeo
{
    /// <summary>
    /// Half of the square root of one half, so that a point with two such coordinates lies on the
    /// sphere: 2 × 0.35355² is about 0.25, which is 0.5².
    /// </summary>
    private const float k_Diagonal = 0.35355f;

    /// <summary>A pole, a ring of four, an equator of eight, a ring and a pole, of a sphere of diameter 1.</summary>
    private static readonly Vector3[] s_SpherePoints =
    [
        new(0f, 0f, -0.5f),
        new(0f, k_Diagonal, -k_Diagonal), new(-k_Diagonal, 0f, -k_Diagonal),
        new(0f, -k_Diagonal, -k_Diagonal), new(k_Diagonal, 0f, -k_Diagonal),
        new(0f, 0.5f, 0f), new(-k_Diagonal, k_Diagonal, 0f), new(-0.5f, 0f, 0f), new(-k_Diagonal, -k_Diagonal, 0f),
        new(0f, -0.5f, 0f), new(k_Diagonal, -k_Diagonal, 0f), new(0.5f, 0f, 0f), new(k_Diagonal, k_Diagonal, 0f),
        new(0f, k_Diagonal, k_Diagonal), new(-k_Diagonal, 0f, k_Diagonal),
        new(0f, -k_Diagonal, k_Diagonal), new(k_Diagonal, 0f, k_Diagonal),
        new(0f, 0f, 0.5f),
    ];

    /// <summary>The four diagonals of a cube of that edge.</summary>
    public static void DrawCrossMarker(Vector3 position, float size = 1f, Colour? colour = null)
    {
        // The first four points are the bottom corners, and negating one gives the opposite top
        // corner. At size 1, (-1, -1, 1) gives a line from (-0.5, -0.5, 0.5) to (0.5, 0.5, -0.5).
        foreach (Vector3 corner in WireShapes.MarkerPoints.AsSpan(..4))
            DebugLines.Draw(position + corner * size / 2f, position - corner * size / 2f, colour ?? Colour.White);
    }

    public static void DrawCubeMarker(Vector3 position, float size = 1f, Colour? colour = null) =>
        WireShapes.DrawBox(position, Quaternion.Identity, new Vector3(size), colour ?? Colour.White);

    public static void DrawSphereMarker(Vector3 position, float radius = 1f, Colour? colour = null)
    {
        Colour ink = colour ?? Colour.White;
        // The table's sphere has a radius of 0.5, so the scale is twice the radius: for radius 3
        // it is 6, and 0.5 × 6 = 3.
        var points = WireShapes.Place(
            s_SpherePoints, position, Quaternion.Identity, new(2f * radius), stackalloc Vector3[s_SpherePoints.Length]);
        // These slices follow the order of the table: pole 0, ring 1 to 4, equator 5 to 12, ring
        // 13 to 16, pole 17. Reordering the table breaks them.
        Span<Vector3> equator = points[5..13];
        WireShapes.DrawLoop(equator, ink);
        DrawHemisphere(points[0], points[1..5], equator, ink);
        DrawHemisphere(points[17], points[13..17], equator, ink);
    }

    /// <summary>A level arrow, turned by so many degrees about the vertical.</summary>
    public static void DrawArrowMarker2D(Vector3 position, float angle, float size = 1f, Colour? colour = null) =>
        WireShapes.DrawFlatArrow(position, WireShapes.Yaw(angle), size, colour ?? Colour.White);

    /// <summary>
    /// Only the yaw of the direction is passed on, so neither its slope nor its length shows in the
    /// arrow.
    /// </summary>
    public static void DrawArrowMarker2D(Vector3 position, Vector3 direction, float size = 1f, Colour? colour = null) =>
        DrawArrowMarker2D(position, WireShapes.YawOf(direction), size, colour);

    /// <summary>The direction is read as x and z.</summary>
    public static void DrawArrowMarker2D(Vector3 position, Vector2 direction, float size = 1f, Colour? colour = null) =>
        DrawArrowMarker2D(position, new Vector3(direction.X, 0f, direction.Y), size, colour);

    /// <summary>
    /// The arrow starts at the position and its tip lies size units away; it is not centred.
    /// </summary>
    public static void DrawArrowMarker3D(
        Vector3 position, Quaternion rotation, float size = 1f, Colour? colour = null) =>
        WireShapes.DrawSolidArrow(position, rotation, size, colour ?? Colour.White);

    public static void DrawArrowMarker3D(
        Vector3 position, float pitch, float yaw, float roll, float size = 1f, Colour? colour = null) =>
        DrawArrowMarker3D(position, Quaternion.FromEuler(pitch, yaw, roll), size, colour);

    public static void DrawArrowMarker3D(Vector3 position, Vector3 direction, float size = 1f, Colour? colour = null) =>
        DrawArrowMarker3D(position, WireShapes.Towards(direction), size, colour);

    private static void DrawHemisphere(
        Vector3 pole, ReadOnlySpan<Vector3> ring, ReadOnlySpan<Vector3> equator, Colour colour)
    {
        WireShapes.DrawFan(pole, ring, colour);
        WireShapes.DrawLoop(ring, colour);
        // Ring point i lies on the same meridian as equator point 2i, and is joined to that one
        // and its two neighbours. Adding 7 steps back by one without a negative index: i = 0 gives
        // 7, 0 and 1. Both spans must therefore start on the same meridian and run the same way
        // round.
        for (int i = 0; i < ring.Length; i++)
            WireShapes.DrawFan(ring[i], [equator[(2 * i + 7) % 8], equator[2 * i], equator[2 * i + 1]], colour);
    }
}
