namespace Highseat.Engine;

/// <summary>
/// What a camera's picture shows of a point of the world: whether the point falls within the picture, and whether
/// anything that the camera draws lies before it, in the world or among what is held in front of the eye. It looks at
/// the very triangles that would be painted, levels of detail, grass and the held rifle included, and needs no window.
/// </summary>
public sealed class Sightline
{
    // Metres short of the point where the look stops, so that the surface that the point lies on does not hide it.
    private const float k_Clearance = 0.05f;

    private readonly View m_View = new();
    private readonly Dictionary<Geometry, (int version, Bounds box)> m_Boxes = [];
    private Camera? m_Camera;
    private int m_Frame = -1;

    /// <param name="camera">Whose picture.</param>
    /// <param name="point">Where in the world.</param>
    /// <param name="seeThrough">What does not hide the point, such as the thing that it lies in.</param>
    /// <param name="margin">The share of the picture's half height that is kept clear of its edges.</param>
    public bool Shows(Camera camera, Vector3 point, Predicate<Visual> seeThrough, float margin = 0f)
    {
        Collect(camera);
        Vector4 clip = Vector4.Transform(new Vector4(point, 1f), m_View.worldToClip);
        if (clip.W <= camera.near)
            return false;

        Vector2 across = new Vector2(clip.X, clip.Y) / clip.W;
        float edge = 1f - margin;
        if (MathF.Abs(across.X) > 1f - margin / camera.aspect || MathF.Abs(across.Y) > edge)
            return false;

        Vector3 eye = camera.transform.position;
        float reach = Vector3.Distance(eye, point) - k_Clearance;
        Vector3 end = eye + (point - eye).normalised * reach;
        if (IsCrossed(eye, end, firstPerson: false, seeThrough))
            return false;

        // What is held is drawn over everything, through its own projection, along the same pixel.
        Matrix4x4.Invert(m_View.firstPersonToClip, out Matrix4x4 clipToHeld);
        return !IsCrossed(Unproject(across, -1f, clipToHeld), Unproject(across, 1f, clipToHeld), true, seeThrough);
    }

    private static Vector3 Unproject(Vector2 across, float depth, in Matrix4x4 clipToWorld)
    {
        Vector4 world = Vector4.Transform(new Vector4(across, depth, 1f), clipToWorld);
        return new Vector3(world.X, world.Y, world.Z) / world.W;
    }

    private void Collect(Camera camera)
    {
        if (m_Camera == camera && m_Frame == Clock.frameCount)
            return;

        (m_Camera, m_Frame) = (camera, Clock.frameCount);
        m_View.CollectSolids(camera);
    }

    private bool IsCrossed(Vector3 from, Vector3 to, bool firstPerson, Predicate<Visual> seeThrough)
    {
        foreach (ref readonly DrawItem item in m_View.items.solid)
        {
            if (item.isFirstPerson != firstPerson || item.visual is not { } visual || seeThrough(visual)
                || !Crosses(item.bounds, from, to))
                continue;

            var placements = m_View.items.placements.Slice(item.firstPlacement, item.placementCount);
            foreach (ref readonly Placement placement in placements)
            {
                if (Crosses(item, placement, from, to))
                    return true;
            }
        }

        return false;
    }

    private bool Crosses(in DrawItem item, in Placement placement, Vector3 from, Vector3 to)
    {
        var toWorld = new Matrix4x4(
            placement.x.X, placement.y.X, placement.z.X, 0f,
            placement.x.Y, placement.y.Y, placement.z.Y, 0f,
            placement.x.Z, placement.y.Z, placement.z.Z, 0f,
            placement.x.W, placement.y.W, placement.z.W, 1f);
        if (!Matrix4x4.Invert(toWorld, out Matrix4x4 toLocal))
            return false;

        Vector3 start = Vector3.Transform(from, toLocal), end = Vector3.Transform(to, toLocal);
        if (!Crosses(BoxOf(item.geometry), start, end))
            return false;

        ReadOnlySpan<Vertex> vertices = item.geometry.vertices;
        ReadOnlySpan<int> indices = item.geometry.indices.Slice(item.part.start, item.part.count);
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            if (Crosses(
                vertices[indices[i]].position, vertices[indices[i + 1]].position, vertices[indices[i + 2]].position,
                start, end))
                return true;
        }

        return false;
    }

    private Bounds BoxOf(Geometry geometry)
    {
        if (m_Boxes.TryGetValue(geometry, out var known) && known.version == geometry.version)
            return known.box;

        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (ref readonly Vertex vertex in geometry.vertices)
            (min, max) = (Vector3.Min(min, vertex.position), Vector3.Max(max, vertex.position));
        var box = new Bounds(min, max);
        m_Boxes[geometry] = (geometry.version, box);
        return box;
    }

    /// <summary>Whether the segment meets the box: the slabs of its three axes overlap along it.</summary>
    private static bool Crosses(in Bounds box, Vector3 from, Vector3 to)
    {
        Vector3 way = to - from;
        float enter = 0f, leave = 1f;
        for (int axis = 0; axis < 3; axis++)
        {
            float start = from[axis], step = way[axis];
            if (MathF.Abs(step) < 1e-9f)
            {
                if (start < box.min[axis] || start > box.max[axis])
                    return false;
                continue;
            }

            float near = (box.min[axis] - start) / step, far = (box.max[axis] - start) / step;
            (near, far) = near < far ? (near, far) : (far, near);
            (enter, leave) = (MathF.Max(enter, near), MathF.Min(leave, far));
            if (enter > leave)
                return false;
        }

        return true;
    }

    /// <summary>Whether the segment passes through the triangle, from either side.</summary>
    private static bool Crosses(Vector3 a, Vector3 b, Vector3 c, Vector3 from, Vector3 to)
    {
        Vector3 way = to - from, ab = b - a, ac = c - a;
        Vector3 p = Vector3.Cross(way, ac);
        float determinant = Vector3.Dot(ab, p);
        if (MathF.Abs(determinant) < 1e-12f)
            return false;

        float inverse = 1f / determinant;
        Vector3 s = from - a;
        float u = Vector3.Dot(s, p) * inverse;
        if (u < 0f || u > 1f)
            return false;

        Vector3 q = Vector3.Cross(s, ab);
        float v = Vector3.Dot(way, q) * inverse;
        if (v < 0f || u + v > 1f)
            return false;

        float along = Vector3.Dot(ac, q) * inverse;
        return along > 0f && along < 1f;
    }
}
