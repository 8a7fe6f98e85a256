namespace Highseat.Engine;

public sealed class SphereCollider : ConvexCollider
{
    [Designer] private float m_Radius = 0.5f;

    /// <summary>In the object's space; it grows with the largest of the three scales.</summary>
    public float radius
    {
        get => m_Radius;
        set => Reshape(ref m_Radius, value);
    }

    private protected override Convex Build(Vector3 middle, Vector3 scale) =>
        Convex.Sphere(default, m_Radius).Scaled(scale).Moved(middle);
}
