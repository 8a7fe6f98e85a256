namespace Highseat.Engine;

/// <summary>
/// Many shapes as one collider: the cheap way to give a forest its trunks. They share a layer and a surface, and count
/// as one hit in a query. The object's scale must be the same along all axes.
/// </summary>
public sealed class CompoundCollider : PiecewiseCollider
{
    [Designer] private Convex[] m_Parts = [];

    private PieceTree? m_Tree;

    /// <summary>The shapes, in the object's space. To change them, set a new array.</summary>
    public Convex[] parts
    {
        get => m_Parts;
        set
        {
            m_Tree = null;
            Reshape(ref m_Parts, value);
        }
    }

    private protected override bool Prepare(out Bounds localBounds)
    {
        m_Tree ??= BuildTree(m_Parts);
        localBounds = m_Tree.bounds;
        return !m_Tree.isEmpty;
    }

    private protected override void VisitLocalPieces<TVisitor>(in SweptBox localPath, ref TVisitor visitor) =>
        m_Tree?.Visit(localPath, ref visitor);
}
