/*
 * Finds the nearest triangle at each pixel with a depth buffer. The constructor does all the
 * drawing: it clears both grids, then draws the triangles in index order, each taking the pixels
 * where it is nearer than what is there. The queries afterwards only read, and TriangleAt gives
 * the number by which SharesAt finds the corners again.
 */
namespace Highseat.Content;

/// <summary>Which triangle is nearest at each pixel of a grid, and how far off it is.</summary>
internal sealed class Raster
{
    private readonly int m_Width;
    private readonly int m_Height;
    private readonly float[] m_Depths;
    private readonly int[] m_Triangles;
    private readonly Vector3[] m_Points;
    private readonly List<int> m_Indices;

    /// <summary>Draws triangles, both sides of them, whose points are pixel x, pixel y and depth.</summary>
    public Raster(int width, int height, Vector3[] points, List<int> indices)
    {
        (m_Width, m_Height, m_Points, m_Indices) = (width, height, points, indices);
        m_Depths = new float[width * height];
        m_Triangles = new int[width * height];
        Array.Fill(m_Depths, float.MaxValue);
        Array.Fill(m_Triangles, -1);
        for (int triangle = 0; triangle < indices.Count / 3; triangle++)
            Draw(triangle);
    }

    /// <summary>The triangle seen at a pixel, or -1.</summary>
    public int TriangleAt(int x, int y) => m_Triangles[y * m_Width + x];

    /// <summary>
    /// The cast turns a negative coordinate into a huge one, so one comparison rejects both sides.
    /// Off the grid nothing blocks the light, so Exposure counts such a point as lit.
    /// </summary>
    public float DepthAt(int x, int y) =>
        (uint)x < m_Width && (uint)y < m_Height ? m_Depths[y * m_Width + x] : float.MaxValue;

    /// <summary>The shares of a triangle's three corners in the middle of a pixel.</summary>
    public Vector3 SharesAt(int triangle, int x, int y)
    {
        var (a, b, c) = Corners(triangle);
        return Shares(a, b, c, x, y);
    }

    /// <summary>
    /// Divides signed areas by the triangle's own, so the winding cancels out. Corners (0, 0), (4,
    /// 0) and (0, 4) give pixel (0, 0) the shares 0.75, 0.125 and 0.125.
    /// </summary>
    private static Vector3 Shares(Vector3 a, Vector3 b, Vector3 c, int x, int y)
    {
        float px = x + 0.5f - a.X, py = y + 0.5f - a.Y;
        float scale = 1f / ((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X));
        float second = (px * (c.Y - a.Y) - py * (c.X - a.X)) * scale;
        float third = (py * (b.X - a.X) - px * (b.Y - a.Y)) * scale;
        return new Vector3(1f - second - third, second, third);
    }

    private (Vector3, Vector3, Vector3) Corners(int triangle) =>
        (m_Points[m_Indices[triangle * 3]], m_Points[m_Indices[triangle * 3 + 1]],
            m_Points[m_Indices[triangle * 3 + 2]]);

    private void Draw(int triangle)
    {
        var (a, b, c) = Corners(triangle);
        Vector3 min = Vector3.Min(a, Vector3.Min(b, c)), max = Vector3.Max(a, Vector3.Max(b, c));
        var depths = new Vector3(a.Z, b.Z, c.Z);
        for (int y = Math.Max((int)min.Y, 0); y <= Math.Min((int)max.Y, m_Height - 1); y++)
        {
            for (int x = Math.Max((int)min.X, 0); x <= Math.Min((int)max.X, m_Width - 1); x++)
            {
                var shares = Shares(a, b, c, x, y);
                float depth = Vector3.Dot(shares, depths);
                // The tolerance keeps rounding from opening gaps along shared edges. The (0, 0, 0)
                // that Portrait puts for a back face yields NaN shares, which fail this test.
                if (shares is { X: >= -1e-5f, Y: >= -1e-5f, Z: >= -1e-5f } && depth < m_Depths[y * m_Width + x])
                    (m_Depths[y * m_Width + x], m_Triangles[y * m_Width + x]) = (depth, triangle);
            }
        }
    }
}
