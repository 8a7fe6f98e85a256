using System.Diagnostics;
using System.Diagnostics.Tracing;

namespace Highseat.Pilot;

/// <summary>
/// The runtime's own account of the times that it held every managed thread, the one that feeds the sound card among
/// them, for longer than the card plays on from its queue, while sound was heard: a hole that a player hears. Every
/// hold counts, whatever held the threads and why: a young collection, one of the whole heap, one in the background,
/// one that compacts, one that the game asked for. Sound counts as heard where the flight's last mix before the hold
/// ended above silence, as a card would have been playing it; one that ended in silence leaves the card nothing to cut.
/// </summary>
/// <param name="bearable">Seconds of a hold that the card rides through.</param>
internal sealed class HeldCollections(double bearable) : EventListener
{
    private const EventKeywords k_Collections = (EventKeywords)1;

    // The runtime's kind of a collection that runs beside the threads.
    private const uint k_InBackground = 1;

    // Sixty decibels below full scale, over the last millisecond of a mix: a sound that goes on past it is louder
    // there, and one that was paused or stopped has faded out by then.
    private const float k_Silence = 0.001f;
    private const int k_EndFrames = Sound.k_SampleRate / 1000;

    // How long the runtime's events may take to come in: they come on a thread of their own, some 10 ms late.
    private static readonly TimeSpan s_Patience = TimeSpan.FromSeconds(10);

    private readonly object m_Lock = new();

    // Each hold longer than is bearable, by the runtime's times, and the collection that held the threads.
    private readonly List<(DateTime since, double seconds, long collection, string what)> m_Holds = [];

    // The stamps of this process's steady clock at which the mix went from silence to sound or back, in order: the
    // main thread's.
    private readonly List<(long stamp, bool sounding)> m_Hearing = [];

    // The hold under way, from the runtime's holding of the threads to their release, and the collection made in it;
    // the one in the background under way, whose last hold has no collection's start in it.
    private DateTime? m_HeldSince;
    private (long number, string what)? m_Collection;
    private (long number, string what)? m_Background;

    // The pilot's own collection whose end is awaited, and when its hold ended, by the runtime's times.
    private long m_Awaited = -1;
    private DateTime? m_AwaitedEnd;

    /// <summary>Takes a frame's mix, left and right alternating, just as it was mixed. Main thread.</summary>
    public void Hear(ReadOnlySpan<float> mix)
    {
        bool sounding = false;
        foreach (float sample in mix[Math.Max(0, mix.Length - 2 * k_EndFrames)..])
            sounding |= MathF.Abs(sample) >= k_Silence;

        if (m_Hearing is [] || m_Hearing[^1].sounding != sounding)
            m_Hearing.Add((Stopwatch.GetTimestamp(), sounding));
    }

    /// <summary>
    /// The holds longer than is bearable since the watch began: what held the threads, for how many seconds, and
    /// whether sound was heard. It waits until the runtime has told of every hold up to now. Main thread.
    /// </summary>
    /// <exception cref="PilotFailure">The runtime's events did not come in.</exception>
    public IReadOnlyList<(string what, double seconds, bool heard)> Judge()
    {
        var (mark, stamp) = Mark();
        var patience = Stopwatch.StartNew();
        DateTime? end;
        while ((end = AwaitedEnd()) is null)
        {
            if (patience.Elapsed > s_Patience)
                throw new PilotFailure($"The runtime did not tell of its collection {mark} within {s_Patience}.");
            Thread.Sleep(1);
        }

        // The runtime's times and this clock's stamps stand a fixed distance apart: both count the same steady clock.
        long StampOf(DateTime time) => stamp + (long)((time - end.Value).TotalSeconds * Stopwatch.Frequency);

        lock (m_Lock)
        {
            return
            [
                .. m_Holds.Where(hold => hold.collection != mark && hold.since < end)
                    .Select(hold => (hold.what, hold.seconds, IsHeardAt(StampOf(hold.since)))),
            ];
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
                m_Collection = null;
                break;
            case "GCStart_V2" when written.Payload is { } payload && written.PayloadNames is { } names:
                long number = Convert.ToInt64(payload[names.IndexOf("Count")]);
                uint kind = Convert.ToUInt32(payload[names.IndexOf("Type")]);
                m_Collection = (number, Describe(
                    number,
                    Convert.ToUInt32(payload[names.IndexOf("Depth")]),
                    kind,
                    Convert.ToUInt32(payload[names.IndexOf("Reason")])));
                if (kind == k_InBackground)
                    m_Background = m_Collection;
                break;
            case "GCEnd_V1" when written.Payload is { } payload && written.PayloadNames is { } names:
                if (m_Background?.number == Convert.ToInt64(payload[names.IndexOf("Count")]))
                    m_Background = null;
                break;
            case "GCRestartEEEnd_V1" when m_HeldSince is { } since:
                double seconds = (written.TimeStamp - since).TotalSeconds;
                var (collection, what) = m_Collection ?? (m_Background is { } background
                    ? (background.number, background.what + ", at its end")
                    : (-1, "the runtime, for no collection"));
                lock (m_Lock)
                {
                    if (seconds > bearable)
                        m_Holds.Add((since, seconds, collection, what));
                    if (collection == m_Awaited && m_Collection is not null)
                        m_AwaitedEnd = written.TimeStamp;
                }

                m_HeldSince = null;
                m_Collection = null;
                break;
        }
    }

    private static string Describe(long number, uint generation, uint kind, uint reason)
    {
        string how = kind == k_InBackground ? " in the background" : "";
        string why = reason switch
        {
            0 or 4 => "as the game allocated",
            1 or 7 => "asked for",
            10 => "asked for, compacting",
            17 => "asked for, aggressively",
            _ => $"for the runtime's reason {reason}",
        };
        return $"the collection {number} of generation {generation}{how}, {why}";
    }

    // A young collection of the pilot's own, whose events come in behind every earlier one, and the stamp of this
    // clock as it ended. It holds the threads for moments, and is not counted.
    private (long number, long stamp) Mark()
    {
        while (true)
        {
            int before = GC.CollectionCount(0);
            lock (m_Lock)
                (m_Awaited, m_AwaitedEnd) = (before + 1, null);
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
            long stamp = Stopwatch.GetTimestamp();
            if (GC.CollectionCount(0) == before + 1)
                return (before + 1, stamp);
        }
    }

    private DateTime? AwaitedEnd()
    {
        lock (m_Lock)
            return m_AwaitedEnd;
    }

    // Before the first mix, nothing says that it was silent.
    private bool IsHeardAt(long stamp)
    {
        int last = m_Hearing.FindLastIndex(change => change.stamp <= stamp);
        return last < 0 || m_Hearing[last].sounding;
    }
}
