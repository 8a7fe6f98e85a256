using System.Runtime.InteropServices;

namespace Highseat.Engine;

/// <summary>
/// A fixed hierarchy of boxes over many convex pieces. Read-only once built, so threads may share it.
/// </summary>
internal sealed class PieceTree
{
    private const int k_LeafSize = 4;

    private readonly Convex[] m_Pieces;
    private readonly int[] m_Order;
    private readonly List<Node> m_Nodes = [];

    /// <summary>Builds the tree. Pieces without size or with a NaN are left out, and counted.</summary>
    public PieceTree(Convex[] pieces)
    {
        m_Pieces = pieces;
        m_Order = [.. Enumerable.Range(0, pieces.Length).Where(i => pieces[i].isFinite && pieces[i].hasSize)];
        if (!isEmpty)
            Build(0, m_Order.Length, Array.ConvertAll(pieces, piece => piece.bounds), new float[m_Order.Length]);
    }

    public static PieceTree Empty { get; } = new([]);

    public bool isEmpty => m_Order.Length == 0;

    public int refusedCount => m_Pieces.Length - m_Order.Length;

    public Bounds bounds => isEmpty ? default : new Bounds(m_Nodes[0].min, m_Nodes[0].max);

    public Convex this[int index] => m_Pieces[index];

    public void Visit<TVisitor>(in SweptBox path, ref TVisitor visitor)
        where TVisitor : struct, IPieceVisitor
    {
        var nodes = CollectionsMarshal.AsSpan(m_Nodes);
        for (int at = 0; at < nodes.Length;)
        {
            ref readonly var node = ref nodes[at];
            if (!path.Meets(node.min, node.max, visitor.reach))
            {
                at = node.next;
                continue;
            }

            foreach (int index in m_Order.AsSpan(node.first, node.count))
                visitor.Visit(m_Pieces[index], index);
            at++;
        }
    }

    private void Build(int first, int count, Bounds[] boxes, float[] keys)
    {
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (int index in m_Order.AsSpan(first, count))
            (min, max) = (Vector3.Min(min, boxes[index].min), Vector3.Max(max, boxes[index].max));

        int at = m_Nodes.Count;
        m_Nodes.Add(default);

        bool isLeaf = count <= k_LeafSize;
        if (!isLeaf)
        {
            var size = max - min;
            int axis = size.X > size.Y && size.X > size.Z ? 0 : size.Y > size.Z ? 1 : 2;
            for (int i = first; i < first + count; i++)
                keys[i] = boxes[m_Order[i]].centre[axis];

            Array.Sort(keys, m_Order, first, count);
            Build(first, count / 2, boxes, keys);
            Build(first + count / 2, count - count / 2, boxes, keys);
        }

        m_Nodes[at] = new Node(min, max, first, isLeaf ? count : 0, m_Nodes.Count);
    }

    /// <summary>
    /// A branch holds no pieces and is followed by its children; <c>next</c> is the first node after those.
    /// </summary>
    private readonly record struct Node(Vector3 min, Vector3 max, int first, int count, int next);
}
