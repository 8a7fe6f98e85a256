using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Highseat.Desktop;

/// <summary>
/// Keeps a stream fed with the engine's mix from a thread of its own, so that whatever the main thread does, the
/// stream never runs dry: during a long frame the sound handed over at the end of the last one plays on. Each buffer is
/// mixed as the stream makes room for it, from the newest hand-over, so a sound is heard about a buffer or two after
/// its frame.
/// </summary>
/// <remarks>
/// Whether the card went short is judged by the clock, from what was queued and when: the stream's room tells only that
/// its buffers were taken, and they are taken as well when this thread was merely late, with the card still playing
/// what it holds. Only once everything queued has had time to play out is the card short; then nothing is left in the
/// stream, so it is widened at once, and loses nothing. After a stretch without one it is narrowed again, in a silence
/// of the game's own, where what it drops is silence too.
/// </remarks>
public sealed class SoundFeeder : IDisposable
{
    // Well under a buffer's time, so that the stream's queue never empties between two looks.
    private const int k_LookMilliseconds = 1;

    // A look this soon after the one before found room as it came; one later may have found it long after.
    private const double k_PromptSeconds = 0.003;

    private readonly IBufferedStream m_Stream;
    private readonly double m_QuietSeconds;
    private readonly float[] m_Buffer;
    private readonly SoundCapture? m_Capture;
    private readonly Thread m_Thread;
    private volatile bool m_IsStopping;
    private volatile int m_Widenings;
    private volatile int m_Narrowings;

    // The number of the hand-over that the last buffer was mixed from.
    private long m_HandOver;

    /// <summary>Main thread.</summary>
    /// <param name="capturePath">Where to write every buffer handed to the stream, and when; none for nowhere.</param>
    /// <param name="quietStretch">
    /// How long the card must be fed in time before its buffers are narrowed again: 20 s by default, long enough that
    /// the load that widened them, as of a scene, is mostly over.
    /// </param>
    public SoundFeeder(IBufferedStream stream, string? capturePath = null, TimeSpan? quietStretch = null)
    {
        m_Stream = stream;
        m_QuietSeconds = (quietStretch ?? TimeSpan.FromSeconds(20)).TotalSeconds;
        m_Buffer = new float[2 * stream.widestBufferFrames];
        if (capturePath is not null)
            m_Capture = new SoundCapture(capturePath);

        // Feeding begins from the sound as it stands, and never from an older hand-over, with the mixing code compiled.
        EndFrame();
        Sound.PrepareMixing();
        m_Thread = new Thread(Feed) { IsBackground = true, Name = "Sound", Priority = ThreadPriority.Highest };
        m_Thread.Start();
    }

    /// <summary>How many times the card went short in the game's sound again soon, and the buffers were widened.</summary>
    public int widenings => m_Widenings;

    /// <summary>How many times a quiet stretch let the stream's buffers be narrowed again.</summary>
    public int narrowings => m_Narrowings;

    /// <summary>Hands the sound as the frame left it to the feeding thread. Main thread, at each frame's end.</summary>
    public void EndFrame()
    {
        long number = Sound.HandOver();
        m_Capture?.WriteHandOver(Stopwatch.GetTimestamp(), number);
    }

    public void Dispose()
    {
        m_IsStopping = true;
        m_Thread.Join();
        m_Capture?.Dispose();
    }

    // Its loop runs for as long as the game: compiled whole at once, and not again partway, while the card waits.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Feed()
    {
        // When, by the clock, all that was queued has played, as far as the stream has taken it: the card plays that
        // and a little more of its own, so this is never later than the card's own end.
        double playedOutAt = double.NegativeInfinity;
        double lastLook = Now();
        double quietSince = lastLook;
        double lastShort = double.NegativeInfinity;

        // Buffers queued since the stream was made or last played out, and whether it has been seen to take one since. A
        // stream begins to play only once the sound server has what it waits for, so until then the clock tells nothing
        // of it.
        int queued = 0;
        bool taking = false;

        // Whether each of the last two buffers queued was silent: a card that went short in them was not heard to.
        (bool last, bool lastButOne) silent = (true, true);
        while (!m_IsStopping)
        {
            bool prompt = Now() - lastLook <= k_PromptSeconds;
            while (m_Stream.hasRoom)
            {
                double now = Now();
                double seconds = m_Stream.bufferFrames / (double)Sound.k_SampleRate;
                if (!taking && queued >= 2)
                {
                    // The first take: one buffer is left.
                    taking = true;
                    playedOutAt = now + seconds;
                }

                if (taking && now > playedOutAt && !(silent.last && silent.lastButOne))
                {
                    // Short: the stream has nothing left, so it can be made anew, wider, with nothing to lose. One
                    // short alone, as of a hitch while the game starts, leaves it as it is; a second within a quiet
                    // stretch's time tells of a load that would go on costing the card.
                    if (now - lastShort < m_QuietSeconds && m_Stream.Widen())
                    {
                        m_Widenings++;
                        seconds = m_Stream.bufferFrames / (double)Sound.k_SampleRate;
                    }

                    // A stream that has played out begins again as a new one would, and the sound server, its own
                    // queue emptied, takes what it is given faster than it plays until that is full again.
                    lastShort = quietSince = now;
                    (queued, taking) = (0, false);
                }

                // A quiet stretch, and the stream holds only silence: dropped as it is made anew, it goes unheard.
                if (silent.last && silent.lastButOne && now - quietSince >= m_QuietSeconds &&
                    m_Stream.bufferFrames > m_Stream.firstBufferFrames && m_Stream.Narrow())
                {
                    m_Narrowings++;
                    quietSince = playedOutAt = now;
                    (queued, taking) = (0, false);
                    seconds = m_Stream.bufferFrames / (double)Sound.k_SampleRate;
                }

                Span<float> buffer = Mix();
                Queue(buffer);
                queued++;
                silent = (buffer.IndexOfAnyExcept(0f) < 0, silent.last);

                // A stream that had played out plays what it is given at once.
                playedOutAt = Math.Max(playedOutAt, now) + seconds;

                // A full queue found promptly: the buffer ahead of this one was begun since the last look, and the
                // card is at least as far behind as that, whatever its clock and the system's drift apart by.
                if (prompt && !m_Stream.hasRoom)
                    playedOutAt = Math.Max(playedOutAt, lastLook + 2 * seconds);
            }

            lastLook = Now();
            Thread.Sleep(k_LookMilliseconds);
        }
    }

    private static double Now() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    /// <summary>Mixes a buffer from the newest hand-over.</summary>
    private Span<float> Mix()
    {
        Span<float> buffer = m_Buffer.AsSpan(0, 2 * m_Stream.bufferFrames);
        m_HandOver = Sound.MixAhead(buffer);
        return buffer;
    }

    private void Queue(ReadOnlySpan<float> buffer)
    {
        m_Capture?.Write(Stopwatch.GetTimestamp(), buffer, m_HandOver);
        m_Stream.Queue(buffer);
    }
}
