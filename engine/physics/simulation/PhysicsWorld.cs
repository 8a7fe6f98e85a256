using Jitter2;

namespace Highseat.Engine;

/// <summary>All running colliders, bodies and joints, and the order of a step among them.</summary>
internal sealed class PhysicsWorld : IDisposable
{
    /// <summary>Seconds. Stacks and joints need slices this short to stay firm.</summary>
    private const float k_LongestSlice = 1f / 120f;

    /// <summary>
    /// Seconds. A shorter step means that time is frozen, and dividing by it would throw bodies about.
    /// </summary>
    private const float k_ShortestStep = 1e-5f;

    private readonly TouchTracker m_Touches = new();
    private readonly ContactFinder m_Finder;

    // Parents come before their children, since writing a parent's transform moves the child's.
    private readonly List<RigidBody> m_Bodies = [];
    private World? m_Solver;

    public PhysicsWorld() => m_Finder = new ContactFinder(colliders, m_Touches);

    public ColliderIndex colliders { get; } = new();

    public List<Joint> joints { get; } = [];

    public int[] collisionMasks { get; } = [.. Enumerable.Repeat(Physics.k_AllLayers, LayerMask.k_LayerCount)];

    public void Add(RigidBody body)
    {
        int at = 0;
        while (at < m_Bodies.Count && !m_Bodies[at].transform.IsWithin(body.transform))
            at++;

        m_Bodies.Insert(at, body);
        body.solved.Enter(m_Solver ??= new World { SolverIterations = (8, 4) });
    }

    public void Remove(RigidBody body)
    {
        m_Bodies.Remove(body);
        body.solved.Leave();
    }

    /// <summary>
    /// Takes a collider out of the world and ends its contacts. One that still runs comes back as new.
    /// </summary>
    public void Relist(Collider collider)
    {
        colliders.Remove(collider.proxy);
        collider.MarkStale();
        m_Touches.EndAll(collider);
    }

    /// <summary>
    /// Runs before the components' fixed step, so that they see bodies where the last step left them.
    /// </summary>
    public void BeginStep()
    {
        foreach (var body in m_Bodies)
            body.BeginStep();
    }

    /// <summary>Moves the bodies, and then sends the contact and trigger calls.</summary>
    public void Step(float step)
    {
        if (step < k_ShortestStep)
            return;

        if (m_Solver is not null && m_Bodies.Count > 0)
            Solve(m_Solver, step);

        m_Finder.FindTriggerOverlaps();
        m_Touches.EndStep();
    }

    /// <summary>Shows bodies a fraction of the way through their last step.</summary>
    public void Interpolate(float fraction)
    {
        foreach (var body in m_Bodies)
            body.Interpolate(fraction);
    }

    public void Dispose() => m_Solver?.Dispose();

    private void Solve(World solver, float step)
    {
        solver.Gravity = Physics.gravity.isFinite ? Physics.gravity : Vector3.Zero;
        solver.SubstepCount = Maths.CeilToInt(step / k_LongestSlice);

        colliders.Refresh();
        foreach (var body in m_Bodies)
            body.solved.Prepare(step);
        foreach (var joint in joints)
            joint.Prepare();

        foreach (var body in m_Bodies)
        {
            if (!body.isKinematic)
                m_Finder.FindContacts(solver, body, step);
        }

        colliders.step++;
        solver.Step(step, multiThread: false);

        foreach (var body in m_Bodies)
            body.solved.Finish();
    }
}
