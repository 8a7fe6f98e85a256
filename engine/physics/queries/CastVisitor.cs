/*
 * Keeps the nearest impact while a collider's pieces are shown to it one by one. Each hit shortens
 * reach, so after one at 4 metres a piece at 6 is a miss. The result lives in this mutable struct,
 * so it has to be visited by reference before ToHit reads it.
 */
namespace Highseat.Engine;

/// <summary>Finds the first piece of one collider that a ray or a moving shape meets.</summary>
internal struct CastVisitor(in Convex mover, Vector3 direction, float maxDistance) : IPieceVisitor
{
    private readonly Convex m_Mover = mover;
    private Impact m_Impact;
    private int m_Triangle;

    public float reach { get; private set; } = maxDistance;

    public SweepOutcome outcome { get; private set; }

    /// <summary>A sphere without a radius is a ray.</summary>
    private readonly bool isRay => m_Mover is { kind: ConvexKind.Rounded, radius: 0f } && m_Mover.a == m_Mover.b;

    public void Visit(in Convex piece, int index)
    {
        // Nothing can be met earlier than a start inside a piece, so the first such piece stands.
        if (outcome == SweepOutcome.StartsInside)
            return;

        var found = Cast(piece, out var impact);
        if (found == SweepOutcome.Miss)
            return;

        outcome = found;
        m_Triangle = piece.kind == ConvexKind.Triangle ? index : -1;
        // A start inside gives no impact, so the mover's centre and the reverse of its direction
        // serve instead.
        m_Impact = found == SweepOutcome.Hit ? impact : new Impact(0f, m_Mover.centre, -direction);
        reach = m_Impact.distance;
    }

    /// <summary>
    /// Meaningful only when the outcome is not Miss, since the collider is filled in regardless.
    /// </summary>
    public readonly Hit ToHit(Collider collider) => new()
    {
        point = m_Impact.point,
        normal = m_Impact.normal,
        distance = m_Impact.distance,
        collider = collider,
        triangle = m_Triangle,
        body = collider.proxy.body,
    };

    private readonly SweepOutcome Cast(in Convex piece, out Impact impact)
    {
        if (!isRay)
            return Sweep.Against(m_Mover, direction, reach, piece, out impact);

        return RayIntersection.Find(m_Mover.a, direction, reach, piece, out impact)
            ? SweepOutcome.Hit
            : SweepOutcome.Miss;
    }
}
