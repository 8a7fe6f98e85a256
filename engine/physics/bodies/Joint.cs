using Jitter2.Dynamics.Constraints;

namespace Highseat.Engine;

/// <summary>
/// Pins a point of the <see cref="RigidBody"/> on its object to another body, or to the world. Angles count from the
/// pose in which the joint was created. Bodies that hang together by joints do not collide with each other.
/// </summary>
public abstract class Joint : Component
{
    /// <summary>What it hangs from. With none, it keeps its place under its object's parent.</summary>
    [Designer] public RigidBody? connectedBody;

    /// <summary>The pinned point, in the object's space.</summary>
    [Designer] public Vector3 anchor;

    /// <summary>The direction that the joint turns about, in the object's space.</summary>
    [Designer] public Vector3 axis = Vector3.Up;

    private readonly List<Constraint> m_Constraints = [];
    private BodyPose m_RestPose;
    private (int own, int connected) m_BuiltFor;

    private protected Joint()
    {
    }

    private protected RigidBody? body { get; private set; }

    private protected bool isBuilt => m_Constraints is [{ IsValid: true }, ..];

    private protected Vector3 unitAxis => axis.normalised == Vector3.Zero ? Vector3.Up : axis.normalised;

    /// <summary>Where the body would be in the world, had it not turned since the joint was created.</summary>
    private protected BodyPose restPose => holderPose * m_RestPose;

    private BodyPose holderPose => connectedBody.Exists() ? connectedBody.pose : BodyPose.Of(transform.parent);

    /// <summary>Builds, rebuilds or drops the solver's constraints. A kinematic body needs none.</summary>
    internal void Prepare()
    {
        bool isHeld = connectedBody is null or { isRunning: true };
        if (body is not { isRunning: true, isKinematic: false } || !isHeld || connectedBody == body)
        {
            Dismantle();
            return;
        }

        var revisions = (body.solved.revision, connectedBody?.solved.revision ?? 0);
        if (isBuilt && m_BuiltFor == revisions)
            return;

        Dismantle();
        m_BuiltFor = revisions;
        body.hangsFrom = connectedBody;

        // The solver takes the pose in which a constraint is made as its zero.
        var (present, rest) = (body.solved.startPose, restPose);
        body.solved.PlaceAt(rest);
        Create<BallSocket>().Initialize(rest * (anchor * transform.worldScale));
        Constrain(rest.rotation * unitAxis);
        body.solved.PlaceAt(present);
    }

    /// <summary>Creates the constraints on turning, with the body at its rest pose.</summary>
    private protected abstract void Constrain(Vector3 worldAxis);

    private protected T Create<T>()
        where T : Constraint, new()
    {
        var own = body!.solved.inSolver!;
        var constraint = own.World.CreateConstraint<T>(connectedBody?.solved.inSolver ?? own.World.NullBody, own);
        m_Constraints.Add(constraint);
        return constraint;
    }

    protected override void OnCreate() => m_RestPose = holderPose.inverse * BodyPose.Of(transform);

    protected override void OnEnable()
    {
        body = Get<RigidBody>();
        if (body is null)
            Log.Error("A joint needs a rigid body on its object.", this);
        Physics.world.joints.Add(this);
    }

    protected override void OnDisable()
    {
        Physics.world.joints.Remove(this);
        Dismantle();
    }

    private void Dismantle()
    {
        foreach (var constraint in m_Constraints)
        {
            if (constraint.IsValid)
                constraint.Body2.World.Remove(constraint);
        }

        m_Constraints.Clear();
        body?.hangsFrom = null;
    }
}
