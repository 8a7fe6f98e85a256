namespace VeskFPS.ModularFirearms;

/// <summary>Locks on to one target after another while held, and fires a shot at each on release.</summary>
public class MultiTargetLockTrigger : BaseQueueTrigger, ITargetingSystem, ITargetLock
{
    /// <summary>Only colliders with this tag are targets; blank accepts all.</summary>
    [Designer] internal string m_DetectionTag = "AI";

    /// <summary>The layers that are searched for targets.</summary>
    [Designer] internal LayerMask m_DetectionLayers = PhysicsFilter.Masks.Characters;

    /// <summary>Degrees from one side of the cone to the other.</summary>
    [Designer] internal float m_DetectionConeAngle = 75f;

    /// <summary>Metres to the farthest target.</summary>
    [Designer] internal float m_DetectionRange = 200f;

    /// <summary>Steps between two locks.</summary>
    [Designer] internal int m_LockSpacing = 50;

    /// <summary>Steps before it searches again when it found no target.</summary>
    [Designer] internal int m_LockRetrySpacing = 25;

    /// <summary>Whether a target behind something is passed over.</summary>
    [Designer] internal bool m_RequireLineOfSight = true;

    /// <summary>The layers that can hide a target.</summary>
    [Designer] internal LayerMask m_BlockingLayers = PhysicsFilter.Masks.BulletBlockers;

    private readonly List<Collider> m_Locks = [];

    public event Action<Collider, bool>? onTargetLock;

    public event Action<Collider>? onTargetLockBroken;

    /// <summary>Never raised: its locks are complete at once.</summary>
    public event Action<Collider, float>? onTargetLockStrengthChanged
    {
        add { }
        remove { }
    }

    public override int currentQueueCount => m_Locks.Count;

    public override bool cancelOnReload => m_Locks.Count > 0;

    protected override int queueSpacing => m_LockSpacing;

    public override void Cancel()
    {
        if (!isShooting)
            ClearQueue();

        base.Cancel();
    }

    public void RegisterTracker(ITargetTracker tracker)
    {
        if (m_Locks is [var first, ..])
            tracker.SetTargetCollider(first);
    }

    protected override void FixedTriggerUpdate()
    {
        if (m_Locks.RemoveAll(static target => !target.Exists()) > 0)
            ReportQueueCount();

        base.FixedTriggerUpdate();
    }

    protected override int Enqueue()
    {
        Collider? target = DetectionCone.Of(firearm, m_DetectionConeAngle, m_DetectionRange)?.FindBest(
            m_DetectionTag, m_DetectionLayers, m_RequireLineOfSight ? m_BlockingLayers : (LayerMask?)null, m_Locks);
        if (target is null)
            return m_LockRetrySpacing;

        m_Locks.Add(target);
        onTargetLock?.Invoke(target, false);
        ReportQueueCount();
        return m_LockSpacing;
    }

    protected override void Dequeue()
    {
        onTargetLockBroken?.Invoke(m_Locks[0]);
        m_Locks.RemoveAt(0);
        ReportQueueCount();
    }

    protected override void ClearQueue()
    {
        foreach (Collider target in m_Locks)
            onTargetLockBroken?.Invoke(target);

        m_Locks.Clear();
        ReportQueueCount();
    }
}
