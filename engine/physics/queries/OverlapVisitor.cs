/*
 * Answers yes or no for one collider by measuring the gap to its pieces until one is negative;
 * shapes that merely touch do not overlap.
 */
namespace Highseat.Engine;

/// <summary>Finds whether any piece of one collider overlaps a shape.</summary>
internal struct OverlapVisitor(in Convex shape) : IPieceVisitor
{
    private readonly Convex m_Shape = shape;
    private bool m_Found;

    /// <summary>
    /// Once something is found, -1 makes SweptBox.Meets fail, because the entry distance is never
    /// below 0.
    /// </summary>
    public readonly float reach => m_Found ? -1f : 0f;

    public static bool Overlaps(in Convex shape, Collider collider)
    {
        var visitor = new OverlapVisitor(shape);
        collider.VisitPieces(new SweptBox(shape.bounds), ref visitor);
        return visitor.m_Found;
    }

    public void Visit(in Convex piece, int index) =>
        m_Found = m_Found || Proximity.Between(m_Shape.Moved(-m_Shape.a), piece.Moved(-m_Shape.a)).gap < 0f;
}
