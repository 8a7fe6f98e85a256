using System.Runtime.InteropServices;

namespace Highseat.Engine;

/// <summary>Triangles ready to draw. A painter may keep its own copy for as long as the version stays.</summary>
public sealed class Geometry
{
    private readonly List<Vertex> m_Vertices = [];
    private readonly List<int> m_Indices = [];

    public ReadOnlySpan<Vertex> vertices => CollectionsMarshal.AsSpan(m_Vertices);

    public ReadOnlySpan<int> indices => CollectionsMarshal.AsSpan(m_Indices);

    public int version { get; private set; }

    internal MeshPart whole => new(0, m_Indices.Count);

    internal void Clear()
    {
        m_Vertices.Clear();
        m_Indices.Clear();
        version++;
    }

    internal void Reserve(int vertexCount, int indexCount)
    {
        m_Vertices.EnsureCapacity(vertexCount);
        m_Indices.EnsureCapacity(indexCount);
    }

    internal void AddVertex(in Vertex vertex) => m_Vertices.Add(vertex);

    internal void AddTriangle(int a, int b, int c)
    {
        m_Indices.Add(a);
        m_Indices.Add(b);
        m_Indices.Add(c);
    }

    internal void AddIndices(ReadOnlySpan<int> source) => m_Indices.AddRange(source);

    /// <summary>Joins the last four vertices, added as two pairs, each from the left to the right as seen.</summary>
    internal void JoinLastPairs()
    {
        int first = m_Vertices.Count - 4;
        AddTriangle(first, first + 2, first + 1);
        AddTriangle(first + 1, first + 2, first + 3);
    }
}
