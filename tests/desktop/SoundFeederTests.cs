using System.Diagnostics;
using Highseat.Desktop;

namespace Highseat.Tests;

public sealed class SoundFeederTests : IDisposable
{
    private const float k_Level = 0.5f;

    // Enough for a collection that held every thread to hold them longer than the card can wait.
    private const int k_HeapObjects = 5_000_000;

    private readonly TestWorld m_World = new();
    private readonly AudioClip m_Flat = AudioClip.FromSamples(
        "Flat", [.. Enumerable.Repeat(k_Level, Sound.k_SampleRate)], Sound.k_SampleRate);

    public void Dispose() => m_World.Dispose();

    /// <summary>
    /// A scene may hold the main thread for a second as it wakes: the card must hear the sound begun before it play on,
    /// and hear it end in the frame that ends it.
    /// </summary>
    [Fact]
    public void TheCardHearsTheSoundPlayOnWhileTheMainThreadStalls()
    {
        var loop = new SceneObject("Loop").Add<SoundSource>(source => (source.clip, source.loop) = (m_Flat, true));
        var card = new PacedCard(bufferFrames: 2048);
        using (card)
        using (var feeder = new SoundFeeder(card))
        {
            PlayFrames(feeder, 0.2f);
            loop.Play();
            PlayFrames(feeder, 0.3f);
            Thread.Sleep(500);
            PlayFrames(feeder, 0.3f);
            loop.Stop();
            PlayFrames(feeder, 0.3f);
        }

        Assert.Equal(0, card.gaps);
        float[] played = [.. card.played];
        int first = Array.FindIndex(played, sample => sample > k_Level - 0.01f);
        int last = Array.FindLastIndex(played, sample => sample > k_Level - 0.01f);
        Assert.True(first >= 0, "The card never heard the loop.");
        Assert.True(first > 0, "The card heard the loop before it was begun.");
        Assert.True(last < played.Length - 2 * Sound.k_SampleRate / 10, "The card heard the loop go on once it ended.");
        Assert.True((last - first) / 2f / Sound.k_SampleRate > 1f, "The card stopped before the stall was over.");
        Assert.InRange(played[first..last].Min(), k_Level - 0.01f, k_Level + 0.01f);
    }

    /// <summary>
    /// A shot is heard with its flash: with the output's first buffers, its sound reaches the card within 50 ms of the
    /// end of its frame, in the middle of seven; a sound card's own latency comes on top of that.
    /// </summary>
    [Fact]
    public void ASoundReachesTheCardWithin50MillisecondsOfItsFrame()
    {
        var shot = new SceneObject("Shot").Add<SoundSource>(source => source.clip = m_Flat);
        // Kept at the first width, so that only what the feeder queues ahead of the card counts, and not the machine's load.
        var card = new PacedCard(SoundOutput.k_FirstBufferFrames);
        var handedAt = new List<double>();
        using (card)
        using (var feeder = new SoundFeeder(card))
        {
            PlayFrames(feeder, 0.2f);
            for (int fired = 0; fired < 7; fired++)
            {
                shot.Play();
                m_World.Step();
                feeder.EndFrame();
                handedAt.Add(Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency);
                PlayFrames(feeder, 0.15f);
                shot.Stop();
                PlayFrames(feeder, 0.1f);
            }
        }

        float[] played = [.. card.played];
        var onsets = new List<double>();
        for (int frame = 1; frame < played.Length / 2; frame++)
        {
            if (played[2 * frame] != 0f && played[2 * frame - 2] == 0f)
                onsets.Add(card.PlayedAt(frame));
        }

        Assert.Equal(handedAt.Count, onsets.Count);
        double[] delays = [.. onsets.Zip(handedAt, (onset, handed) => onset - handed)];
        Assert.True(delays.Order().ElementAt(delays.Length / 2) < 0.05,
            $"From the frame to the card: {string.Join(", ", delays.Select(delay => $"{delay * 1000:F0}"))} ms.");
    }

    /// <summary>
    /// A feeding thread held for less than the queue lasts, just after it queued a buffer, finds the stream's room
    /// the same as when the card went short: it must not take the one for the other. The card plays on, with no
    /// silence but what it played of its own, and the buffers stay as they are unless it did go short.
    /// </summary>
    [Fact]
    public void AFeedingThreadHeldLessThanTheQueueLastsNeitherSilencesNorWidens()
    {
        new SceneObject("Loop").Add<SoundSource>(source => (source.clip, source.loop) = (m_Flat, true)).Play();
        var card = new PacedCard(SoundOutput.k_FirstBufferFrames, widestBufferFrames: 4 * SoundOutput.k_FirstBufferFrames);
        int widenings;
        using (card)
        using (var feeder = new SoundFeeder(card))
        {
            PlayFrames(feeder, 0.3f);
            foreach (int milliseconds in (int[])[14, 16, 18])
            {
                card.holdAtNextQueue = TimeSpan.FromMilliseconds(milliseconds);
                PlayFrames(feeder, 0.2f);
            }

            widenings = feeder.widenings;
        }

        float[] left = [.. card.played.Where((_, index) => index % 2 == 0)];
        int first = Array.FindIndex(left, sample => sample != 0f);
        int last = Array.FindLastIndex(left, sample => sample != 0f);
        int silent = left[first..last].Count(sample => sample == 0f);
        Assert.True(first >= 0, "The card never heard the loop.");
        Assert.True(silent <= card.gapFrames, $"The card played {silent} frames of silence, {card.gapFrames} of its own.");
        Assert.InRange(widenings, 0, card.gaps);
    }

    /// <summary>
    /// Buffers widened for a load that has passed are narrowed again, so that sound comes sooner once more: after a
    /// quiet stretch, in a silence of the game's, where what the stream drops is silence too.
    /// </summary>
    [Fact]
    public void WidenedBuffersAreNarrowedInASilenceAfterAQuietStretch()
    {
        var loop = new SceneObject("Loop").Add<SoundSource>(source => (source.clip, source.loop) = (m_Flat, true));
        loop.Play();
        var card = new PacedCard(SoundOutput.k_FirstBufferFrames, widestBufferFrames: 2 * SoundOutput.k_FirstBufferFrames);
        using (card)
        using (var feeder = new SoundFeeder(card, quietStretch: TimeSpan.FromSeconds(0.6)))
        {
            PlayFrames(feeder, 0.2f);
            card.holdAtNextLook = TimeSpan.FromMilliseconds(100);
            PlayFrames(feeder, 0.3f);
            card.holdAtNextLook = TimeSpan.FromMilliseconds(100);
            PlayFrames(feeder, 0.8f);
            Assert.Equal(1, feeder.widenings);
            Assert.Equal(0, feeder.narrowings);

            // Only what the narrowing drops is judged here: where this test's card was itself kept waiting, as on a
            // busy machine, the widening can find sound that it should have played by then.
            int droppedSound = card.droppedSound;
            loop.Stop();
            PlayFrames(feeder, 0.8f);
            Assert.True(feeder.narrowings >= 1, "The buffers stayed wide after the quiet stretch.");
            Assert.Equal(SoundOutput.k_FirstBufferFrames, card.bufferFrames);
            Assert.Equal(droppedSound, card.droppedSound);
        }
    }

    /// <summary>
    /// Once the feeding thread has been held past what the queue holds, the card has gone short. One short alone, as of a
    /// hitch while the game starts, leaves the buffers as they are; a second soon after widens them, once; and every
    /// frame mixed is heard in its order, none twice; whether the thread was held as it looked for room, or as it queued
    /// a buffer.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AQueueFoundDryIsWidenedAndLosesNothing(bool asItLooked)
    {
        // A rising ramp, so that a frame lost or heard twice breaks its steps.
        const int k_Steps = 4000;
        float[] ramp = [.. Enumerable.Range(0, k_Steps).Select(sample => 0.1f + 0.25f * sample / k_Steps)];
        var clip = AudioClip.FromSamples("Ramp", ramp, Sound.k_SampleRate);
        new SceneObject("Loop").Add<SoundSource>(source => (source.clip, source.loop) = (clip, true)).Play();
        var card = new PacedCard(SoundOutput.k_FirstBufferFrames, widestBufferFrames: 2 * SoundOutput.k_FirstBufferFrames);
        using (card)
        using (var feeder = new SoundFeeder(card))
        {
            PlayFrames(feeder, 0.2f);
            var hold = TimeSpan.FromMilliseconds(100);
            for (int shorts = 1; shorts <= 2; shorts++)
            {
                if (asItLooked)
                    card.holdAtNextLook = hold;
                else
                    card.holdAtNextQueue = hold;
                PlayFrames(feeder, 0.4f);
                Assert.Equal(shorts - 1, feeder.widenings);
            }

            Assert.Equal(2 * SoundOutput.k_FirstBufferFrames, card.bufferFrames);
        }

        // Past the voice's fade in, and with the card's gap left out.
        float[] left = [.. card.played.Where((_, index) => index % 2 == 0).Where(sample => sample != 0f).Skip(k_Steps)];
        // A buffer lost or heard twice is a jump of hundreds of steps; the ramp's own return is a fall of the whole.
        float[] steps = [.. left.Skip(1).Select((sample, frame) => sample - left[frame]).Where(step => step > -0.2f)];
        Assert.True(steps.Length > Sound.k_SampleRate / 4, "The card heard too little of the ramp.");
        Assert.All(steps, step => Assert.InRange(step, 0f, 4f * 0.25f / k_Steps));
    }

    /// <summary>
    /// At a change of scene the game frees what the closed scene held, with a heap of millions of objects, while the
    /// card plays: what was let go is gone once it is over, and no collection held every thread, the feeding one among
    /// them, for the whole heap. That is judged by the runtime's count of such collections, and not by the card, which
    /// a busy machine can starve as well.
    /// </summary>
    [Fact]
    public void TheCardPlaysOnWhileTheGameFreesWhatAClosedSceneHeld()
    {
        var heap = new List<int[]>[k_HeapObjects / 1000];
        for (int i = 0; i < heap.Length; i++)
            heap[i] = [.. Enumerable.Range(0, 1000).Select(number => new int[] { number })];
        var letGo = LetGo();

        new SceneObject("Loop").Add<SoundSource>(source => (source.clip, source.loop) = (m_Flat, true)).Play();
        var card = new PacedCard(
            2 * SoundOutput.k_FirstBufferFrames, widestBufferFrames: 8 * SoundOutput.k_FirstBufferFrames);
        using (card)
        using (var feeder = new SoundFeeder(card))
        {
            PlayFrames(feeder, 0.3f);
            long blocking = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
            m_World.Finish(ContentDelivery.FreeUnused());
            Assert.Equal(blocking, GC.GetGCMemoryInfo(GCKind.FullBlocking).Index);
            PlayFrames(feeder, 0.3f);
        }

        Assert.False(letGo.IsAlive, "What the scene held outlived the collection.");
        GC.KeepAlive(heap);

        // Gone now, so that no collection of it lands in a test after this one.
        heap = null!;
        GC.Collect();
    }

    /// <summary>
    /// The thread that feeds the card never waits on the compiler once it feeds: it would for each kind of sound that
    /// it mixes first, and again as a long loop is recompiled partway, in a scene's first seconds, while every core
    /// compiles that scene's code. In a process of its own, where nothing was compiled before, it feeds a card through
    /// a loop, a sound at another rate and in another place, a pause and a stop, and compiles nothing after its first
    /// buffer.
    /// </summary>
    [Fact]
    public void TheFeedingThreadCompilesNothingOnceItFeeds()
    {
        var start = new ProcessStartInfo("dotnet", ["exec", typeof(SoundFeederTests).Assembly.Location, k_FeedAlone])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var alone = Process.Start(start)!;
        string compiled = alone.StandardOutput.ReadToEnd().Trim();
        string errors = alone.StandardError.ReadToEnd();
        alone.WaitForExit();

        Assert.True(alone.ExitCode == 0, errors);
        Assert.True(compiled == "0", $"The feeding thread compiled {compiled} methods once it fed the card.");
    }

    /// <summary>What <see cref="TheFeedingThreadCompilesNothingOnceItFeeds"/> runs, in a process of its own.</summary>
    internal const string k_FeedAlone = "feed-alone";

    /// <summary>Writes how many methods the feeding thread compiled once it fed the card.</summary>
    internal static int FeedAlone()
    {
        using var world = new TestWorld();
        var level = AudioClip.FromSamples(
            "Level", [.. Enumerable.Repeat(k_Level, Sound.k_SampleRate)], Sound.k_SampleRate);
        var loop = new SceneObject("Loop").Add<SoundSource>(source => (source.clip, source.loop) = (level, true));
        var call = new SceneObject("Call").Add<SoundSource>(source => (source.clip, source.pitch, source.positional) =
            (level, 1.5f, 1f));
        call.transform.position = new Vector3(20f, 0f, 5f);
        var card = new PacedCard(SoundOutput.k_FirstBufferFrames);

        // The card's own code that a busy machine may lead the feeder into, as it asks a card of one width to widen,
        // is compiled here, so that only the feeder's counts.
        card.Widen();
        card.Narrow();
        using (card)
        using (var feeder = new SoundFeeder(card))
        {
            void Play(float seconds)
            {
                for (float played = 0f; played < seconds; played += world.frameTime)
                {
                    world.Step();
                    feeder.EndFrame();
                    Thread.Sleep(TimeSpan.FromSeconds(world.frameTime));
                }
            }

            Play(0.2f);
            loop.Play();
            Play(1f);
            call.PlayOnce(level);
            Play(1.5f);
            Sound.paused = true;
            Play(0.5f);
            Sound.paused = false;
            Play(0.5f);
            loop.Stop();
            Play(0.5f);
        }

        Console.WriteLine(card.compiledWhileQueuing);
        return 0;
    }

    private static WeakReference LetGo() => new(new byte[64 << 20]);

    // The frames of a game that keeps to its pace.
    private void PlayFrames(SoundFeeder feeder, float seconds)
    {
        for (float played = 0f; played < seconds; played += m_World.frameTime)
        {
            m_World.Step();
            feeder.EndFrame();
            Thread.Sleep(TimeSpan.FromSeconds(m_World.frameTime));
        }
    }
}
