namespace Highseat.Engine;

/// <summary>Is shown the convex pieces of a collider that lie along a path.</summary>
internal interface IPieceVisitor
{
    /// <summary>
    /// Metres of the path that still matter. It may shrink as pieces are seen; below 0 nothing matters.
    /// </summary>
    float reach { get; }

    void Visit(in Convex piece, int index);
}
