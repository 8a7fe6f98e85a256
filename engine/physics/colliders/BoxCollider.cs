namespace Highseat.Engine;

public sealed class BoxCollider : ConvexCollider
{
    [Designer] private Vector3 m_Size = Vector3.One;

    /// <summary>The lengths of its edges, in the object's space.</summary>
    public Vector3 size
    {
        get => m_Size;
        set => Reshape(ref m_Size, value);
    }

    private protected override Convex Build(Vector3 middle, Vector3 scale) => Convex.Box(middle, m_Size * scale * 0.5f);
}
