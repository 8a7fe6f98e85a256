namespace Highseat.Engine;

/// <summary>
/// Walks its object over the baked ground to a destination. A path is found inside the call that asks for it, so none
/// is ever pending. Moving the transform warps the agent. A disabled agent stands still, keeps its path and ignores
/// commands; one whose object is deactivated forgets its path.
/// </summary>
public sealed class NavigationAgent : Component
{
    /// <summary>Metres that it keeps between its middle and the rim of another agent.</summary>
    [Designer] public float radius = 0.5f;

    /// <summary>Metres by which the object stands above the ground.</summary>
    [Designer] public float heightOffset;

    /// <summary>Its top speed, in metres a second.</summary>
    [Designer] public float speed = 3.5f;

    /// <summary>Metres a second by which its velocity can change in a second.</summary>
    [Designer] public float acceleration = 8f;

    /// <summary>Degrees a second at which it turns to face its way.</summary>
    [Designer] public float turnSpeed = 360f;

    /// <summary>It stops once less than this many metres of the path are left.</summary>
    [Designer] public float stoppingDistance;

    /// <summary>Whether it slows down ahead of the stop rather than on reaching it.</summary>
    [Designer] public bool brakes = true;

    /// <summary>How early it steps aside for other agents.</summary>
    [Designer] public Avoidance avoidance = Avoidance.Good;

    /// <summary>Whether it turns the object to face its way.</summary>
    [Designer] public bool turnsObject = true;

    /// <summary>Whether it carries the object along. Off, it only steers, as root motion needs.</summary>
    [Designer] public bool movesObject = true;

    public NavigationAgent() => walker = new Walker(this);

    /// <summary>
    /// Where it was sent, exactly as set, or its own position when it has been sent nowhere. A destination off the
    /// walkable ground leads to the nearest point on it.
    /// </summary>
    public Vector3 destination
    {
        get => walker.destination ?? transform.position;
        set
        {
            if (!value.isFinite)
                Log.Error($"An agent cannot be sent to {value}.", this);
            else if (takesCommands)
                walker.HeadFor(value);
        }
    }

    /// <summary>While set, it slows to a stand and waits with its path.</summary>
    public bool isHalted
    {
        get;
        set => field = takesCommands ? value : field;
    }

    public bool isOnGround => takesCommands && walker.Locate();

    /// <summary>True also while it stands within its stopping distance, short of the path's very end.</summary>
    public bool hasPath => isOnGround && walker.hasPath;

    /// <summary>Metres along the path to its end, as seen from above; 0 without a path.</summary>
    public float distanceLeft => hasPath ? walker.distanceLeft : 0f;

    /// <summary>The point that it is making straight for; its own position without a path.</summary>
    public Vector3 nextCorner => walker.nextCorner;

    /// <summary>Metres a second, on the level.</summary>
    public Vector3 velocity => walker.velocity;

    /// <summary>The velocity that it is working towards, sidesteps included.</summary>
    public Vector3 wantedVelocity => walker.wantedVelocity;

    internal Walker walker { get; }

    // Not isRunning: a neighbouring component may give orders while the object is still being created.
    private bool takesCommands => enabled && sceneObject.activeInHierarchy;

    public void ClearPath()
    {
        if (takesCommands)
            walker.ClearPath();
    }

    /// <summary>Searches for a way from here without setting off on it.</summary>
    public PathOutcome FindPath(Vector3 target, NavigationPath path) =>
        Navigation.FindPath(transform.position, target, path);

    protected override void OnEnable() => Crowd.Add(this);

    protected override void OnDisable()
    {
        Crowd.Remove(this);
        walker.Halt();
        if (!sceneObject.activeInHierarchy)
            walker.ClearPath();
    }
}
