using System.Diagnostics.Tracing;

namespace Highseat.Pilot;

/// <summary>
/// The runtime's own account of its collections of the whole heap that held every managed thread, the one that feeds
/// the sound card among them, for longer than the card plays on from its queue: a hole that a player hears. The
/// compacting collection that the game asks for only while its sound is held, as while a hunt loads, goes unheard and
/// is not counted; nor are young collections, nor the moments for which one in the background holds the threads.
/// </summary>
/// <param name="bearable">Seconds of a hold that the card rides through.</param>
internal sealed class HeldCollections(double bearable) : EventListener
{
    private const EventKeywords k_Collections = (EventKeywords)1;

    // The runtime's kind of a collection that runs beside the threads, and its reason for one asked for aggressively.
    private const uint k_InBackground = 1;
    private const uint k_AskedAggressively = 17;

    private readonly object m_Lock = new();
    private readonly List<string> m_Heard = [];

    // The hold under way, from the runtime's holding of the threads to their release, and the collection of the whole
    // heap made in it that counts, if any.
    private DateTime? m_HeldSince;
    private object? m_WholeHeap;

    /// <summary>Those that were heard since the watch began: the collection's number and how long it held the threads.</summary>
    public IReadOnlyList<string> heard
    {
        get
        {
            lock (m_Lock)
                return [.. m_Heard];
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Informational, k_Collections);
    }

    // The events come some time after the collection, on a thread of their own, in order; their stamps are the
    // runtime's, taken as it went, so how long a hold lasted is what they say, however late they arrive.
    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        switch (written.EventName)
        {
            case "GCSuspendEEBegin_V1":
                m_HeldSince = written.TimeStamp;
                m_WholeHeap = null;
                break;
            case "GCStart_V2" when written.Payload is { } payload && written.PayloadNames is { } names:
                if (Convert.ToUInt32(payload[names.IndexOf("Depth")]) == GC.MaxGeneration
                    && Convert.ToUInt32(payload[names.IndexOf("Type")]) != k_InBackground
                    && Convert.ToUInt32(payload[names.IndexOf("Reason")]) != k_AskedAggressively)
                    m_WholeHeap = payload[names.IndexOf("Count")];
                break;
            case "GCRestartEEEnd_V1" when m_HeldSince is { } since && m_WholeHeap is { } collection:
                double seconds = (written.TimeStamp - since).TotalSeconds;
                if (seconds > bearable)
                {
                    lock (m_Lock)
                        m_Heard.Add($"the heap's collection {collection}, for {seconds * 1000:0.0} ms");
                }

                m_HeldSince = null;
                m_WholeHeap = null;
                break;
        }
    }
}
