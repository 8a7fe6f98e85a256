namespace VeskFPS.ModularFirearms;

/// <summary>A trigger that gathers shots while it is held, and fires them in a burst when it is let go.</summary>
public abstract class BaseQueueTrigger : BaseHeldTrigger
{
    /// <summary>Whether the first shot waits for one spacing too.</summary>
    [Designer] internal bool m_DelayFirst;

    /// <summary>The most shots that can be gathered. The magazine limits them as well.</summary>
    [Designer] internal int m_MaxQueueSize = 6;

    /// <summary>Steps between the shots of the burst.</summary>
    [Designer] internal int m_BurstSpacing = 5;

    /// <summary>Steps after the burst before gathering can start again.</summary>
    [Designer] internal int m_RepeatDelay = 25;

    /// <summary>The animator integer that shows how many shots are gathered; empty for none.</summary>
    [Designer] internal string m_QueueCountAnimKey = "";

    private bool m_Shooting;
    private int m_Cooldown;
    private int m_QueueTicker;

    public event Action<int>? onQueueCountChanged;

    public abstract int currentQueueCount { get; }

    protected bool isShooting => m_Shooting;

    /// <summary>Steps between two gathered shots.</summary>
    protected abstract int queueSpacing { get; }

    public override void Press()
    {
        base.Press();
        m_QueueTicker = m_DelayFirst ? queueSpacing : 0;
    }

    public override void Release()
    {
        base.Release();
        if (m_Shooting || currentQueueCount == 0)
            return;

        m_Shooting = true;
        m_Cooldown = 0;
    }

    /// <summary>Drops a burst that is under way, or the weapon would fire by itself when it is next drawn.</summary>
    protected override void OnDisable()
    {
        SetHeld(false);
        m_Shooting = false;
        ClearQueue();
    }

    protected override void FixedTriggerUpdate()
    {
        if (m_Cooldown > 0)
            m_Cooldown--;
        else if (m_Shooting)
            FireNext();
        else if (pressed)
            Gather();
    }

    protected override void OnSetBlocked(bool to)
    {
        base.OnSetBlocked(to);
        if (!to || m_Shooting)
            return;

        SetHeld(false);
        m_QueueTicker = 0;
        ClearQueue();
    }

    /// <summary>Tries to add a shot, and answers the steps until the next try.</summary>
    protected abstract int Enqueue();

    protected abstract void Dequeue();

    protected abstract void ClearQueue();

    protected void ReportQueueCount()
    {
        onQueueCountChanged?.Invoke(currentQueueCount);
        firearm.animator?.Set(m_QueueCountAnimKey, currentQueueCount);
    }

    private void FireNext()
    {
        if (currentQueueCount > 0)
            Shoot();

        // The shot itself may have had the queue emptied.
        if (currentQueueCount > 0)
            Dequeue();

        m_Shooting = currentQueueCount > 0;
        m_Cooldown = m_Shooting ? m_BurstSpacing : m_RepeatDelay;
    }

    private void Gather()
    {
        if (isMagazineEmpty)
        {
            Shoot();
            SetHeld(false);
        }
        else if (currentQueueCount < Math.Min(m_MaxQueueSize, firearm.reloader?.currentMagazine ?? int.MaxValue))
        {
            m_QueueTicker = m_QueueTicker > 0 ? m_QueueTicker - 1 : Enqueue();
        }
    }
}
