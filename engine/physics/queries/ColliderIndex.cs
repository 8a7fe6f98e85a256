using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Highseat.Engine;

/// <summary>
/// The broad phase over all running colliders. A collider that moves is only noted, and placed again before the next
/// query, so a skeleton that nobody asks about costs nothing.
/// </summary>
internal sealed class ColliderIndex
{
    /// <summary>Metres of room around a collider that has moved, so that small moves leave the tree alone.</summary>
    private const float k_Slack = 0.3f;

    // Pairs are found by asking, so the tree need keep none.
    private readonly DynamicTree m_Tree = new(static (_, _) => false);
    private readonly List<ColliderProxy> m_Stale = [];
    private readonly List<Collider> m_Triggers = [];
    private readonly List<Candidate> m_Found = [];
    private uint m_LastId;

    /// <summary>A collider whose box lies on a path, and the distance at which the path enters that box.</summary>
    public readonly record struct Candidate(Collider collider, float distance);

    public List<Collider> triggers => m_Triggers;

    /// <summary>Counts physics steps, to tell which colliders have moved since the last.</summary>
    public long step { get; set; }

    public void MarkStale(ColliderProxy proxy)
    {
        if (proxy.isStale)
            return;

        proxy.isStale = true;
        m_Stale.Add(proxy);
    }

    public void Remove(ColliderProxy proxy)
    {
        if (!proxy.isListed)
            return;

        m_Tree.RemoveProxy(proxy);
        m_Triggers.Remove(proxy.collider);
        proxy.body?.Detach(proxy.collider);
        proxy.body = null;
        proxy.id = 0;
    }

    public void Refresh()
    {
        foreach (var proxy in m_Stale)
        {
            proxy.isStale = false;
            if (proxy.collider.isRunning)
                Place(proxy);
        }

        m_Stale.Clear();
    }

    /// <summary>The colliders whose boxes lie on a path. The list is overwritten by the next call.</summary>
    public List<Candidate> Find(in SweptBox path, float reach, int layers, bool seesTriggers)
    {
        Refresh();
        m_Found.Clear();
        if (m_Tree.Root != DynamicTree.NullNode)
            Gather(m_Tree.Nodes, m_Tree.Root, path, reach, layers, seesTriggers);
        return m_Found;
    }

    /// <summary>
    /// Lets go of the colliders that no longer run, as those of a closed scene: among the last query's, and among
    /// those that moved since the last placing, which only the next query would let go of, keeping their scene alive
    /// through a collection of the heap until then.
    /// </summary>
    public void ForgetStopped()
    {
        m_Found.Clear();
        foreach (var proxy in m_Stale)
            proxy.isStale = proxy.collider.isRunning;
        m_Stale.RemoveAll(static proxy => !proxy.isStale);
    }

    private void Gather(
        ReadOnlySpan<DynamicTree.Node> nodes, int at, in SweptBox path, float reach, int layers, bool seesTriggers)
    {
        ref readonly var node = ref nodes[at];
        if (!path.Meets(node.ExpandedBox.Min, node.ExpandedBox.Max, reach, out float distance, out _))
            return;

        if (node.Proxy is not ColliderProxy { collider: var collider })
        {
            Gather(nodes, node.Left, path, reach, layers, seesTriggers);
            Gather(nodes, node.Right, path, reach, layers, seesTriggers);
        }
        else if ((layers & (1 << collider.sceneObject.layer)) != 0 && (seesTriggers || !collider.isTrigger))
        {
            m_Found.Add(new Candidate(collider, distance));
        }
    }

    private void Place(ColliderProxy proxy)
    {
        var collider = proxy.collider;
        var body = collider.body;
        bool isUsable = Accepts(proxy) && body is not { detectsContacts: false };
        if (!isUsable || body != proxy.body)
            Remove(proxy);
        if (!isUsable)
            return;

        proxy.placedInStep = step;
        var box = new JBoundingBox(proxy.bounds.min, proxy.bounds.max);
        if (!proxy.isListed)
        {
            Add(proxy, body, box);
        }
        else if (!new TreeBox(proxy.WorldBoundingBox).Contains(box))
        {
            proxy.WorldBoundingBox = new JBoundingBox(box.Min - new JVector(k_Slack), box.Max + new JVector(k_Slack));
            m_Tree.Update(proxy);
        }
    }

    private void Add(ColliderProxy proxy, RigidBody? body, in JBoundingBox box)
    {
        proxy.id = ++m_LastId;
        proxy.body = body;
        proxy.WorldBoundingBox = box;
        m_Tree.AddProxy(proxy, active: false);
        body?.Attach(proxy.collider);
        if (proxy.collider.isTrigger)
            m_Triggers.Add(proxy.collider);
    }

    private static bool Accepts(ColliderProxy proxy)
    {
        bool hasSize = proxy.collider.Place(out var bounds);
        bool isInWorld = bounds.centre.Length() + bounds.extents.Length() < SweptBox.k_Farthest;
        if (!isInWorld && !proxy.isRefused)
            Log.Error("A collider without a finite place and size was refused.", proxy.collider);
        else if (!hasSize && !proxy.isRefused)
            Log.Warning("A collider without any size was refused.", proxy.collider);

        proxy.bounds = bounds;
        proxy.isRefused = !(hasSize && isInWorld);
        return !proxy.isRefused;
    }
}
