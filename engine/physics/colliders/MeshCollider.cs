using System.Runtime.CompilerServices;

namespace Highseat.Engine;

/// <summary>
/// The triangles of a mesh, each solid from its front only. The mesh must not change once it is in use.
/// </summary>
public sealed class MeshCollider : PiecewiseCollider
{
    private static readonly ConditionalWeakTable<Mesh, PieceTree> s_Trees = [];

    [Designer] private Mesh? m_Mesh;

    private PieceTree m_Tree = PieceTree.Empty;

    public Mesh? mesh
    {
        get => m_Mesh;
        set => Reshape(ref m_Mesh, value);
    }

    /// <summary>The world direction in which the triangle of a <see cref="Hit"/> faces.</summary>
    public Vector3 FaceNormal(int triangle) => ToWorld(m_Tree[triangle]).faceNormal;

    private protected override bool Prepare(out Bounds localBounds)
    {
        m_Tree = m_Mesh is null
            ? PieceTree.Empty
            : s_Trees.GetOrAdd(m_Mesh, static (mesh, self) => self.BuildTree(TrianglesOf(mesh)), this);
        localBounds = m_Tree.bounds;
        return !m_Tree.isEmpty;
    }

    private protected override void VisitLocalPieces<TVisitor>(in SweptBox localPath, ref TVisitor visitor) =>
        m_Tree.Visit(localPath, ref visitor);

    private static Convex[] TrianglesOf(Mesh mesh)
    {
        var (positions, indices) = (mesh.positions, mesh.indices);
        var triangles = new Convex[indices.Length / 3];
        for (int i = 0; i < triangles.Length; i++)
            triangles[i] = Convex.Triangle(Corner(i * 3), Corner(i * 3 + 1), Corner(i * 3 + 2));
        return triangles;

        Vector3 Corner(int at) => (uint)indices[at] < positions.Length ? positions[indices[at]] : Vector3.NaN;
    }
}
