/*
 * Edge collapse driven by quadric errors: the constructor gives each vertex a sum of squared
 * distances to its surrounding planes and queues each edge by the error at its best merged
 * position. ReduceTo takes the cheapest offer, drops it if it is stale or would damage the
 * surface, and otherwise lets Perform merge the two vertices and offer the edges round the
 * survivor afresh. Triangles are arrays shared by the lists of their three corners, so rewriting a
 * corner in place updates them all.
 */
namespace Highseat.Content;

/// <summary>
/// Thins out a mesh of shared vertices by collapsing the edges that change its shape least. Vertices on x = 0
/// stay on it, so that a half still meets its reflection.
/// </summary>
internal sealed class Simplifier
{
    /// <summary>The pull towards even facets. Without it a straight leg has no vertices left to bend at.</summary>
    private const double k_Evenness = 0.004;

    private readonly Vector3[] m_Positions;
    private readonly Quadric[] m_Errors;
    private readonly int[] m_Versions;
    private readonly List<int[]>[] m_TrianglesAt;
    private readonly PriorityQueue<Collapse, double> m_Queue = new();
    private readonly List<int> m_Around = [], m_AroundOther = [];
    private int m_TriangleCount;

    public Simplifier(MeshBuilder mesh, Func<Vector3, float> importance)
    {
        m_Positions = [.. mesh.vertices.Select(vertex => vertex.position)];
        m_Errors = new Quadric[m_Positions.Length];
        m_Versions = new int[m_Positions.Length];
        m_TrianglesAt = Array.ConvertAll(m_Positions, _ => new List<int[]>(8));
        foreach (var triangle in mesh.indices.Chunk(3))
        {
            var area = mesh.AreaNormal(m_TriangleCount++);
            // The tiny addend keeps a triangle of no area from having zero weight, which would
            // leave its corners without a point term.
            double weight = (area.Length() + 1e-9) * importance(m_Positions[triangle[0]]);
            foreach (int corner in triangle)
            {
                m_TrianglesAt[corner].Add(triangle);
                // Planes alone have no single minimum on flat or straight stretches, and Minimum
                // would divide by zero; the point term settles it.
                m_Errors[corner] += Quadric.OfPlane(m_Positions[corner], MeshBuilder.Direction(area), weight) +
                    Quadric.OfPoint(m_Positions[corner], weight * k_Evenness);
            }
        }

        for (int vertex = 0; vertex < m_Positions.Length; vertex++)
        {
            foreach (int other in Neighbours(vertex, m_Around))
            {
                // Both ends list each other, so only the lower index offers the edge.
                if (other > vertex)
                    Offer(vertex, other);
            }
        }
    }

    public MeshBuilder ReduceTo(int triangles)
    {
        // The queue may run dry first, leaving more triangles than asked. An inner edge takes two
        // with it, so the count can also end one below.
        while (m_TriangleCount > triangles && m_Queue.TryDequeue(out var collapse, out _))
        {
            // Versions only grow, so equal sums mean neither end has changed: an offer made at 0 +
            // 0 is stale once either vertex reaches 1.
            bool current = collapse.versions == m_Versions[collapse.kept] + m_Versions[collapse.removed];
            if (current && KeepsSurface(collapse) && !Folds(collapse.kept, collapse) &&
                !Folds(collapse.removed, collapse))
                Perform(collapse);
        }

        var mesh = new MeshBuilder();
        foreach (var position in m_Positions)
            mesh.AddVertex(position);
        // Each triangle sits in three lists as the same array, and Distinct compares arrays by
        // reference.
        foreach (var triangle in m_TrianglesAt.SelectMany(around => around).Distinct())
            mesh.AddTriangle(triangle[0], triangle[1], triangle[2]);
        return mesh.Weld();
    }

    private bool IsOnSeam(int vertex) => m_Positions[vertex].X == 0f;

    /// <summary>
    /// Clears and returns the caller's list, so comparing two neighbourhoods takes two lists.
    /// </summary>
    private List<int> Neighbours(int vertex, List<int> found)
    {
        found.Clear();
        foreach (var triangle in m_TrianglesAt[vertex])
        {
            foreach (int corner in triangle)
            {
                if (corner != vertex && !found.Contains(corner))
                    found.Add(corner);
            }
        }

        return found;
    }

    private void Offer(int a, int b)
    {
        var error = m_Errors[a] + m_Errors[b];
        var target = IsOnSeam(a) || IsOnSeam(b) ? error.MinimumOnSeam() : error.Minimum();
        m_Queue.Enqueue(new Collapse(a, b, target, m_Versions[a] + m_Versions[b]), error.Error(target));
    }

    /// <summary>False if the collapse would pinch a thin limb, or the surface against the seam.</summary>
    private bool KeepsSurface(Collapse collapse)
    {
        int shared = 0, common = 0;
        foreach (var triangle in m_TrianglesAt[collapse.kept])
            shared += triangle.Contains(collapse.removed) ? 1 : 0;
        Neighbours(collapse.removed, m_AroundOther);
        foreach (int vertex in Neighbours(collapse.kept, m_Around))
            common += m_AroundOther.Contains(vertex) ? 1 : 0;
        // An inner edge has two triangles and two common neighbours; a third, as round a
        // three-sided limb, means a pinch. Two seam vertices may merge only along the open border,
        // where their edge has one triangle.
        return common == shared && (shared == 1 || !IsOnSeam(collapse.kept) || !IsOnSeam(collapse.removed));
    }

    private bool Folds(int moved, Collapse collapse)
    {
        foreach (var triangle in m_TrianglesAt[moved])
        {
            if (triangle.Contains(collapse.kept) && triangle.Contains(collapse.removed))
                continue;
            int at = Array.IndexOf(triangle, moved);
            Vector3 b = m_Positions[triangle[(at + 1) % 3]], c = m_Positions[triangle[(at + 2) % 3]];
            var before = Vector3.Cross(b - m_Positions[moved], c - m_Positions[moved]);
            var after = Vector3.Cross(b - collapse.target, c - collapse.target);
            // Refuses a facet that would turn by more than about 73 degrees, whose cosine is 0.3.
            if (Vector3.Dot(before, after) < 0.3f * before.Length() * after.Length())
                return true;
        }

        return false;
    }

    private void Perform(Collapse collapse)
    {
        var (kept, removed, target, _) = collapse;
        // Copied because the loop removes triangles from this very list.
        foreach (var triangle in m_TrianglesAt[removed].ToArray())
        {
            if (triangle.Contains(kept))
            {
                foreach (int corner in triangle)
                    m_TrianglesAt[corner].Remove(triangle);
                m_TriangleCount--;
            }
            else
            {
                triangle[Array.IndexOf(triangle, removed)] = kept;
                m_TrianglesAt[kept].Add(triangle);
            }
        }

        m_TrianglesAt[removed].Clear();
        m_Positions[kept] = target;
        m_Errors[kept] += m_Errors[removed];
        // Must precede the new offers, which record the versions they see.
        m_Versions[kept]++;
        m_Versions[removed]++;
        foreach (int other in Neighbours(kept, m_Around))
            Offer(kept, other);
    }

    /// <summary>An offer, which is stale once the sum of its two vertices' versions has grown.</summary>
    private readonly record struct Collapse(int kept, int removed, Vector3 target, int versions);
}
