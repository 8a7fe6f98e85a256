using System.Collections.Concurrent;
using System.Diagnostics;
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
    private const double k_HeldSeconds = 0.02;

    private readonly ConcurrentQueue<float[]> m_Queue = new();
    private readonly List<float> m_Played = [];
    private readonly Thread m_Thread;
    private volatile int m_BufferFrames;
    private volatile bool m_IsStopping;
    private double m_StartedAt;

    public PacedCard(int bufferFrames, int widestBufferFrames = 0)
    {
        m_BufferFrames = bufferFrames;
        this.widestBufferFrames = Math.Max(bufferFrames, widestBufferFrames);
        m_Thread = new Thread(Play) { IsBackground = true };
        m_Thread.Start();
    }

    public int bufferFrames => m_BufferFrames;

    public int widestBufferFrames { get; }

    public bool hasRoom => m_Queue.Count < k_Queued;

    public int gaps { get; private set; }

    /// <summary>Left and right alternating. Read once it is disposed.</summary>
    public IReadOnlyList<float> played => m_Played;

    /// <summary>The seconds of the system's steady clock at which it began to play a frame of <see cref="played"/>.</summary>
    public double PlayedAt(int frame) => m_StartedAt + frame / (double)Sound.k_SampleRate;

    public void Queue(ReadOnlySpan<float> samples) => m_Queue.Enqueue(samples.ToArray());

    public bool Widen()
    {
        if (m_BufferFrames >= widestBufferFrames)
            return false;

        m_BufferFrames *= 2;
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
        while (!m_IsStopping && m_Queue.IsEmpty)
            Thread.Sleep(1);
        long started = Stopwatch.GetTimestamp();
        m_StartedAt = started / (double)Stopwatch.Frequency;
        double Now() => Stopwatch.GetElapsedTime(started).TotalSeconds;

        // Each buffer stays queued while it plays, and the card waits for a late one as long as what it holds lasts.
        double frames = 0;
        while (!m_IsStopping)
        {
            double due = frames / Sound.k_SampleRate;
            float[]? buffer;
            while (!m_Queue.TryPeek(out buffer) && Now() < due + k_HeldSeconds && !m_IsStopping)
                Thread.Sleep(1);

            if (buffer is null && m_IsStopping)
                break;

            if (buffer is null)
                gaps++;

            int length = buffer?.Length / 2 ?? m_BufferFrames;
            while (Now() < due + length / (double)Sound.k_SampleRate && !m_IsStopping)
                Thread.Sleep(1);

            lock (m_Played)
                m_Played.AddRange(buffer ?? new float[2 * length]);
            frames += length;
            if (buffer is not null)
                m_Queue.TryDequeue(out _);
        }
    }
}
