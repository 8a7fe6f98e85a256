using System.Diagnostics;
using System.Diagnostics.Tracing;

namespace Highseat.Tests;

public sealed class HeapCollectionTests : IDisposable
{
    // A heap as large as a hunt's, so that the runtime collects it in the background and not, as a small one, at once.
    private const int k_HeapObjects = 2_000_000;

    private readonly TestWorld m_World = new();

    public void Dispose() => m_World.Dispose();

    /// <summary>
    /// However long nothing asks the runtime to collect, its background collector keeps its thread while the game runs:
    /// the runtime ends that thread once it has waited 20 s, and the next collection of the whole heap, which starts a
    /// new one, holds every thread wherever the new one is not running yet.
    /// </summary>
    [Fact]
    public void TheBackgroundCollectorKeepsItsThreadThroughAQuietHalfMinute()
    {
        var heap = new List<int[]>[k_HeapObjects / 1000];
        for (int i = 0; i < heap.Length; i++)
            heap[i] = [.. Enumerable.Range(0, 1000).Select(number => new int[] { number })];

        using var collector = new CollectorThreadEvents();
        long inBackground = GC.GetGCMemoryInfo(GCKind.Background).Index;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(25))
        {
            m_World.Step();
            Thread.Sleep(TimeSpan.FromSeconds(m_World.frameTime));
        }

        Assert.True(GC.GetGCMemoryInfo(GCKind.Background).Index > inBackground, "Nothing was collected in the background.");
        Assert.Equal(0, collector.ended);
        GC.KeepAlive(heap);
    }

    /// <summary>The runtime's own account of its background collector's thread.</summary>
    private sealed class CollectorThreadEvents : EventListener
    {
        private const EventKeywords k_Collections = (EventKeywords)1;

        private int m_Ended;

        public int ended => Volatile.Read(ref m_Ended);

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(source, EventLevel.Verbose, k_Collections);
        }

        protected override void OnEventWritten(EventWrittenEventArgs written)
        {
            if (written.EventName == "GCTerminateConcurrentThread_V1")
                Interlocked.Increment(ref m_Ended);
        }
    }
}
