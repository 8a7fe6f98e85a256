using System.Diagnostics.Tracing;

namespace Highseat.Pilot;

/// <summary>
/// The runtime's own account of its collections of the whole heap that held every managed thread throughout, the one
/// that feeds the sound card among them, for as long as the whole heap takes, longer than the card's queue lasts. The
/// compacting collection that the game asks for only while its sound is held, as while a hunt loads, goes unheard and
/// is not counted; young collections, and the moments for which one in the background holds the threads, are not
/// counted either: how long those take is the machine's to say.
/// </summary>
internal sealed class HeldCollections : EventListener
{
    private const EventKeywords k_Collections = (EventKeywords)1;

    // The runtime's kind of a collection that runs beside the threads, and its reason for one asked for aggressively.
    private const uint k_InBackground = 1;
    private const uint k_AskedAggressively = 17;

    private int m_Held;

    /// <summary>How many there were since the watch began.</summary>
    public int held => Volatile.Read(ref m_Held);

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Informational, k_Collections);
    }

    // The events come some time after the collection, on a thread of their own, so what they tell is all that is judged.
    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (written.EventName is not "GCStart_V2" || written.Payload is not { } payload || written.PayloadNames is not
            { } names)
            return;

        uint depth = Convert.ToUInt32(payload[names.IndexOf("Depth")]);
        uint type = Convert.ToUInt32(payload[names.IndexOf("Type")]);
        uint reason = Convert.ToUInt32(payload[names.IndexOf("Reason")]);
        if (depth == GC.MaxGeneration && type != k_InBackground && reason != k_AskedAggressively)
            Interlocked.Increment(ref m_Held);
    }
}
