namespace Highseat.Engine;

/// <summary>The surfaces over each cell of a grid, gathered from triangles, and the floor that they leave.</summary>
internal sealed class SurfaceColumns
{
    private const int k_End = -1;

    // A triangle cut by a cell's four sides has at most seven corners.
    private const int k_MostCorners = 8;

    // Lets a cell's centre on the seam of two triangles count for both rather than for neither.
    private const float k_SeamTolerance = 1e-4f;

    private readonly NavigationBake m_Settings;
    private readonly Vector3 m_Origin;
    private readonly int m_Width;
    private readonly int m_Depth;
    private readonly float m_FlatEnough;
    private readonly int[] m_FirstSurfaces;
    private readonly List<Surface> m_Surfaces;

    public SurfaceColumns(NavigationBake settings, Vector3 origin, int width, int depth)
    {
        m_Settings = settings;
        m_Origin = origin;
        m_Width = width;
        m_Depth = depth;
        m_FlatEnough = MathF.Cos(float.DegreesToRadians(settings.steepestSlope));
        m_FirstSurfaces = new int[width * depth];
        m_Surfaces = new List<Surface>(width * depth);
        Array.Fill(m_FirstSurfaces, k_End);
    }

    private enum Facing : byte
    {
        /// <summary>Upwards, and flat enough to stand on.</summary>
        Floor,

        /// <summary>Upwards, but too steep.</summary>
        Slope,

        /// <summary>Sideways or downwards.</summary>
        Away,
    }

    /// <summary>Adds a triangle in world space whose outward normal is (b - a) × (c - a).</summary>
    public void Add(Vector3 a, Vector3 b, Vector3 c)
    {
        float upness = Vector3.Normalize(Vector3.Cross(b - a, c - a)).Y;
        if (!float.IsFinite(upness))
            return;

        ReadOnlySpan<Vector3> triangle = [ToGrid(a), ToGrid(b), ToGrid(c)];
        if (upness >= m_FlatEnough)
            AddFloor(triangle);
        else
            AddObstacle(triangle, upness > 0.01f ? Facing.Slope : Facing.Away);
    }

    /// <summary>The height of the cell's lowest floor in a range that has room to stand; NaN without one.</summary>
    public float FindFloor(int cell, float least, float most)
    {
        float lowest = float.NaN;
        for (int i = m_FirstSurfaces[cell]; i != k_End; i = m_Surfaces[i].next)
        {
            Surface surface = m_Surfaces[i];
            bool isInRange = surface.top >= least && surface.top <= most;
            if (surface.facing == Facing.Floor && isInRange && HasRoom(cell, surface.top))
                lowest = most = surface.top;
        }

        return lowest;
    }

    private static (int first, int last) Covered(ReadOnlySpan<Vector3> polygon, int axis, int cells)
    {
        (float least, float most) = Extent(polygon, axis);
        return ((int)Math.Clamp(least, 0f, cells), (int)MathF.Floor(Math.Clamp(most, -1f, cells - 1)));
    }

    private static (float least, float most) Extent(ReadOnlySpan<Vector3> polygon, int axis)
    {
        (float least, float most) = (float.PositiveInfinity, float.NegativeInfinity);
        foreach (Vector3 corner in polygon)
            (least, most) = (MathF.Min(least, corner[axis]), MathF.Max(most, corner[axis]));

        return (least, most);
    }

    /// <summary>The part of a polygon within one row or column of cells, written to the buffer.</summary>
    private static Span<Vector3> Slice(ReadOnlySpan<Vector3> polygon, int axis, int strip, Span<Vector3> buffer)
    {
        Span<Vector3> half = Cut(polygon, axis, strip, 1f, stackalloc Vector3[k_MostCorners]);
        return buffer[..Cut(half, axis, strip + 1, -1f, buffer).Length];
    }

    private static Span<Vector3> Cut(
        scoped ReadOnlySpan<Vector3> polygon, int axis, float at, float keptSide, Span<Vector3> buffer)
    {
        int count = 0;
        for (int i = 0, previous = polygon.Length - 1; i < polygon.Length; previous = i++)
        {
            float from = (polygon[previous][axis] - at) * keptSide;
            float to = (polygon[i][axis] - at) * keptSide;
            if (from * to < 0f)
                buffer[count++] = Vector3.Lerp(polygon[previous], polygon[i], from / (from - to));
            if (to >= 0f)
                buffer[count++] = polygon[i];
        }

        return buffer[..count];
    }

    /// <summary>A floor counts where it covers a cell's centre, with its exact height there.</summary>
    private void AddFloor(ReadOnlySpan<Vector3> triangle)
    {
        Vector3 corner = triangle[0];
        Vector3 u = triangle[1] - corner;
        Vector3 v = triangle[2] - corner;
        float area = u.X * v.Z - u.Z * v.X;
        (int firstX, int lastX) = Covered(triangle, 0, m_Width);
        (int firstZ, int lastZ) = Covered(triangle, 2, m_Depth);
        for (int z = firstZ; z <= lastZ; z++)
        {
            for (int x = firstX; x <= lastX; x++)
            {
                var offset = new Vector2(x + 0.5f - corner.X, z + 0.5f - corner.Z);
                float alongU = (offset.X * v.Z - offset.Y * v.X) / area;
                float alongV = (u.X * offset.Y - u.Z * offset.X) / area;
                if (alongU >= -k_SeamTolerance && alongV >= -k_SeamTolerance && alongU + alongV <= 1f + k_SeamTolerance)
                {
                    float height = corner.Y + alongU * u.Y + alongV * v.Y;
                    Append(z * m_Width + x, height, height, Facing.Floor);
                }
            }
        }
    }

    /// <summary>An obstacle counts wherever it touches a cell, or a thin one would slip between centres.</summary>
    private void AddObstacle(ReadOnlySpan<Vector3> triangle, Facing facing)
    {
        Span<Vector3> rowBuffer = stackalloc Vector3[k_MostCorners];
        Span<Vector3> cellBuffer = stackalloc Vector3[k_MostCorners];
        (int firstZ, int lastZ) = Covered(triangle, 2, m_Depth);
        for (int z = firstZ; z <= lastZ; z++)
        {
            Span<Vector3> row = Slice(triangle, 2, z, rowBuffer);
            (int firstX, int lastX) = Covered(row, 0, m_Width);
            for (int x = firstX; x <= lastX; x++)
            {
                (float bottom, float top) = Extent(Slice(row, 0, x, cellBuffer), 1);
                if (bottom <= top)
                    Append(z * m_Width + x, bottom, top, facing);
            }
        }
    }

    private bool HasRoom(int cell, float floor)
    {
        Surface overhead = new(float.PositiveInfinity, float.PositiveInfinity, Facing.Away, k_End);
        for (int i = m_FirstSurfaces[cell]; i != k_End; i = m_Surfaces[i].next)
        {
            Surface surface = m_Surfaces[i];

            // A low obstacle is stepped over; a slightly higher floor is stood on in place of this one.
            float ignoredUpTo = surface.facing == Facing.Floor ? floor : floor + m_Settings.stepHeight;
            if (surface.top > ignoredUpTo && surface.bottom < overhead.bottom)
                overhead = surface;
        }

        // Under a surface that faces upwards is the inside of something.
        return overhead.facing == Facing.Away && overhead.bottom >= floor + m_Settings.agentHeight;
    }

    private void Append(int cell, float bottom, float top, Facing facing)
    {
        m_Surfaces.Add(new Surface(bottom, top, facing, m_FirstSurfaces[cell]));
        m_FirstSurfaces[cell] = m_Surfaces.Count - 1;
    }

    /// <summary>Across in cells, up in metres.</summary>
    private Vector3 ToGrid(Vector3 point) => ((point - m_Origin) / m_Settings.cellSize) with { Y = point.Y };

    private readonly record struct Surface(float bottom, float top, Facing facing, int next);
}
