namespace Highseat.Engine;

/// <summary>
/// A collider of many convex pieces, which stay in the object's space until a query comes near them. As a trigger or on
/// a dynamic body it acts as the box around them.
/// </summary>
public abstract class PiecewiseCollider : Collider
{
    private Vector3 m_Position;
    private Quaternion m_Rotation;
    private Vector3 m_Scale;
    private Matrix4x4 m_WorldToLocal;
    private Bounds m_LocalBounds;

    private protected PiecewiseCollider()
    {
    }

    internal sealed override Convex hull => ToWorld(Convex.Box(m_LocalBounds.centre, m_LocalBounds.extents));

    internal sealed override bool Place(out Bounds placed)
    {
        (m_Position, m_Rotation, m_Scale) = (transform.position, transform.rotation, transform.worldScale);
        var localToWorld = Matrix4x4.CreateScale(m_Scale) * Matrix4x4.CreateFromQuaternion(m_Rotation);
        localToWorld.Translation = m_Position;

        bool hasPieces = Prepare(out m_LocalBounds);
        placed = m_LocalBounds.Transformed(localToWorld);
        return Matrix4x4.Invert(localToWorld, out m_WorldToLocal) && hasPieces;
    }

    internal sealed override void VisitPieces<TVisitor>(in SweptBox path, ref TVisitor visitor)
    {
        var inWorld = new WorldVisitor<TVisitor>(this, visitor);
        VisitLocalPieces(path.Transformed(m_WorldToLocal), ref inWorld);
        visitor = inWorld.inner;
    }

    /// <summary>
    /// Readies the pieces and gives the box around them, in the object's space. False when there are none.
    /// </summary>
    private protected abstract bool Prepare(out Bounds localBounds);

    private protected abstract void VisitLocalPieces<TVisitor>(in SweptBox localPath, ref TVisitor visitor)
        where TVisitor : struct, IPieceVisitor;

    private protected Convex ToWorld(in Convex piece) => piece.Scaled(m_Scale).Placed(m_Position, m_Rotation);

    /// <summary>Builds the search tree of some pieces, and logs those that it cannot use.</summary>
    private protected PieceTree BuildTree(Convex[] pieces)
    {
        var tree = new PieceTree(pieces);
        if (tree.refusedCount > 0)
            Log.Warning($"{tree.refusedCount} degenerate pieces of a collider were refused.", this);
        return tree;
    }

    private struct WorldVisitor<TVisitor>(PiecewiseCollider owner, TVisitor visitor) : IPieceVisitor
        where TVisitor : struct, IPieceVisitor
    {
        public TVisitor inner = visitor;

        public float reach => inner.reach;

        public void Visit(in Convex piece, int index)
        {
            // Far from the origin, rounding can flatten a sliver that was sound in its own space.
            var placed = owner.ToWorld(piece);
            if (placed.hasSize)
                inner.Visit(placed, index);
        }
    }
}
