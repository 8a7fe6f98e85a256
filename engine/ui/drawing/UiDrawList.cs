using System.Runtime.InteropServices;

namespace Highseat.Engine;

/// <summary>The whole interface as flat triangles, to be blended in order over the finished 3D picture.</summary>
public sealed class UiDrawList
{
    private readonly List<UiVertex> m_Vertices = [];
    private readonly List<UiBatch> m_Batches = [];

    public ReadOnlySpan<UiVertex> vertices => CollectionsMarshal.AsSpan(m_Vertices);

    public ReadOnlySpan<UiBatch> batches => CollectionsMarshal.AsSpan(m_Batches);

    internal void Clear()
    {
        m_Vertices.Clear();
        m_Batches.Clear();
    }

    /// <summary>Sets how the triangles that follow are painted, going on with the last batch where it can.</summary>
    internal void Use(Texture? texture, bool isDistanceField, Rect clip)
    {
        if (batches is [.., var last])
        {
            if (last.texture == texture && last.isDistanceField == isDistanceField && last.clip == clip)
                return;
            if (last.vertexCount == 0)
                m_Batches.RemoveAt(m_Batches.Count - 1);
        }

        m_Batches.Add(new UiBatch(texture, isDistanceField, clip, m_Vertices.Count, 0));
    }

    internal void AddTriangle(in UiVertex a, in UiVertex b, in UiVertex c)
    {
        m_Vertices.Add(a);
        m_Vertices.Add(b);
        m_Vertices.Add(c);
        ref var batch = ref CollectionsMarshal.AsSpan(m_Batches)[^1];
        batch = batch with { vertexCount = batch.vertexCount + 3 };
    }
}
