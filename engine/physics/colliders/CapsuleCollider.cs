namespace Highseat.Engine;

public enum Axis
{
    X,
    Y,
    Z,
}

public sealed class CapsuleCollider : ConvexCollider
{
    [Designer] private float m_Radius = 0.5f;
    [Designer] private float m_Height = 2f;
    [Designer] private Axis m_Axis = Axis.Y;

    /// <summary>In the object's space; it grows with the larger of the two scales across the axis.</summary>
    public float radius
    {
        get => m_Radius;
        set => Reshape(ref m_Radius, value);
    }

    /// <summary>From tip to tip, in the object's space. Under twice the radius it gives a sphere.</summary>
    public float height
    {
        get => m_Height;
        set => Reshape(ref m_Height, value);
    }

    /// <summary>The object's axis that it lies along.</summary>
    public Axis axis
    {
        get => m_Axis;
        set => Reshape(ref m_Axis, value);
    }

    private protected override Convex Build(Vector3 middle, Vector3 scale)
    {
        int along = (int)m_Axis;
        float scaledRadius = m_Radius * MathF.Max(scale[(along + 1) % 3], scale[(along + 2) % 3]);
        var toEnd = Vector3.Zero;
        toEnd[along] = MathF.Max(m_Height * scale[along] * 0.5f - scaledRadius, 0f);
        return Convex.Capsule(middle - toEnd, middle + toEnd, scaledRadius);
    }
}
