using System.Collections.ObjectModel;
using System.Diagnostics.Tracing;

namespace Highseat.Tests;

/// <summary>
/// The collections of the whole heap that were asked for and held every thread, by the runtime's own events. The
/// runtime may hold them for one of its own accord, as it allocates on a busy machine, which nothing in the game can
/// keep it from; what the game answers for is what it asks.
/// </summary>
internal sealed class AskedCollections : EventListener
{
    private const EventKeywords k_Collections = (EventKeywords)1;
    private const uint k_HoldingEveryThread = 0;
    private const int k_MostWaitMilliseconds = 10_000;

    // Reasons that the runtime gives for a collection that was asked for: induced, induced where not forced, compacting
    // and aggressive.
    private static readonly ReadOnlyCollection<uint> s_Asked = new([1, 7, 10, 17]);

    private readonly Lock m_Lock = new();
    private readonly List<long> m_Held = [];
    private long m_LastSeen = -1;

    /// <summary>
    /// The numbers of those since the listener began, once the runtime has told of all collections up to now: its
    /// events come on a thread of their own, some time after, so a young collection of its own marks their end. The
    /// ceiling only guards against events that never come.
    /// </summary>
    public IReadOnlyList<long> HeldSoFar()
    {
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        long marker = GC.CollectionCount(0);
        for (long started = Environment.TickCount64; Environment.TickCount64 - started < k_MostWaitMilliseconds;)
        {
            lock (m_Lock)
            {
                if (m_LastSeen >= marker)
                    return [.. m_Held];
            }

            Thread.Sleep(1);
        }

        throw new TimeoutException("The runtime told of no collection.");
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Informational, k_Collections);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (written is not { EventName: "GCStart_V2", Payload: { } payload, PayloadNames: { } names })
            return;

        long number = Convert.ToInt64(payload[names.IndexOf("Count")]);
        bool isHeld = Convert.ToUInt32(payload[names.IndexOf("Depth")]) == GC.MaxGeneration
            && Convert.ToUInt32(payload[names.IndexOf("Type")]) == k_HoldingEveryThread
            && s_Asked.Contains(Convert.ToUInt32(payload[names.IndexOf("Reason")]));
        lock (m_Lock)
        {
            if (isHeld)
                m_Held.Add(number);
            m_LastSeen = Math.Max(m_LastSeen, number);
        }
    }
}
