/*
 * Turns strokes into a mesh by way of signed distances, negative inside, on a regular lattice. The
 * constructor works the strokes in by order through a scratch array, cuts the solid off at y = 0
 * and mirrors the first column; ExtractSurface then reads the finished distances. Points and cells
 * share one index, x fastest and z slowest, a cell being named by its lowest corner. The mesh
 * stays open at x = 0.
 */
namespace Highseat.Content;

/// <summary>
/// The right half of a <see cref="Sculpture"/>, sampled on a lattice whose first cells straddle x = 0.
/// </summary>
internal sealed class DistanceGrid
{
    private readonly float m_Cell;
    private readonly Vector3 m_Origin;
    private readonly int m_SizeX, m_SizeY, m_SizeZ;
    private readonly float[] m_Distances;

    public DistanceGrid(List<Stroke> strokes, float cell)
    {
        var (min, max) = Enclose(strokes.Select(Reach));
        m_Cell = cell;
        // Columns 0 and 1 lie half a cell either side of x = 0, as do rows 1 and 2 about y = 0.
        m_Origin = new Vector3(-cell / 2f, -cell * 1.5f, min.Z - 2f * cell);
        // The four extra points leave a margin: a size of 10.6 gives points 0 to 13, of which
        // Visit reaches 11 at most.
        var size = (max - m_Origin) / cell;
        (m_SizeX, m_SizeY, m_SizeZ) = ((int)size.X + 4, (int)size.Y + 4, (int)size.Z + 4);
        m_Distances = new float[m_SizeX * m_SizeY * m_SizeZ];
        Array.Fill(m_Distances, Sculpture.k_Far);

        var own = (float[])m_Distances.Clone();
        foreach (var stroke in strokes)
            Apply(stroke, own);
        // This follows the last stroke, so that none can add anything below y = 0 again.
        Visit((min, max), (at, point) => m_Distances[at] = MathF.Max(m_Distances[at], -point.Y));
        // Visit skips column 0, which mirrors column 1.
        for (int row = 0; row < m_Distances.Length; row += m_SizeX)
            m_Distances[row] = m_Distances[row + 1];
    }

    /// <summary>
    /// A vertex in every cell that the surface crosses, and a quad across every edge that it crosses.
    /// </summary>
    public MeshBuilder ExtractSurface()
    {
        var mesh = new MeshBuilder();
        var vertexOfCell = new Dictionary<int, int>();
        int[] strides = [1, m_SizeX, m_SizeX * m_SizeY];
        for (int at = 0; at < m_Distances.Length - strides[2]; at++)
        {
            for (int axis = 0; axis < 3 && at % m_SizeX != 0; axis++)
            {
                bool inside = m_Distances[at] < 0f;
                // Only x needs a check for wrapping into the next row, since column 0 holds
                // copies; the outermost y rows both stay at k_Far.
                if (inside == m_Distances[at + strides[axis]] < 0f || (axis == 0 && (at + 1) % m_SizeX == 0))
                    continue;
                // Swapping u and v turns the quad over, so that its right-handed normal points
                // from inside to outside.
                int u = strides[(axis + (inside ? 1 : 2)) % 3], v = strides[(axis + (inside ? 2 : 1)) % 3];
                mesh.AddTriangle(Vertex(at - u - v), Vertex(at - v), Vertex(at));
                mesh.AddTriangle(Vertex(at - u - v), Vertex(at), Vertex(at - u));
            }
        }

        return mesh;

        // Neighbouring quads share a cell's vertex. Only cells beside a crossed edge get here, so
        // Crossing never divides by zero.
        int Vertex(int cell) => vertexOfCell.TryGetValue(cell, out int index)
            ? index
            : vertexOfCell[cell] = mesh.AddVertex(Crossing(cell, strides));
    }

    private static (Vector3 min, Vector3 max) Reach(Stroke stroke) =>
        Enclose(Enumerable.Range(0, stroke.segmentCount).Select(stroke.Reach));

    private static (Vector3 min, Vector3 max) Enclose(IEnumerable<(Vector3 min, Vector3 max)> boxes) =>
        boxes.Aggregate((a, b) => (Vector3.Min(a.min, b.min), Vector3.Max(a.max, b.max)));

    /// <summary>Works a stroke in. <paramref name="own"/> is room for its distances, and is left as found.</summary>
    private void Apply(Stroke stroke, float[] own)
    {
        // The segments are merged first, so that the stroke acts just once on each point, even
        // where they overlap.
        foreach (int segment in Enumerable.Range(0, stroke.segmentCount))
            Visit(stroke.Reach(segment), (at, point) => own[at] = MathF.Min(own[at], stroke.Distance(segment, point)));
        Visit(Reach(stroke), (at, _) =>
        {
            m_Distances[at] = stroke.Apply(m_Distances[at], own[at]);
            own[at] = Sculpture.k_Far;
        });
    }

    private void Visit((Vector3 min, Vector3 max) box, Action<int, Vector3> visit)
    {
        var from = Vector3.Max((box.min - m_Origin) / m_Cell, Vector3.One);
        var to = (box.max - m_Origin) / m_Cell + Vector3.One;
        for (int z = (int)from.Z; z <= to.Z; z++)
        {
            for (int y = (int)from.Y; y <= to.Y; y++)
            {
                for (int x = (int)from.X; x <= to.X; x++)
                    visit((z * m_SizeY + y) * m_SizeX + x, m_Origin + new Vector3(x, y, z) * m_Cell);
            }
        }
    }

    private Vector3 Point(int at) =>
        m_Origin + new Vector3(at % m_SizeX, at / m_SizeX % m_SizeY, at / (m_SizeX * m_SizeY)) * m_Cell;

    /// <summary>The mean of the places where the surface crosses a cell's twelve edges.</summary>
    private Vector3 Crossing(int cell, int[] strides)
    {
        Vector4 sum = default;
        for (int edge = 0; edge < 12; edge++)
        {
            int axis = edge / 4;
            // The two low bits pick one of four parallel edges: edge 5 runs along y, one step up
            // in z.
            int from = cell + (edge & 1) * strides[(axis + 1) % 3] + (edge >> 1 & 1) * strides[(axis + 2) % 3];
            int to = from + strides[axis];
            float a = m_Distances[from], b = m_Distances[to];
            // Distances of -1 and 3 put the crossing a quarter of the way along.
            if (a < 0f != b < 0f)
                sum += new Vector4(Vector3.Lerp(Point(from), Point(to), a / (a - b)), 1f);
        }

        var mean = sum.AsVector3() / sum.W;
        return mean with { X = cell % m_SizeX == 0 ? 0f : mean.X };
    }
}
