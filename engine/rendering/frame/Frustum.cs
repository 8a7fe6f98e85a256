namespace Highseat.Engine;

/// <summary>The four sides of what a projection shows. It is open at its far end.</summary>
internal readonly struct Frustum
{
    // Each vector holds one coefficient of all four planes, so that they are tested at once.
    private readonly Vector4 m_X;
    private readonly Vector4 m_Y;
    private readonly Vector4 m_Z;
    private readonly Vector4 m_Offset;

    public Frustum(in Matrix4x4 worldToClip)
    {
        Vector4 x = Sides(worldToClip.X);
        Vector4 y = Sides(worldToClip.Y);
        Vector4 z = Sides(worldToClip.Z);
        Vector4 length = Vector4.SquareRoot(x * x + y * y + z * z);
        m_X = x / length;
        m_Y = y / length;
        m_Z = z / length;
        m_Offset = Sides(worldToClip.W) / length;
    }

    public bool Touches(Vector3 centre, float radius) => Vector4.GreaterThanAll(Distances(centre), new(-radius));

    public bool Touches(in Bounds box)
    {
        Vector3 half = box.size * 0.5f;
        Vector4 reach = Vector4.Abs(m_X) * half.X + Vector4.Abs(m_Y) * half.Y + Vector4.Abs(m_Z) * half.Z;
        return Vector4.GreaterThanAll(Distances(box.centre), -reach);
    }

    private static Vector4 Sides(Vector4 row) => new(row.W + row.X, row.W - row.X, row.W + row.Y, row.W - row.Y);

    private Vector4 Distances(Vector3 point) => m_X * point.X + m_Y * point.Y + m_Z * point.Z + m_Offset;
}
