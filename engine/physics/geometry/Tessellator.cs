/*
 * Appends triangles to the list it was constructed with, one piece per Visit. Triangles pass
 * straight through, boxes become six quads, and other pieces are built as capsules, a sphere being
 * one whose ends coincide. Each path ends in Add, which leaves out triangles without size.
 */
namespace Highseat.Engine;

/// <summary>Turns the pieces it is shown into triangles that face outwards, three corners after another.</summary>
internal readonly struct Tessellator(List<Vector3> corners) : IPieceVisitor
{
    private const int k_Sides = 8;
    private const int k_RingsPerEnd = 3;

    /// <summary>
    /// Four corner numbers per face, as Convex.Corner counts them; their order decides which way
    /// the face looks.
    /// </summary>
    private static ReadOnlySpan<int> boxFaces =>
        [0, 4, 6, 2, 1, 3, 7, 5, 0, 1, 5, 4, 2, 6, 7, 3, 0, 2, 3, 1, 4, 5, 7, 6];

    public float reach => 0f;

    public void Visit(in Convex piece, int index)
    {
        if (piece.kind == ConvexKind.Triangle)
            Add(piece.a, piece.b, piece.c);
        else if (piece.kind == ConvexKind.Box)
            AddBox(piece);
        else
            AddCapsule(piece);
    }

    private void AddBox(in Convex box)
    {
        for (var face = boxFaces; !face.IsEmpty; face = face[4..])
            AddQuad(box.Corner(face[0]), box.Corner(face[1]), box.Corner(face[2]), box.Corner(face[3]));
    }

    private void AddCapsule(Convex capsule)
    {
        // Stays as it is for a sphere, which has no edge direction to overwrite it.
        var axis = Vector3.UnitY;
        capsule.GetEdgeDirections(new Span<Vector3>(ref axis));
        var across = Convex.Perpendicular(axis);

        for (int ring = 0; ring < k_RingsPerEnd * 2 - 1; ring++)
        {
            for (int side = 0; side < k_Sides; side++)
                AddQuad(Point(ring, side), Point(ring, side + 1), Point(ring + 1, side + 1), Point(ring + 1, side));
        }

        // The rings run from the start's pole to its equator, and on from the end's equator to its pole.
        Vector3 Point(int ring, int side)
        {
            bool atStart = ring < k_RingsPerEnd;
            // Rings 0, 1 and 2 lie at 0, 45 and 90 degrees; ring 3 repeats 90 at the other end,
            // and 4 and 5 go on to 135 and 180.
            var (away, back) = float.SinCosPi((atStart ? ring : ring - 1) * 0.5f / (k_RingsPerEnd - 1));
            var outward = Vector3.Transform(across, Quaternion.CreateFromAxisAngle(axis, side * MathF.Tau / k_Sides));
            return (atStart ? capsule.a : capsule.b) + (outward * away - axis * back) * capsule.radius;
        }
    }

    private void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        Add(a, b, c);
        Add(a, c, d);
    }

    private void Add(Vector3 a, Vector3 b, Vector3 c)
    {
        // At a pole two corners of a quad coincide, so one of its triangles is dropped here.
        if (Convex.Triangle(a, b, c).hasSize)
            corners.AddRange([a, b, c]);
    }
}
