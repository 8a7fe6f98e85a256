using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Highseat.Engine;

/// <summary>A collider's entry in the broad phase, and what the simulation remembers about it.</summary>
internal sealed class ColliderProxy(Collider collider) : IDynamicTreeProxy
{
    public Collider collider { get; } = collider;

    /// <summary>Unique for this collider on this body; 0 while it is not in the tree.</summary>
    public uint id { get; set; }

    public RigidBody? body { get; set; }

    public Bounds bounds { get; set; }

    /// <summary>Whether it waits in the list of colliders to be placed again.</summary>
    public bool isStale { get; set; }

    /// <summary>Whether its shape was last found unusable, so that the log says so once only.</summary>
    public bool isRefused { get; set; }

    /// <summary>The step before which it was last placed.</summary>
    public long placedInStep { get; set; }

    public bool isListed => id != 0;

    public int NodePtr { get; set; }

    public int SetIndex { get; set; } = -1;

    public JVector Velocity => JVector.Zero;

    public JBoundingBox WorldBoundingBox { get; set; }
}
