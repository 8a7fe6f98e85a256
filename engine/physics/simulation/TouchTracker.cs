namespace Highseat.Engine;

/// <summary>Remembers which colliders touch from step to step, and announces the changes in a fixed order.</summary>
internal sealed class TouchTracker
{
    private readonly Dictionary<(uint, uint), Touch> m_ByKey = [];
    private readonly List<Touch> m_Touches = [];
    private readonly Stack<Touch> m_Spare = [];

    // The pair whose calls are being sent. If those calls disable one of the two, its end waits until they are through.
    private Touch? m_Announcing;

    /// <summary>Notes that the present step has found a pair. The touch may hold the two in either order.</summary>
    public Touch See(Collider one, Collider other)
    {
        var key = KeyOf(one, other);
        if (!m_ByKey.TryGetValue(key, out var touch))
        {
            touch = m_Spare.TryPop(out var spare) ? spare : new Touch();
            (touch.key, touch.first, touch.second) = (key, one, other);
            (touch.firstBody, touch.secondBody) = (one.proxy.body, other.proxy.body);
            touch.isTrigger = one.isTrigger || other.isTrigger;
            touch.hasMet = touch.isTrigger;
            touch.isAnnounced = touch.hasEnded = false;
            m_ByKey.Add(key, touch);
            m_Touches.Add(touch);
        }

        touch.isSeen = true;
        return touch;
    }

    /// <summary>Lets a pair that is asleep stay as it is.</summary>
    public void Keep(Collider one, Collider other)
    {
        if (m_ByKey.TryGetValue(KeyOf(one, other), out var touch))
            touch.isSeen = true;
    }

    /// <summary>Ends the pairs that the step has not found, and then begins and holds the others.</summary>
    public void EndStep()
    {
        foreach (var touch in m_Touches)
            touch.Rebound();

        foreach (var touch in m_Touches)
        {
            if (!touch.isSeen)
                End(touch);
        }

        foreach (var touch in m_Touches)
        {
            touch.isSeen = false;
            if (touch.hasEnded || !touch.hasMet || (touch.isAnnounced && !touch.isTrigger))
                continue;

            var phase = touch.isAnnounced ? TouchPhase.Held : TouchPhase.Begin;
            (touch.isAnnounced, m_Announcing) = (true, touch);
            touch.Announce(phase);
            m_Announcing = null;
            if (touch.hasEnded)
                touch.Announce(TouchPhase.End);
        }

        RecycleEnded();
    }

    /// <summary>Ends every pair of a collider, at once.</summary>
    public void EndAll(Collider collider)
    {
        foreach (var touch in m_Touches)
        {
            if (touch.first == collider || touch.second == collider)
                End(touch);
        }
    }

    private static (uint, uint) KeyOf(Collider one, Collider other) =>
        (Math.Min(one.proxy.id, other.proxy.id), Math.Max(one.proxy.id, other.proxy.id));

    /// <summary>
    /// The solver keeps a contact until a body moves off it, so it must be told when the other side has gone.
    /// </summary>
    private static void Release(RigidBody? body, Collider other, RigidBody? otherBody)
    {
        if (body is not { isKinematic: false, solved.inSolver: { } inSolver })
            return;

        if (otherBody is null || !other.proxy.isListed)
            inSolver.ClearContactCache();
        body.solved.Wake();
    }

    private void End(Touch touch)
    {
        if (touch.hasEnded)
            return;

        touch.hasEnded = true;
        m_ByKey.Remove(touch.key);
        if (!touch.isTrigger)
        {
            Release(touch.firstBody, touch.second, touch.secondBody);
            Release(touch.secondBody, touch.first, touch.firstBody);
        }

        if (touch.isAnnounced && touch != m_Announcing)
            touch.Announce(TouchPhase.End);
    }

    private void RecycleEnded()
    {
        foreach (var touch in m_Touches)
        {
            if (!touch.hasEnded)
                continue;

            (touch.first, touch.second, touch.firstBody, touch.secondBody) = (null!, null!, null, null);
            touch.contact = default;
            m_Spare.Push(touch);
        }

        m_Touches.RemoveAll(static touch => touch.hasEnded);
    }
}
