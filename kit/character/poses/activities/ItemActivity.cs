namespace VeskFPS;

/// <summary>
/// Watches a held item for the times at which it is in use, so that a stance or a sprint can step aside. However its
/// actions overlap, it reports one start and one end.
/// </summary>
public abstract class ItemActivity
{
    private Action<bool>? m_OnBusyChanged;
    private bool m_WasBusy;

    protected abstract bool isBusy { get; }

    public void Attach(Action<bool> onBusyChanged)
    {
        m_OnBusyChanged = onBusyChanged;
        Subscribe();
        Report();
    }

    /// <summary>Forgets what the item was doing, and reports no end.</summary>
    public void Detach()
    {
        m_OnBusyChanged = null;
        Unsubscribe();
        m_WasBusy = false;
    }

    /// <summary>Called in every frame, for the actions that end after a time.</summary>
    public void Report()
    {
        if (m_WasBusy != isBusy)
        {
            m_WasBusy = !m_WasBusy;
            m_OnBusyChanged?.Invoke(m_WasBusy);
        }
    }

    protected abstract void Subscribe();

    protected abstract void Unsubscribe();
}
