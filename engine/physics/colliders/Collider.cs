namespace Highseat.Engine;

/// <summary>
/// Gives an object a shape that queries meet and bodies collide with. It belongs to the nearest <see cref="RigidBody"/>
/// on or above its object, and is static where there is none; a static collider may still be moved.
/// </summary>
public abstract class Collider : Component, ITransformWatcher
{
    [Designer] private bool m_IsTrigger;

    /// <summary>0 is ice and 1 is rubber. A contact takes the mean of its two sides.</summary>
    [Designer] public float friction = 0.6f;

    /// <summary>The share of its speed that a body keeps when it rebounds. A contact takes the larger.</summary>
    [Designer] public float bounce;

    private protected Collider() => proxy = new ColliderProxy(this);

    /// <summary>A trigger stops nothing. It reports what overlaps it, where either of the two has a body.</summary>
    public bool isTrigger
    {
        get => m_IsTrigger;
        set
        {
            if (m_IsTrigger == value)
                return;

            m_IsTrigger = value;
            if (isRunning)
                Physics.world.Relist(this);
        }
    }

    /// <summary>The box around it in the world, as it stands now.</summary>
    public Bounds bounds
    {
        get
        {
            Place(out var placed);
            return placed;
        }
    }

    public RigidBody? body
    {
        get
        {
            for (var holder = transform; holder is not null; holder = holder.parent)
            {
                if (holder.Get<RigidBody>() is { } found && (isRunning ? found.isRunning : found.enabled))
                    return found;
            }

            return null;
        }
    }

    internal ColliderProxy proxy { get; }

    /// <summary>The one convex shape that stands for it as a trigger or on a dynamic body, as last placed.</summary>
    internal abstract Convex hull { get; }

    /// <summary>
    /// Adds its surface to a list, three world corners for each triangle. It needs no running world, so it serves
    /// dormant scenes on any thread.
    /// </summary>
    public void AppendTriangles(List<Vector3> corners)
    {
        var tessellator = new Tessellator(corners);
        if (Place(out _))
            VisitPieces(SweptBox.everywhere, ref tessellator);
    }

    /// <summary>Brings its world shape up to date with its transform. False when that has no size.</summary>
    internal abstract bool Place(out Bounds placed);

    /// <summary>Shows a visitor the world pieces, as last placed, that may lie on a path.</summary>
    internal abstract void VisitPieces<TVisitor>(in SweptBox path, ref TVisitor visitor)
        where TVisitor : struct, IPieceVisitor;

    internal void MarkStale()
    {
        if (isRunning)
            Physics.world.colliders.MarkStale(proxy);
    }

    /// <summary>Sets a field that the shape depends on.</summary>
    private protected void Reshape<T>(ref T setting, T value)
    {
        setting = value;
        proxy.body?.MarkMassStale();
        MarkStale();
    }

    protected override void OnEnable()
    {
        transform.Watch(this);
        MarkStale();
    }

    protected override void OnDisable()
    {
        transform.StopWatching(this);
        Physics.world.Relist(this);
    }

    void ITransformWatcher.OnTransformChanged() => MarkStale();
}
