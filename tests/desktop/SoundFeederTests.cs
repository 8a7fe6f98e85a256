using System.Diagnostics;
using System.Globalization;
using Highseat.Desktop;

namespace Highseat.Tests;

public sealed class SoundFeederTests : IDisposable
{
    private const float k_Level = 0.5f;

    // Enough for a collection that held every thread to hold them longer than the card can wait.
    private const int k_HeapObjects = 5_000_000;

    private readonly TestWorld m_World = new();

    // The frames handed over to the feeder by this test.
    private int m_EndedFrames;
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

        float[] played = [.. card.played];
        int first = Array.FindIndex(played, sample => sample > k_Level - 0.01f);
        int last = Array.FindLastIndex(played, sample => sample > k_Level - 0.01f);
        Assert.True(first >= 0, "The card never heard the loop.");
        Assert.True(first > 0, "The card heard the loop before it was begun.");
        Assert.True(last < played.Length - 2 * Sound.k_SampleRate / 10, "The card heard the loop go on once it ended.");
        Assert.True((last - first) / 2f / Sound.k_SampleRate > 1f, "The card stopped before the stall was over.");
        // Only a busy machine that starved the card's own thread, or the feeder's past what the queue holds, silences
        // it, and the card counts that.
        int silent = played[first..last].Count(sample => sample == 0f) / 2;
        Assert.True(silent <= card.gapFrames, $"The card played {silent} frames of silence, {card.gapFrames} of its own.");
        float[] other = [.. played[first..last].Where(sample => sample != 0f && MathF.Abs(sample - k_Level) > 0.01f)];
        Assert.True(other.Length == 0,
            $"The card played {other.Length} samples off the loop's level, as {other.FirstOrDefault()}.");
    }

    /// <summary>
    /// A shot is heard with its flash: its sound is in the first buffer mixed after its frame, and that
    /// buffer is queued behind no more than the one that the card plays, so that it reaches the card within two buffers
    /// of the output's first width, 46 ms, of its frame; a sound card's own latency comes on top of that. Each buffer is
    /// mixed as the stream makes room for it, from the newest hand-over then: one mixed ahead, as the last was queued,
    /// would bring every sound a buffer later. All of it is judged by the order of the feed's own capture and of the
    /// card's queue, which a busy machine does not change.
    /// </summary>
    [Fact]
    public void ASoundIsInTheFirstBufferMixedAfterItsFrame()
    {
        var shot = new SceneObject("Shot").Add<SoundSource>(source => source.clip = m_Flat);
        // Kept at the first width, so that only what the feeder queues ahead of the card counts.
        var card = new PacedCard(SoundOutput.k_FirstBufferFrames);
        string folder = Directory.CreateTempSubdirectory("highseat-feed-").FullName;
        string capture = Path.Combine(folder, "handed.raw");
        var shots = new List<int>();
        m_EndedFrames = 0;
        try
        {
            using (card)
            using (var feeder = new SoundFeeder(card, capture))
            {
                PlayFrames(feeder, 0.2f);
                for (int fired = 0; fired < 7; fired++)
                {
                    shot.Play();
                    m_World.Step();
                    feeder.EndFrame();
                    // The feeder's own hand-over, as it is made, is the first line.
                    shots.Add(++m_EndedFrames);
                    PlayFrames(feeder, 0.15f);
                    shot.Stop();
                    PlayFrames(feeder, 0.1f);
                }
            }

            var handOvers = Fields(capture + ".handovers").Select(line => (at: line[0], number: (long)line[1]))
                .ToArray();
            var buffers = Fields(capture + ".times").Select(line => (at: line[0], mixedFrom: (long)line[3])).ToArray();
            Assert.Equal(card.queued, buffers.Length);
            float[] played = [.. card.played];
            foreach (int line in shots)
            {
                long handOver = handOvers[line].number;
                int carrier = Array.FindIndex(buffers, buffer => buffer.mixedFrom >= handOver);
                Assert.True(Heard(carrier) && !Heard(carrier - 1),
                    $"The shot of hand-over {handOver} was not heard first in buffer {carrier}, the first mixed after it.");
                Assert.True(card.AheadOf(carrier) <= 1,
                    $"The shot's buffer was queued behind {card.AheadOf(carrier)} others.");
            }

            bool Heard(int buffer) => card.BegunAt(buffer) is >= 0 and int frame &&
                played.AsSpan(2 * frame, 2 * SoundOutput.k_FirstBufferFrames).IndexOfAnyExcept(0f) >= 0;

            // A hand-over may come between a buffer's mix and its queuing, as a busy machine holds the feeding thread
            // there; it comes once a frame, and the mix takes a small part of one.
            int fresh = buffers.Count(buffer =>
                buffer.mixedFrom == handOvers.Last(handed => handed.at <= buffer.at).number);
            Assert.True(2 * fresh > buffers.Length,
                $"Only {fresh} of {buffers.Length} buffers were mixed from the newest hand-over as they were queued.");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// A feeding thread held for less than the queue lasts, just after it queued a buffer, finds the stream's room
    /// the same as when the card went short: it must not take the one for the other. Held for more than the buffer that
    /// plays, and less than it and the one just queued, it finds both taken. The card plays on, with no silence but what
    /// it played of its own, and the buffers stay as they are unless it did go short.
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
            foreach (double buffers in (double[])[1.2, 1.4, 1.6])
            {
                card.holdAtNextQueue = TimeSpan.FromSeconds(buffers * SoundOutput.k_FirstBufferFrames / Sound.k_SampleRate);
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
        var card = new PacedCard(
            SoundOutput.k_FirstBufferFrames, widestBufferFrames: 2 * SoundOutput.k_FirstBufferFrames);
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
    /// Once the feeding thread has been held past what the queue holds, the card has gone short; two shorts soon one
    /// after the other widen the buffers, and every frame mixed is heard in its order, none twice; whether the thread was
    /// held as it looked for room, or as it queued a buffer.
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
        var card = new PacedCard(
            SoundOutput.k_FirstBufferFrames, widestBufferFrames: 2 * SoundOutput.k_FirstBufferFrames);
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
            }

            // Which short widened them is the rule's to tell (SoundFeedRulesTests): a busy machine can starve this
            // card before the first hold too.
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
    /// compiles that scene's code, and as it meets the rules of a short only at the first. In a process of its own,
    /// where nothing was compiled before, it feeds a card through a loop, a sound at another rate and in another place,
    /// two shorts that widen the buffers, a pause and a stop, and compiles nothing after its first buffer.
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
        var card = new PacedCard(
            SoundOutput.k_FirstBufferFrames, widestBufferFrames: 2 * SoundOutput.k_FirstBufferFrames);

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
            card.holdAtNextLook = TimeSpan.FromMilliseconds(100);
            Play(0.3f);
            card.holdAtNextLook = TimeSpan.FromMilliseconds(100);
            Play(0.3f);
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

    // The lines of a file of the feed's capture, each split into its numbers.
    private static double[][] Fields(string path) =>
        [.. File.ReadLines(path).Select(line => line.Split(' ')
            .Select(field => double.Parse(field, CultureInfo.InvariantCulture)).ToArray())];

    private static WeakReference LetGo() => new(new byte[64 << 20]);

    // The frames of a game that keeps to its pace.
    private void PlayFrames(SoundFeeder feeder, float seconds)
    {
        for (float played = 0f; played < seconds; played += m_World.frameTime)
        {
            m_World.Step();
            feeder.EndFrame();
            m_EndedFrames++;
            Thread.Sleep(TimeSpan.FromSeconds(m_World.frameTime));
        }
    }
}
