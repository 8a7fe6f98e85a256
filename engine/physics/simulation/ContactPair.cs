using Jitter2;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Highseat.Engine;

/// <summary>
/// Gives the solver the contact points between one collider of a dynamic body and the pieces of another collider.
/// Points that the coming step will reach count too, so that nothing fast passes through anything thin.
/// </summary>
internal readonly struct ContactPair : IPieceVisitor
{
    /// <summary>Metres within which surfaces are given to the solver although they are apart.</summary>
    public const float k_Margin = 0.015f;

    private const float k_Touching = 0.003f;

    /// <summary>
    /// Metres that a shape sinks into a triangle's edge before that counts, so that seams trip nothing.
    /// </summary>
    private const float k_SeamDepth = 0.015f;

    /// <summary>Metres. A box with a half size below this can tumble into a surface between two steps.</summary>
    private const float k_ThinBox = 0.05f;

    /// <summary>Marks a piece's index to name a second contact with it, whose point the solver keeps apart.</summary>
    private const int k_CoreContact = 1 << 30;

    private readonly World m_World;
    private readonly TouchTracker m_Touches;
    private readonly Collider m_Own;
    private readonly Collider m_Other;
    private readonly SolvedBody m_Body;
    private readonly SolvedBody? m_OtherBody;
    private readonly float m_Step;

    // Geometry is worked out about this point, where floats are fine.
    private readonly Vector3 m_Origin;
    private readonly Convex m_Shape;
    private readonly BodyPose m_OtherToStart;

    public ContactPair(World world, TouchTracker touches, Collider own, Collider other, float step)
    {
        (m_World, m_Touches, m_Own, m_Other, m_Step) = (world, touches, own, other, step);
        m_Body = own.proxy.body!.solved;
        m_OtherBody = other.proxy.body?.solved;
        m_Origin = own.hull.centre;
        m_Shape = own.hull.Moved(-m_Origin);

        var toStart = other.proxy.body is { isKinematic: true } mover
            ? mover.solved.startPose * mover.pose.inverse
            : BodyPose.Of(null);
        m_OtherToStart = toStart with { position = toStart.position - m_Origin };
    }

    public float reach => 0f;

    public void Visit(in Convex piece, int index)
    {
        var obstacle = piece.Placed(m_OtherToStart.position, m_OtherToStart.rotation);
        Against(m_Shape, obstacle, index);

        // The ball inside it meets the surface in the same way however the box turns.
        float thinnest = MathF.Min(m_Shape.halfSize.X, MathF.Min(m_Shape.halfSize.Y, m_Shape.halfSize.Z));
        if (m_Shape.kind == ConvexKind.Box && thinnest < k_ThinBox)
            Against(Convex.Sphere(Vector3.Zero, thinnest * 0.9f), obstacle, index | k_CoreContact);
    }

    private void Against(in Convex shape, in Convex obstacle, int index)
    {
        if (obstacle.kind == ConvexKind.Triangle)
            AgainstTriangle(shape, obstacle, index);
        else
            AgainstSolid(shape, obstacle, index);
    }

    private void AgainstSolid(in Convex shape, in Convex obstacle, int index)
    {
        var separation = Proximity.Between(shape, obstacle);
        if (separation.gap > k_Margin && !WillMeet(shape, obstacle))
            return;

        if (shape.kind == ConvexKind.Box && obstacle.kind == ConvexKind.Box)
        {
            AddBoxFaces(shape, obstacle, index);
            return;
        }

        Add(separation, index);

        // One point would let a capsule rock on its side.
        if (shape.kind == ConvexKind.Rounded && shape.a != shape.b)
        {
            Add(Proximity.Between(Convex.Sphere(shape.a, shape.radius), obstacle), index);
            Add(Proximity.Between(Convex.Sphere(shape.b, shape.radius), obstacle), index);
        }
    }

    private bool WillMeet(in Convex shape, in Convex obstacle)
    {
        var travel = TravelOf(Vector3.Zero);
        return Sweep.Against(
            shape, travel.normalised, travel.Length() + k_Margin, obstacle, out _) != SweepOutcome.Miss;
    }

    private void AddBoxFaces(in Convex shape, in Convex box, int index)
    {
        var (own, other) = (SupportPrimitives.CreateBox(shape.halfSize), SupportPrimitives.CreateBox(box.halfSize));
        if (!NarrowPhase.Collision(
            own, other, shape.rotation, box.rotation, JVector.Zero, box.a,
            out var ownPoint, out var otherPoint, out var towardsOther, out _))
        {
            return;
        }

        var manifold = new CollisionManifold();
        manifold.BuildManifold(
            own, other, shape.rotation, box.rotation, JVector.Zero, box.a, ownPoint, otherPoint, towardsOther);

        var normal = -(Vector3)towardsOther;
        for (int i = 0; i < manifold.Count; i++)
        {
            Vector3 point = manifold.ManifoldB[i];
            Add(new Separation(Vector3.Dot((Vector3)manifold.ManifoldA[i] - point, normal), normal, point), index);
        }
    }

    private void AgainstTriangle(in Convex shape, in Convex triangle, int index)
    {
        var normal = triangle.faceNormal;
        if (m_Other is not TerrainCollider && Vector3.Dot(triangle.a, normal) > k_SeamDepth)
            return;

        if (shape.kind == ConvexKind.Box)
        {
            for (int corner = 0; corner < 8; corner++)
                AddOverFace(shape.Corner(corner), triangle, normal, index);
        }
        else
        {
            AddOverFace(shape.a - normal * shape.radius, triangle, normal, index);
            AddOverFace(shape.b - normal * shape.radius, triangle, normal, index);
        }

        var separation = Proximity.Between(shape, triangle);
        if (separation.gap < -k_SeamDepth && !triangle.IsBackFace(separation.normal))
        {
            var clear = shape.Moved(separation.normal * -separation.gap);
            var point = Proximity.ContactPoint(clear, triangle, separation);
            Add(new Separation(separation.gap + k_SeamDepth, separation.normal, point), index);
        }
    }

    /// <summary>Adds a point of the shape if it is over the triangle now, or will be when it gets down to it.</summary>
    private void AddOverFace(Vector3 tip, in Convex triangle, Vector3 normal, int index)
    {
        float height = Vector3.Dot(tip - triangle.a, normal);
        var travel = TravelOf(tip);
        float descent = -Vector3.Dot(travel, normal);
        bool lands =
            height > 0f && height < descent && triangle.FaceCovers(tip + travel * (height / descent), k_Touching);
        if (lands || (height < k_Margin && triangle.FaceCovers(tip, k_Touching)))
            Add(new Separation(height, normal, tip - normal * height), index);
    }

    private Vector3 VelocityOf(Vector3 point) =>
        m_Body.VelocityAt(m_Origin + point) - (m_OtherBody?.VelocityAt(m_Origin + point) ?? Vector3.Zero);

    /// <summary>How far a point of the shape will move in the step, as the other collider sees it.</summary>
    private Vector3 TravelOf(Vector3 point) =>
        (VelocityOf(point) + (m_Own.proxy.body!.usesGravity ? Physics.gravity * m_Step : Vector3.Zero)) * m_Step;

    private void Add(in Separation separation, int index)
    {
        var (gap, normal, point) = separation;
        var ownPoint = point + normal * gap;
        float approach = MathF.Max(-Vector3.Dot(TravelOf(ownPoint), normal), 0f);
        if (!(gap < k_Margin + approach))
            return;

        var touch = m_Touches.See(m_Own, m_Other);
        if (!touch.hasMet && gap < k_Touching + approach)
            Describe(touch, ownPoint, point, normal);

        // The solver takes a small gap for none, and so a character that only steps up to a crate would shove it on.
        if (m_Other.proxy.body is not { isKinematic: true } || gap - approach < -k_Touching)
            Register(m_Origin + ownPoint, m_Origin + point, normal, index);
    }

    private void Describe(Touch touch, Vector3 ownPoint, Vector3 point, Vector3 normal)
    {
        var velocity = -VelocityOf(ownPoint);
        float mobility = m_Body.MobilityAt(m_Origin + ownPoint, normal)
            + (m_OtherBody?.MobilityAt(m_Origin + point, normal) ?? 0f);
        var impulse = normal * (MathF.Max(Vector3.Dot(velocity, normal), 0f) / mobility);

        float side = touch.first == m_Own ? 1f : -1f;
        touch.contact = new Contact(m_Other, null, m_Origin + point, normal * side, velocity * side, impulse * side);
        touch.Meet();
    }

    private void Register(Vector3 ownPoint, Vector3 otherPoint, Vector3 normal, int index)
    {
        var own = (id: (ulong)m_Own.proxy.id << 32, body: m_Body.inSolver!, point: ownPoint);
        var other = (
            id: (ulong)m_Other.proxy.id << 32 | (uint)index,
            body: m_OtherBody?.inSolver ?? m_World.NullBody,
            point: otherPoint);

        // Two dynamic bodies take turns in finding their contact, and must name it alike.
        var (first, second, towardsSecond) = own.id < other.id ? (own, other, -normal) : (other, own, normal);
        m_World.GetOrCreateArbiter(first.id, second.id, first.body, second.body, out var arbiter);
        m_World.RegisterContact(arbiter, first.point, second.point, towardsSecond);
        arbiter.Handle.Data.Friction = MathF.Max((m_Own.friction + m_Other.friction) * 0.5f, 0f);
    }
}
