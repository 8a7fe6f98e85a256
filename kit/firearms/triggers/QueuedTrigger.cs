/*
 * Keeps only the number of gathered shots; BaseQueueTrigger decides when to add, fire or clear,
 * and reads the number back through currentQueueCount.
 */
using VeskSaveGames.Serialization;

namespace VeskFPS.ModularFirearms;

/// <summary>Loads one shot after another while held, and lets them all go on release.</summary>
public class QueuedTrigger : BaseQueueTrigger
{
    /// <summary>Steps between queued shots.</summary>
    [Designer] internal int m_QueueSpacing = 25;

    private int m_CurrentQueue;

    public override int currentQueueCount => m_CurrentQueue;

    protected override int queueSpacing => m_QueueSpacing;

    protected override int Enqueue()
    {
        SetQueueCount(m_CurrentQueue + 1);
        // The base class counts this down to 0 before it asks again: after 25, the 26th step adds
        // the next shot.
        return m_QueueSpacing;
    }

    protected override void Dequeue() => SetQueueCount(m_CurrentQueue - 1);

    protected override void ClearQueue() => SetQueueCount(0);

    protected override void WriteTiming(IVeskSerializer writer) => WritePressed(writer);

    private void SetQueueCount(int count)
    {
        // A block or disable also clears an empty queue, which then reports nothing.
        if (count == m_CurrentQueue)
            return;

        m_CurrentQueue = count;
        ReportQueueCount();
    }
}
