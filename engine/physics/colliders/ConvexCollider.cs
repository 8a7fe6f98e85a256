namespace Highseat.Engine;

/// <summary>A collider that is one solid convex shape.</summary>
public abstract class ConvexCollider : Collider
{
    [Designer] private Vector3 m_Centre;

    private Convex m_Placed;

    private protected ConvexCollider()
    {
    }

    /// <summary>The middle of the shape, in the object's space.</summary>
    public Vector3 centre
    {
        get => m_Centre;
        set => Reshape(ref m_Centre, value);
    }

    internal sealed override Convex hull => m_Placed;

    /// <summary>Its shape in the world, if its object stood at this pose.</summary>
    public Convex ShapeAt(Vector3 position, Quaternion rotation)
    {
        var scale = transform.worldScale;
        return Build(m_Centre * scale, Vector3.Abs(scale)).Placed(position, rotation);
    }

    internal sealed override bool Place(out Bounds placed)
    {
        m_Placed = ShapeAt(transform.position, transform.rotation);
        placed = m_Placed.bounds;
        return m_Placed.hasSize;
    }

    internal sealed override void VisitPieces<TVisitor>(in SweptBox path, ref TVisitor visitor) =>
        visitor.Visit(m_Placed, 0);

    /// <summary>The shape about a point, along the object's own axes, at a scale without signs.</summary>
    private protected abstract Convex Build(Vector3 middle, Vector3 scale);
}
