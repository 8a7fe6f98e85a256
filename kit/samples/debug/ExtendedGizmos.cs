namespace VeskFPS;

/// <summary>
/// Wire markers by which level objects show their volumes and directions in a debug build. Each shows for one frame,
/// and leaves <see cref="DebugLines.colour"/> as it was.
/// </summary>
public static class ExtendedGizmos
{
    private const int k_CircleSegments = 32;

    /// <summary>A level arrow, turned by so many degrees about the vertical.</summary>
    public static void DrawArrowMarker2D(Vector3 position, float angle, float size = 1f, Colour? colour = null) =>
        DebugGeo.DrawArrowMarker2D(position, angle, size, colour);

    public static void DrawArrowMarker2D(Vector3 position, Vector3 direction, float size = 1f, Colour? colour = null) =>
        DebugGeo.DrawArrowMarker2D(position, direction, size, colour);

    /// <summary>The direction is read as x and z.</summary>
    public static void DrawArrowMarker2D(Vector3 position, Vector2 direction, float size = 1f, Colour? colour = null) =>
        DebugGeo.DrawArrowMarker2D(position, direction, size, colour);

    /// <summary>A flat arrow, turned by an angle in the plane that the rotation tilts.</summary>
    public static void DrawArrowMarkerFlat(
        Vector3 position, Quaternion rotation, float angle, float size, Colour colour) =>
        WireShapes.DrawFlatArrow(position, rotation * WireShapes.Yaw(angle), size, colour);

    public static void DrawArrowMarker3D(
        Vector3 position, Quaternion rotation, float size = 1f, Colour? colour = null) =>
        DebugGeo.DrawArrowMarker3D(position, rotation, size, colour);

    public static void DrawArrowMarker3D(
        Vector3 position, float pitch, float yaw, float roll, float size = 1f, Colour? colour = null) =>
        DebugGeo.DrawArrowMarker3D(position, pitch, yaw, roll, size, colour);

    public static void DrawArrowMarker3D(Vector3 position, Vector3 direction, float size = 1f, Colour? colour = null) =>
        DebugGeo.DrawArrowMarker3D(position, direction, size, colour);

    /// <summary>A level circle.</summary>
    public static void DrawCircleMarker2D(Vector3 position, float radius, Colour colour)
    {
        Span<Vector3> points = stackalloc Vector3[k_CircleSegments];
        for (int i = 0; i < points.Length; i++)
        {
            (float sin, float cos) = MathF.SinCos(i * MathF.Tau / k_CircleSegments);
            points[i] = position + new Vector3(sin, 0f, cos) * radius;
        }

        WireShapes.DrawLoop(points, colour);
    }

    public static void DrawSphereMarker(Vector3 position, Colour colour) => DrawSphereMarker(position, 1f, colour);

    public static void DrawSphereMarker(Vector3 position, float radius, Colour colour)
    {
        Colour before = DebugLines.colour;
        DebugLines.colour = colour;
        DebugLines.DrawSphere(position, radius);
        DebugLines.colour = before;
    }

    /// <summary>An upright capsule, whose height includes its caps.</summary>
    public static void DrawCapsuleMarker(float radius, float height, Vector3 centre, Colour colour)
    {
        Vector3 toCap = Vector3.Up * (height / 2f - radius);
        DrawSphereMarker(centre + toCap, radius, colour);
        DrawSphereMarker(centre - toCap, radius, colour);
        foreach (Vector3 side in (ReadOnlySpan<Vector3>)[Vector3.Right, Vector3.Left, Vector3.Forward, Vector3.Back])
            DebugLines.Draw(centre + side * radius + toCap, centre + side * radius - toCap, colour);
    }

    /// <summary>A box with a square base, which stands on the position.</summary>
    public static void DrawCuboidMarker(
        Vector3 position, float width, float height, Quaternion rotation, Colour colour) =>
        DrawBoxMarker(position + rotation * Vector3.Up * height / 2f, rotation, new(width, height, width), colour);

    /// <summary>A box about its centre.</summary>
    public static void DrawBoxMarker(Vector3 position, Quaternion rotation, Vector3 size, Colour colour) =>
        WireShapes.DrawBox(position, rotation, size, colour);

    /// <summary>A rectangle about its centre, whose size is read as x and z.</summary>
    public static void DrawBoxMarker2D(Vector3 position, Quaternion rotation, Vector2 size, Colour colour)
    {
        var halfSize = new Vector3(size.X, 0f, size.Y) / 2f;
        var square = WireShapes.MarkerPoints.AsSpan(..4);
        WireShapes.DrawLoop(WireShapes.Place(square, position, rotation, halfSize, stackalloc Vector3[4]), colour);
    }

    public static void DrawRay(Vector3 position, Vector3 direction, float length, Colour colour) =>
        DebugLines.Draw(position, position + direction.normalised * length, colour);
}
