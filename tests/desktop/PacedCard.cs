using System.Diagnostics;
using System.Runtime;
using Highseat.Desktop;

namespace Highseat.Tests;

/// <summary>
/// A sound card's stream as the library has it: two buffers queued, taken one at a time at the pace of the mixer's
/// rate, behind a card that holds a little of its own. What it played is kept; where the next buffer was not there
/// before what the card holds ran out, it played a buffer's time of silence and counts a gap. It keeps the time of the
/// clock on the wall, so that, should its own thread be held, it counts the gaps that a real card would have played.
/// </summary>
internal sealed class PacedCard : IBufferedStream, IDisposable
{
    private const int k_Queued = 2;

    // What the card holds beyond the stream's queue, as a sound server does.
    private const double k_HeldSeconds = 0.01;

    private readonly List<(float[] samples, int number)> m_Waiting = [];
    private readonly List<float> m_Played = [];
    private readonly List<int> m_Ahead = [];
    private readonly List<int> m_BegunAt = [];
    private readonly Lock m_Lock = new();
    private readonly Thread m_Thread;
    private (float[] samples, int number)? m_Playing;
    private volatile int m_BufferFrames;
    private volatile bool m_IsStopping;
    private long? m_CompiledByFirst;
    private long m_CompiledByLast;
    private long m_CompiledByTheCard;

    public PacedCard(int bufferFrames, int widestBufferFrames = 0)
    {
        m_BufferFrames = firstBufferFrames = bufferFrames;
        this.widestBufferFrames = Math.Max(bufferFrames, widestBufferFrames);
        m_Thread = new Thread(Play) { IsBackground = true };
        m_Thread.Start();
    }

    public int bufferFrames => m_BufferFrames;

    public int firstBufferFrames { get; }

    public int widestBufferFrames { get; }

    public bool hasRoom
    {
        get
        {
            long compiled = Compiled();
            Hold(holdAtNextLook);
            holdAtNextLook = TimeSpan.Zero;
            bool hasRoom;
            lock (m_Lock)
                hasRoom = m_Waiting.Count + (m_Playing is null ? 0 : 1) < k_Queued;
            CountCompiledByTheCard(compiled);
            return hasRoom;
        }
    }

    public int gaps { get; private set; }

    /// <summary>The frames of silence that it played of its own, in its gaps.</summary>
    public int gapFrames { get; private set; }

    /// <summary>Left and right alternating. Read once it is disposed.</summary>
    public IReadOnlyList<float> played => m_Played;

    /// <summary>How many buffers were queued, counted from 0 in the order queued.</summary>
    public int queued => m_Ahead.Count;

    /// <summary>How many buffers the card held, queued or playing, as that buffer was queued.</summary>
    public int AheadOf(int buffer) => m_Ahead[buffer];

    /// <summary>The frame of <see cref="played"/> at which that buffer began; -1 where it was dropped or not played.</summary>
    public int BegunAt(int buffer) => buffer < m_BegunAt.Count ? m_BegunAt[buffer] : -1;

    /// <summary>The next look for room holds the thread that looks this long, as a collection of the heap would.</summary>
    public TimeSpan holdAtNextLook { get; set; }

    /// <summary>The next buffer queued holds the thread that queues it this long, once it is queued.</summary>
    public TimeSpan holdAtNextQueue { get; set; }

    /// <summary>
    /// How many methods the thread that queues compiled between the first buffer that it queued and the last, other
    /// than in this card's own code (such as its lock's, where a busy machine has the card's thread hold it): each is
    /// time in which it did not feed the card.
    /// </summary>
    public long compiledWhileQueuing =>
        m_CompiledByLast - (m_CompiledByFirst ?? m_CompiledByLast) - m_CompiledByTheCard;

    public void Queue(ReadOnlySpan<float> samples)
    {
        long compiled = Compiled();
        lock (m_Lock)
        {
            m_Ahead.Add(m_Waiting.Count + (m_Playing is null ? 0 : 1));
            m_Waiting.Add((samples.ToArray(), m_Ahead.Count - 1));
        }

        Hold(holdAtNextQueue);
        holdAtNextQueue = TimeSpan.Zero;
        CountCompiledByTheCard(compiled);

        // As of the end of the first, so that none of what that compiled of its own counts.
        m_CompiledByLast = Compiled();
        m_CompiledByFirst ??= m_CompiledByLast;
    }

    private static long Compiled() => JitInfo.GetCompiledMethodCount(currentThread: true);

    // From the first buffer on, what the calling thread compiled since it came into the card is the card's.
    private void CountCompiledByTheCard(long before)
    {
        if (m_CompiledByFirst is not null)
            m_CompiledByTheCard += Compiled() - before;
    }

    // A sleep of none would still let the card's thread run in between.
    private static void Hold(TimeSpan time)
    {
        if (time > TimeSpan.Zero)
            Thread.Sleep(time);
    }

    /// <summary>As the library's stream is made anew, what waits to be played goes.</summary>
    public bool Widen() => Reopen(2 * m_BufferFrames);

    public bool Narrow() => Reopen(m_BufferFrames / 2);

    /// <summary>How many of the frames dropped were not silence.</summary>
    public int droppedSound { get; private set; }

    private bool Reopen(int frames)
    {
        if (frames < firstBufferFrames || frames > widestBufferFrames || frames == m_BufferFrames)
            return false;

        lock (m_Lock)
        {
            foreach ((float[] waiting, _) in m_Waiting)
            {
                if (waiting.AsSpan().IndexOfAnyExcept(0f) >= 0)
                    droppedSound += waiting.Length / 2;
            }

            m_Waiting.Clear();
        }

        m_BufferFrames = frames;
        return true;
    }

    public void Dispose()
    {
        m_IsStopping = true;
        m_Thread.Join();
    }

    private void Play()
    {
        // It starts once it is given something.
        while (!m_IsStopping && !TakeNext())
            Thread.Sleep(1);
        long started = Stopwatch.GetTimestamp();
        double Now() => Stopwatch.GetElapsedTime(started).TotalSeconds;

        // A buffer takes its place in the queue until it has played, and the card waits for a late one as long as what
        // it holds lasts.
        double frames = 0;
        while (!m_IsStopping)
        {
            double due = frames / Sound.k_SampleRate;
            while (m_Playing is null && !TakeNext() && Now() < due + k_HeldSeconds && !m_IsStopping)
                Thread.Sleep(1);

            if (m_Playing is null && m_IsStopping)
                break;

            int length = m_Playing?.samples.Length / 2 ?? m_BufferFrames;
            if (m_Playing is null)
            {
                gaps++;
                gapFrames += length;
            }

            while (Now() < due + length / (double)Sound.k_SampleRate && !m_IsStopping)
                Thread.Sleep(1);

            if (m_Playing is var (samples, number))
            {
                while (m_BegunAt.Count <= number)
                    m_BegunAt.Add(-1);
                m_BegunAt[number] = m_Played.Count / 2;
            }

            m_Played.AddRange(m_Playing?.samples ?? new float[2 * length]);
            frames += length;
            lock (m_Lock)
                m_Playing = null;
        }
    }

    private bool TakeNext()
    {
        lock (m_Lock)
        {
            if (m_Waiting.Count == 0)
                return false;

            m_Playing = m_Waiting[0];
            m_Waiting.RemoveAt(0);
            return true;
        }
    }
}
