namespace Highseat.Engine;

/// <summary>
/// Makes an object, with the colliders on and below it, one body: moved by forces and contacts or, when kinematic, by
/// code alone. Setting the transform teleports the body. A value that is not finite is logged and refused.
/// </summary>
public sealed class RigidBody : Component
{
    private const float k_LeastMass = 1e-4f;

    [Designer] private float m_Mass = 1f;
    [Designer] private bool m_Interpolates;
    [Designer] private bool m_DetectsContacts = true;

    /// <summary>A kinematic body ignores forces and contacts, and pushes dynamic bodies out of its way.</summary>
    [Designer] public bool isKinematic;

    /// <summary>Whether <see cref="Physics.gravity"/> pulls it.</summary>
    [Designer] public bool usesGravity = true;

    /// <summary>The rate at which it loses speed, per second.</summary>
    [Designer] public float drag;

    /// <summary>The rate at which it loses spin, per second.</summary>
    [Designer] public float angularDrag = 0.05f;

    private BodyPose m_Pose;
    private BodyPose m_PoseBeforeStep;

    // What the transform held when this body last looked. If it holds anything else, somebody has teleported it.
    private BodyPose m_ShownPose;
    private bool m_IsShownBetweenSteps;

    public RigidBody() => solved = new SolvedBody(this);

    /// <summary>Kilograms.</summary>
    public float mass
    {
        get => m_Mass;
        set
        {
            if (!Accepts(float.IsFinite(value)))
                return;

            m_Mass = MathF.Max(value, k_LeastMass);
            MarkMassStale();
        }
    }

    /// <summary>Whether frames show it between its last two steps: smooth, and up to one step late.</summary>
    public bool interpolates
    {
        get => m_Interpolates;
        set
        {
            m_Interpolates = value;
            if (isRunning && !value)
                BeginStep();
        }
    }

    /// <summary>While false, its colliders are out of the world: no contacts, no triggers, no hits.</summary>
    public bool detectsContacts
    {
        get => m_DetectsContacts;
        set
        {
            m_DetectsContacts = value;
            if (isRunning)
                MarkCollidersStale(transform);
        }
    }

    /// <summary>Of its centre of mass, in metres per second. For a kinematic body, that of its last move.</summary>
    public Vector3 velocity
    {
        get => solved.velocity;
        set => solved.velocity = Accepts(value.isFinite) ? value : solved.velocity;
    }

    /// <summary>The world axis of its spin times radians per second.</summary>
    public Vector3 angularVelocity
    {
        get => solved.angularVelocity;
        set => solved.angularVelocity = Accepts(value.isFinite) ? value : solved.angularVelocity;
    }

    /// <summary>Where the steps have it, not where a frame shows it. Setting it jumps there, with no glide.</summary>
    public Vector3 position
    {
        get => pose.position;
        set
        {
            if (!Accepts(value.isFinite))
                return;

            transform.position = value;
            if (isRunning)
                JumpTo(value);
        }
    }

    /// <inheritdoc cref="position"/>
    public Quaternion rotation
    {
        get => pose.rotation;
        set
        {
            if (!Accepts(value.isFinite))
                return;

            transform.rotation = value;
            if (isRunning)
                JumpTo(value.normalised);
        }
    }

    internal SolvedBody solved { get; }

    /// <summary>Its colliders that are in the world.</summary>
    internal List<Collider> colliders { get; } = [];

    /// <summary>The body that a joint hangs it from.</summary>
    internal RigidBody? hangsFrom { get; set; }

    internal BodyPose pose
    {
        get
        {
            if (!isRunning)
                return BodyPose.Of(transform);

            NoticeTeleport();
            return m_Pose;
        }
    }

    /// <summary>
    /// Moves a kinematic body over the present fixed step, so that it carries and pushes what it touches and frames
    /// show it gliding. Queries see it at the new place at once.
    /// </summary>
    public void MoveTo(Vector3 target) => Glide(pose with { position = target });

    /// <inheritdoc cref="MoveTo"/>
    public void TurnTo(Quaternion target) =>
        Glide(pose with { rotation = target.isFinite ? target.normalised : target });

    public void AddForce(Vector3 push, ForceKind kind = ForceKind.Force)
    {
        if (Accepts(push.isFinite) && !isKinematic)
            solved.velocity += kind.ToVelocityChange(push, m_Mass);
    }

    /// <summary>Pushes at a point in the world, which also turns the body.</summary>
    public void AddForceAt(Vector3 push, Vector3 point, ForceKind kind = ForceKind.Force)
    {
        if (Accepts(push.isFinite && point.isFinite) && !isKinematic)
            solved.AddImpulseAt(kind.ToVelocityChange(push, m_Mass) * m_Mass, point - position);
    }

    /// <summary>Throws it away from a point, with a strength that fades to nothing at the radius.</summary>
    /// <param name="lift">Metres below the centre that the push seems to come from, so that things fly upwards.</param>
    public void AddBlast(
        float strength, Vector3 centre, float radius, float lift = 0f, ForceKind kind = ForceKind.Force)
    {
        var nearest = NearestPointTo(centre);
        float share = radius > 0f ? 1f - Vector3.Distance(nearest, centre) / radius : 1f;
        if (share > 0f)
            AddForceAt((nearest - centre + Vector3.Up * lift).normalised * (strength * share), nearest, kind);
    }

    internal void Attach(Collider collider)
    {
        colliders.Add(collider);
        MarkMassStale();
    }

    internal void Detach(Collider collider)
    {
        colliders.Remove(collider);
        MarkMassStale();
    }

    internal void MarkMassStale() => solved.isMassStale = true;

    /// <summary>Puts the transform back where the last step left it, which is where the next one starts.</summary>
    internal void BeginStep()
    {
        m_PoseBeforeStep = pose;
        if (m_IsShownBetweenSteps)
            Show(m_Pose);
    }

    /// <summary>Takes the pose that the solver has found.</summary>
    internal void Arrive(in BodyPose solvedPose)
    {
        m_Pose = solvedPose;
        Show(m_Pose);
    }

    internal void Interpolate(float fraction)
    {
        if (!m_Interpolates || pose == m_PoseBeforeStep)
            return;

        Show(new BodyPose(
            Vector3.Lerp(m_PoseBeforeStep.position, m_Pose.position, fraction),
            Quaternion.Slerp(m_PoseBeforeStep.rotation, m_Pose.rotation, fraction)));
        m_IsShownBetweenSteps = true;
    }

    protected override void OnValidate() => mass = m_Mass;

    protected override void OnEnable()
    {
        m_Pose = m_PoseBeforeStep = m_ShownPose = BodyPose.Of(transform);
        m_IsShownBetweenSteps = false;
        Physics.world.Add(this);
        MarkCollidersStale(transform);
    }

    protected override void OnDisable()
    {
        Physics.world.Remove(this);
        MarkCollidersStale(transform);
    }

    private static void MarkCollidersStale(Transform holder)
    {
        foreach (var component in holder.sceneObject.components)
            (component as Collider)?.MarkStale();
        foreach (var child in holder.children)
            MarkCollidersStale(child);
    }

    private void Glide(in BodyPose target)
    {
        if (!Accepts(target.position.isFinite && target.rotation.isFinite))
            return;

        Arrive(target);
        solved.wasTeleported |= !isKinematic;
        solved.wasTurned |= !isKinematic;
    }

    private void Show(in BodyPose shown)
    {
        transform.SetPose(shown.position, shown.rotation);
        m_ShownPose = BodyPose.Of(transform);
        m_IsShownBetweenSteps = false;
    }

    private void NoticeTeleport()
    {
        if (transform.position != m_ShownPose.position)
            JumpTo(transform.position);
        if (transform.rotation != m_ShownPose.rotation)
            JumpTo(transform.rotation);
    }

    private void JumpTo(Vector3 target)
    {
        solved.wasTeleported |= target != m_Pose.position;
        m_Pose = m_Pose with { position = target };
        m_PoseBeforeStep = m_PoseBeforeStep with { position = target };
        m_ShownPose = m_ShownPose with { position = transform.position };
    }

    private void JumpTo(Quaternion target)
    {
        solved.wasTurned |= target != m_Pose.rotation;
        m_Pose = m_Pose with { rotation = target };
        m_PoseBeforeStep = m_PoseBeforeStep with { rotation = target };
        m_ShownPose = m_ShownPose with { rotation = transform.rotation };
    }

    private Vector3 NearestPointTo(Vector3 point)
    {
        Physics.world.colliders.Refresh();
        var nearest = new Separation(float.MaxValue, default, position);
        foreach (var collider in colliders)
        {
            var separation = Proximity.Between(Convex.Sphere(point, 0f), collider.hull);
            if (!collider.isTrigger && separation.gap < nearest.gap)
                nearest = separation;
        }

        return nearest.point;
    }

    private bool Accepts(bool isFinite)
    {
        if (!isFinite)
            Log.Error("A body refused a value that is not finite.", this);
        return isFinite;
    }
}
