namespace Highseat.Engine;

/// <summary>Finds the piece of one collider that a shape has sunk into deepest.</summary>
internal struct PenetrationVisitor(in Convex shape, bool isGround) : IPieceVisitor
{
    private const int k_MaxPushes = 4;

    private readonly Convex m_Shape = shape;
    private Separation m_Deepest;

    public readonly float reach => 0f;

    /// <summary>
    /// The move that frees the shape, or zero. In a crease of a mesh that takes a push from each side.
    /// </summary>
    public static Vector3 WayOut(in Convex shape, Collider collider)
    {
        var way = Vector3.Zero;
        for (int push = 0; push < k_MaxPushes; push++)
        {
            var moved = shape.Moved(way);
            var visitor = new PenetrationVisitor(moved, collider is TerrainCollider);
            collider.VisitPieces(new SweptBox(moved.bounds), ref visitor);
            if (visitor.m_Deepest.gap > -Proximity.k_Tolerance)
                break;

            way -= visitor.m_Deepest.normal * visitor.m_Deepest.gap;
        }

        return way;
    }

    public void Visit(in Convex piece, int index)
    {
        Convex shape = m_Shape.Moved(-m_Shape.a), obstacle = piece.Moved(-m_Shape.a);
        var separation = Proximity.Between(shape, obstacle);
        if (separation.gap >= 0f)
            return;

        if (obstacle.kind == ConvexKind.Triangle && NeedsFrontExit(shape, obstacle, separation))
        {
            var front = obstacle.faceNormal;
            separation = new Separation(Vector3.Dot(shape.Farthest(-front) - obstacle.a, front), front, default);
        }

        if (separation.gap < m_Deepest.gap && !obstacle.IsBackFace(separation.normal))
            m_Deepest = separation;
    }

    /// <summary>
    /// The shortest way off a triangle may lead behind it or sideways into its neighbour. The ground always lifts the
    /// shape instead; a mesh only when the shape's core is through the face, since the back of a thin wall is no way
    /// out.
    /// </summary>
    private readonly bool NeedsFrontExit(in Convex shape, in Convex triangle, in Separation separation) =>
        separation.gap <= -shape.radius || (isGround && triangle.IsBackFace(separation.normal));
}
