using System.Collections.Concurrent;
using System.Diagnostics;
using Highseat.Desktop;

namespace Highseat.Tests;

/// <summary>
/// A sound card's stream as the library has it: two buffers queued, taken one at a time at the pace of the mixer's
/// rate. What it played is kept; where a buffer was not there in time, it played silence and counts a gap.
/// </summary>
internal sealed class PacedCard : IBufferedStream, IDisposable
{
    private const int k_Queued = 2;

    private readonly ConcurrentQueue<float[]> m_Queue = new();
    private readonly List<float> m_Played = [];
    private readonly Thread m_Thread;
    private volatile bool m_IsStopping;

    public PacedCard(int bufferFrames)
    {
        this.bufferFrames = bufferFrames;
        m_Thread = new Thread(Play) { IsBackground = true };
        m_Thread.Start();
    }

    public int bufferFrames { get; }

    public bool hasRoom => m_Queue.Count < k_Queued;

    public int gaps { get; private set; }

    /// <summary>Left and right alternating. Read once it is disposed.</summary>
    public IReadOnlyList<float> played => m_Played;

    public void Queue(ReadOnlySpan<float> samples) => m_Queue.Enqueue(samples.ToArray());

    public void Dispose()
    {
        m_IsStopping = true;
        m_Thread.Join();
    }

    private void Play()
    {
        double seconds = bufferFrames / (double)Sound.k_SampleRate;
        var clock = Stopwatch.StartNew();

        // It starts once it is given something, and waits for a late buffer as long as its own hardware's buffer
        // would last, a buffer's time.
        while (!m_IsStopping && m_Queue.IsEmpty)
            Thread.Sleep(1);
        clock.Restart();
        for (int played = 0; !m_IsStopping; played++)
        {
            while (clock.Elapsed.TotalSeconds < (played + 1) * seconds && !m_IsStopping)
                Thread.Sleep(1);

            float[]? buffer;
            while (!m_Queue.TryDequeue(out buffer) && clock.Elapsed.TotalSeconds < (played + 2) * seconds)
                Thread.Sleep(1);

            if (buffer is null && m_IsStopping)
                break;

            if (buffer is not null)
            {
                m_Played.AddRange(buffer);
            }
            else
            {
                gaps++;
                m_Played.AddRange(new float[2 * bufferFrames]);
            }
        }
    }
}
