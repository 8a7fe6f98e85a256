namespace Highseat.Engine;

/// <summary>
/// How the game has the heap collected. A collection that holds every thread holds the one that feeds the sound card
/// with them, for as long as the whole heap takes, tens of milliseconds and more on a busy machine, where the card
/// waits a buffer's time: so the game asks for nothing while it plays, and collects the whole heap only as a scene
/// changes. Where nothing is to be heard, as while a hunt loads with its sound held, as the menu opens before its
/// music, or once the click of the button that left a scene has died away and its loops have been faded out, nobody
/// hears the feed held either: the heap is then compacted, with every thread held, and what a load left free inside it
/// goes back to the system. Otherwise it is collected beside the threads, in the background, which holds them only for
/// moments.
/// </summary>
internal static class HeapCollection
{
    private const int k_MostCollectionMilliseconds = 10_000;

    // The longest that a change of scene waits for what is heard to end by itself: the click of the button that led to
    // it is a tenth of a second or so, and a sound that mixing has not yet reported ended may take half a second more
    // where nothing takes the mix.
    private const float k_MostSecondsToDieAway = 1f;

    /// <summary>Collects the whole heap, and returns once that is done.</summary>
    public static void Collect()
    {
        if (Sound.isSilent)
        {
            // The aggressive kind compacts the large objects' heap as well, and gives back to the system at once what
            // the compacting has freed, where a forced one keeps it for the heap to grow into.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            return;
        }

        long before = LastFullCollection();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false, compacting: false);
        AwaitFullCollectionAfter(before);
    }

    /// <summary>
    /// Waits, frame by frame, while all that is heard ends by itself soon, as the click of the button that led to a
    /// change of scene, so that the new scene is read, and the change's collection made, where nothing is to be heard,
    /// and it compacts. A loop, as the menu's music, is not waited for.
    /// </summary>
    public static async Task DieAway()
    {
        for (float waited = 0f; !Sound.isSilent && Sound.EndsWithin(k_MostSecondsToDieAway - waited);
             waited += Clock.unscaledFrameTime)
            await Clock.NextFrame();
    }

    /// <summary>
    /// Stops the clips of the scenes that a change of scene is about to close, as the menu's music, and waits, frame by
    /// frame, until mixing has faded them out. Only then are the scenes closed, the heap collected and the new scene
    /// made, which allocates much, in young collections that hold every thread each time: all of that is one frame, at
    /// whose end alone the closing's silence would be handed over, and until then the card would play the old loops on
    /// and a player hear each of those holds cut into them. A one-shot rings out, as the closing lets it; a sound of
    /// the persistent scene plays on.
    /// </summary>
    public static async Task Hush()
    {
        Sound.StopClipsOf(source => source.sceneObject.scene != Scenes.persistent);

        // Where nothing takes the mix, a stopped sound counts until it has lagged half a second behind the clock.
        for (float waited = 0f; Sound.isFadingOut && waited < k_MostSecondsToDieAway;
             waited += Clock.unscaledFrameTime)
            await Clock.NextFrame();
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
