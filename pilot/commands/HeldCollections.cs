using System.Diagnostics.Tracing;

namespace Highseat.Pilot;

/// <summary>
/// The runtime's own account of each time it held every managed thread to collect, the thread that feeds the sound
/// card among them: for how long, and whether the game's sound was held meanwhile, as while a hunt loads, so that the
/// feed's being held went unheard.
/// </summary>
internal sealed class HeldCollections : EventListener
{
    private const EventKeywords k_Collections = (EventKeywords)1;

    private readonly Lock m_Lock = new();
    private DateTime? m_HeldAt;
    private bool m_HeldInSilence;
    private (double milliseconds, int number)? m_Longest;
    private int m_Heard;

    /// <summary>The longest hold heard since the watch began, and how many holds were heard, the longest among them.</summary>
    public (double milliseconds, int number, int heard)? longest
    {
        get
        {
            lock (m_Lock)
                return m_Longest is { } found ? (found.milliseconds, found.number, m_Heard) : null;
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Informational, k_Collections);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        lock (m_Lock)
        {
            if (written.EventName is "GCSuspendEEBegin_V1")
            {
                m_HeldAt = written.TimeStamp;
                m_HeldInSilence = Sound.paused;
            }
            else if (written.EventName is "GCRestartEEEnd_V1" && m_HeldAt is { } heldAt)
            {
                m_HeldAt = null;
                if (m_HeldInSilence && Sound.paused)
                    return;

                m_Heard++;
                double milliseconds = (written.TimeStamp - heldAt).TotalMilliseconds;
                if (m_Longest is not { } longest || milliseconds > longest.milliseconds)
                    m_Longest = (milliseconds, m_Heard);
            }
        }
    }
}
