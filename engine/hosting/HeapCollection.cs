namespace Highseat.Engine;

/// <summary>
/// How the game has the heap collected. A collection that holds every thread holds the one that feeds the sound card
/// with them, for as long as the whole heap takes, tens of milliseconds and more on a busy machine, where the card can
/// wait some 12 to 23: so the game collects the whole heap only beside the threads, in the background, and keeps the
/// runtime ready to. The runtime's background collector has a thread of its own, which ends once it has waited 20 s
/// without work; the next collection of the whole heap then starts a new one, and where that is not running yet, as on
/// a busy machine, the collection is made with every thread held instead, and compacting: the game's own at a change of
/// scene as well as one that the runtime chooses. So a collection in the background is begun whenever none has been
/// for a while, and the thread never ends.
/// </summary>
internal static class HeapCollection
{
    /// <summary>Well within the collector's 20 s, with room for the longest frame of a scene's load.</summary>
    private const long k_ReadyMilliseconds = 10_000;

    private const int k_MostCollectionMilliseconds = 10_000;

    private static int s_WholeCollections = -1;
    private static long s_LastHeld;
    private static long s_LastInBackgroundAt = Environment.TickCount64;

    // The last full collection to have ended before the one that EndFrame began last, which may be under way.
    private static long? s_KeptReadyFrom;

    /// <summary>
    /// Collects the whole heap, and returns once that is done. This collection runs beside the threads and holds them
    /// only for moments. One that <see cref="EndFrame"/> began may still be under way: it is let end first, so that the
    /// runtime is never asked for a second while it makes one.
    /// </summary>
    public static void CollectBesideTheThreads()
    {
        if (s_KeptReadyFrom is { } kept)
            AwaitFullCollectionAfter(kept);
        s_KeptReadyFrom = null;
        AwaitFullCollectionAfter(BeginInBackground());
    }

    /// <summary>Begins a collection in the background if none has begun for a while. Main thread, at a frame's end.</summary>
    public static void EndFrame()
    {
        long now = Environment.TickCount64;
        int whole = GC.CollectionCount(GC.MaxGeneration);
        if (whole != s_WholeCollections)
        {
            // A new collection of the whole heap, and none held every thread: one runs in the background. Those that
            // hold the threads are over by the time this thread runs again.
            s_WholeCollections = whole;
            long held = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
            if (held == s_LastHeld)
                s_LastInBackgroundAt = now;
            s_LastHeld = held;
        }

        if (now - s_LastInBackgroundAt >= k_ReadyMilliseconds)
            s_KeptReadyFrom = BeginInBackground();
    }

    /// <summary>Returns the number of the last full collection to have ended before it.</summary>
    private static long BeginInBackground()
    {
        long before = LastFullCollection();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false, compacting: false);
        s_LastInBackgroundAt = Environment.TickCount64;
        return before;
    }

    // Where the runtime collects in the background, the call that begins it returns as that begins. The ceiling only
    // guards against a collection that the runtime left out; no real one takes that long.
    private static void AwaitFullCollectionAfter(long before)
    {
        long started = Environment.TickCount64;
        while (LastFullCollection() == before && Environment.TickCount64 - started < k_MostCollectionMilliseconds)
            Thread.Sleep(1);
    }

    // The number of the last full collection to have ended, of either kind.
    private static long LastFullCollection() =>
        Math.Max(GC.GetGCMemoryInfo(GCKind.Background).Index, GC.GetGCMemoryInfo(GCKind.FullBlocking).Index);
}
