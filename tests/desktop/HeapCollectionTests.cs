using System.Text.Json.Nodes;

namespace Highseat.Tests;

public sealed class HeapCollectionTests : IDisposable
{
    // A heap as large as a hunt's, so that the runtime collects it in the background and not, as a small one, at once.
    private const int k_HeapObjects = 2_000_000;

    // The length of the sounds that are played: a click longer than a real one, so that waiting for it shows.
    private const float k_ClipSeconds = 0.5f;

    private readonly TestContent m_Content =
        new(new ContentEntry("scene", Template.Create("scene"), "scene", isScene: true));

    private readonly TestWorld m_World;

    public HeapCollectionTests() =>
        m_World = new TestWorld(options => options with { localContent = m_Content.folder });

    public void Dispose()
    {
        Sound.paused = false;
        m_World.Dispose();
        m_Content.Dispose();
    }

    /// <summary>
    /// While the game plays, nothing of it asks the runtime to collect, however long: each collection of the whole heap
    /// holds every thread for moments, the feeding one among them, and on a busy machine for longer than the card
    /// waits. A frame allocates next to nothing, so the runtime asks for none either.
    /// </summary>
    [Fact]
    public void NothingIsCollectedWhileTheGamePlaysAQuarterMinute()
    {
        var heap = NewHeap();
        GC.Collect();
        int whole = GC.CollectionCount(GC.MaxGeneration);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(15))
        {
            m_World.Step();
            Thread.Sleep(TimeSpan.FromSeconds(m_World.frameTime));
        }

        Assert.Equal(whole, GC.CollectionCount(GC.MaxGeneration));
        GC.KeepAlive(heap);
    }

    /// <summary>
    /// A change of scene where nothing is heard, as while a hunt loads with its sound held or as the menu opens before
    /// its music, compacts the heap, large buffers and all, and gives back what the scene before left free inside it.
    /// Where something may be heard, a click that the pause lets through among them, no collection holds every thread
    /// (as the sound feeder's tests show with a card).
    /// </summary>
    [Theory]
    [InlineData("nothing has played", true)]
    [InlineData("a loop held by the pause", true)]
    [InlineData("a loop begun in the pause", true)]
    [InlineData("a loop", false)]
    [InlineData("a click that the pause lets through", false)]
    public void AChangeOfSceneCompactsTheHeapWhereNothingIsHeard(string sound, bool compacts)
    {
        var heap = NewHeap();
        var clip = NewClip();
        var loop = new SceneObject("Loop").Add<SoundSource>(source => (source.clip, source.loop) = (clip, true));
        if (sound != "nothing has played")
            loop.Play();
        Listen(0.2f);
        if (sound == "a click that the pause lets through")
        {
            var clicks = new SoundGroup { ignoresPause = true };
            var click = new SceneObject("Click").Add<SoundSource>(source => (source.clip, source.group) = (clip, clicks));
            click.PlayOnce(clip);
        }

        Sound.paused = sound is "a loop held by the pause" or "a loop begun in the pause"
            or "a click that the pause lets through";
        Listen(0.2f);

        // As a scene opens under a pause, and the change of scene's collection comes after its sounds were handed over
        // to be mixed, before mixing has reported on them.
        if (sound == "a loop begun in the pause")
        {
            new SceneObject("Late").Add<SoundSource>(late => (late.clip, late.loop) = (clip, true)).Play();
            Sound.HandOver();
        }

        // A load's large buffers, every other one let go: holes that only compacting fills.
        var buffers = Enumerable.Range(0, 64).Select(_ => new byte[1 << 20]).ToArray();
        for (int i = 0; i < buffers.Length; i += 2)
            buffers[i] = null!;

        long blocking = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
        using var asked = new AskedCollections();
        m_World.Finish(ContentDelivery.FreeUnused());
        var collection = GC.GetGCMemoryInfo(GCKind.FullBlocking);

        if (compacts)
        {
            Assert.True(collection.Index > blocking, "The heap was not collected with the threads held.");
            Assert.True(collection.Compacted, "The heap was collected, and not compacted.");
            Assert.True(
                collection.FragmentedBytes < 8 << 20, $"{collection.FragmentedBytes >> 20} MiB left free inside.");
            Assert.True(
                collection.TotalCommittedBytes - collection.HeapSizeBytes < 8 << 20,
                $"{(collection.TotalCommittedBytes - collection.HeapSizeBytes) >> 20} MiB kept from the system "
                    + $"beside a heap of {collection.HeapSizeBytes >> 20} MiB.");
        }
        else
        {
            Assert.True(
                asked.HeldSoFar().Count == 0, "The heap was collected with the threads held while sound played.");
        }

        GC.KeepAlive(heap);
        GC.KeepAlive(buffers);
    }

    /// <summary>
    /// A change of scene left by a click, as the pause's Home, waits under its loading for the click to die away before
    /// it reads the scene, whose young collections would hold the feed under the click, and then compacts the heap
    /// unheard. Where a loop is to be heard, which would not end by itself, it waits for nothing, and collects in the
    /// background.
    /// </summary>
    [Theory]
    [InlineData("a click that the pause lets through, over a loop that it holds")]
    [InlineData("a click over a loop")]
    public void ASceneLeftByAClickOpensOnceTheClickHasDiedAwayAndCompactsTheHeap(string sound)
    {
        bool waits = sound.Contains("pause", StringComparison.Ordinal);
        var heap = NewHeap();
        var clip = NewClip();
        new SceneObject("Loop").Add<SoundSource>(source => (source.clip, source.loop) = (clip, true)).Play();
        Listen(0.2f);
        Sound.paused = waits;
        Listen(0.2f);

        var clicks = new SoundGroup { ignoresPause = true };
        var click = new SceneObject("Click").Add<SoundSource>(source => (source.clip, source.group) = (clip, clicks));
        click.PlayOnce(clip);
        long blocking = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
        using var asked = new AskedCollections();
        float? opened = null;
        Action<Scene, SceneLoadMode> open = (_, _) => opened ??= Clock.unscaledTime;
        Scenes.onLoaded += open;
        float clicked = Clock.unscaledTime;
        float readUnderClick = 0f;
        try
        {
            for (var load = ContentDelivery.LoadScene("scene"); !load.isDone;)
            {
                Listen(m_World.frameTime);
                if (!Sound.isSilent)
                    readUnderClick = load.progress;
            }
        }
        finally
        {
            Scenes.onLoaded -= open;
        }

        var collection = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        float after = opened!.Value - clicked;
        if (waits)
        {
            Assert.True(after >= k_ClipSeconds, $"The scene opened {after:0.00} s after a click of {k_ClipSeconds} s.");
            Assert.True(readUnderClick == 0f, $"The scene was {readUnderClick:P0} read while the click was heard.");
            Assert.True(collection.Index > blocking && collection.Compacted, "The heap was not compacted.");
        }
        else
        {
            Assert.True(after < k_ClipSeconds, $"The scene opened {after:0.00} s after the click, under a loop.");
            Assert.True(
                asked.HeldSoFar().Count == 0, "The heap was collected with the threads held while sound played.");
        }

        GC.KeepAlive(heap);
    }

    /// <summary>
    /// A change of scene under a loop of the scene that it closes, as from the menu's music into a hunt, fades that
    /// loop out first, only as the new scene is ready to open, and so builds that scene and compacts the heap where
    /// nothing is heard: the card would otherwise play the loop on from the last hand-over through the whole change,
    /// and each collection of it would cut a hole into the loop. A loop of the persistent scene, which the change
    /// leaves playing, is heard through it, and the heap is collected in the background.
    /// </summary>
    [Theory]
    [InlineData("the scene that closes", true)]
    [InlineData("the persistent scene", false)]
    public void AChangeOfSceneFadesOutTheLoopsOfTheSceneThatItClosesFirst(string owner, bool compacts)
    {
        var heap = NewHeap();
        var clip = NewClip();
        var loop = new SceneObject("Loop");
        loop.Add<SoundSource>(source => (source.clip, source.loop) = (clip, true)).Play();
        if (owner == "the persistent scene")
            loop.KeepAcrossScenes();
        Listen(0.2f);

        long blocking = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
        using var asked = new AskedCollections();
        var (frames, lastHeard, opened, silentAtOpening) = (0, -1, -1, false);
        Action<Scene, Scene> open = (_, _) => (opened, silentAtOpening) = (frames, Sound.isSilent);
        Scenes.onActiveChanged += open;
        try
        {
            for (var load = ContentDelivery.LoadScene("scene"); !load.isDone; frames++)
            {
                if (Listen(m_World.frameTime))
                    lastHeard = frames;
            }
        }
        finally
        {
            Scenes.onActiveChanged -= open;
        }

        var collection = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        if (compacts)
        {
            Assert.True(silentAtOpening, "The new scene was made while the old one's loop could still be heard.");
            Assert.True(collection.Index > blocking && collection.Compacted, "The heap was not compacted.");
            Assert.True(
                opened - lastHeard <= 3,
                $"The loop was last heard {opened - lastHeard} frames before the scene opened, of {frames} loading.");
        }
        else
        {
            Assert.False(silentAtOpening, "The persistent scene's loop was stopped by the change of scene.");
            Assert.True(lastHeard == frames - 1, $"The persistent scene's loop was last heard at frame {lastHeard}.");
            Assert.True(
                asked.HeldSoFar().Count == 0, "The heap was collected with the threads held while sound played.");
        }

        GC.KeepAlive(heap);
    }

    /// <summary>The tests of the feed and the collector run under the collector's settings that the game runs under.</summary>
    [Fact]
    public void TheTestsRunUnderTheGamesSettings()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "Highseat.runtimeconfig.json");
        var settings = JsonNode.Parse(File.ReadAllText(path))!["runtimeOptions"]!["configProperties"]!.AsObject();
        var collector = settings.Where(setting => setting.Key.StartsWith("System.GC.", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(collector);
        Assert.All(collector, setting => Assert.Equal(setting.Value!.ToString(), AppContext.GetData(setting.Key)?.ToString()));
    }

    // Runs frames, the sound mixed as a card would take it; whether the last frame's mix was heard.
    private bool Listen(float seconds)
    {
        var samples = new float[2 * Sound.k_SampleRate / 60];
        for (float played = 0f; played < seconds; played += m_World.frameTime)
        {
            m_World.Step();
            Sound.Fill(samples);
        }

        return samples.AsSpan().IndexOfAnyExcept(0f) >= 0;
    }

    private static AudioClip NewClip() => AudioClip.FromSamples(
        "Level", [.. Enumerable.Repeat(0.5f, (int)(k_ClipSeconds * Sound.k_SampleRate))], Sound.k_SampleRate);

    private static List<int[]>[] NewHeap()
    {
        var heap = new List<int[]>[k_HeapObjects / 1000];
        for (int i = 0; i < heap.Length; i++)
            heap[i] = [.. Enumerable.Range(0, 1000).Select(number => new int[] { number })];
        return heap;
    }
}
