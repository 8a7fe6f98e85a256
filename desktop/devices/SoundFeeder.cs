using System.Diagnostics;

namespace Highseat.Desktop;

/// <summary>
/// Keeps a stream fed with the engine's mix from a thread of its own, so that whatever the main thread does, the
/// stream never runs dry: during a long frame the sound handed over at the end of the last one plays on. Each buffer is
/// mixed as the stream makes room for it, from the newest hand-over, so a sound is heard about a buffer or two after
/// its frame; should the queue run dry all the same, as when this thread was held, the stream's buffers are widened.
/// </summary>
public sealed class SoundFeeder : IDisposable
{
    // Well under a buffer's time, so that the stream's queue never empties between two looks.
    private const int k_LookMilliseconds = 1;

    private readonly IBufferedStream m_Stream;
    private readonly float[] m_Buffer;
    private readonly SoundCapture? m_Capture;
    private readonly Thread m_Thread;
    private volatile bool m_IsStopping;
    private volatile int m_Widenings;

    /// <summary>Main thread.</summary>
    /// <param name="capturePath">Where to write every buffer handed to the stream, and when; none for nowhere.</param>
    public SoundFeeder(IBufferedStream stream, string? capturePath = null)
    {
        m_Stream = stream;
        m_Buffer = new float[2 * stream.widestBufferFrames];
        if (capturePath is not null)
            m_Capture = new SoundCapture(capturePath);

        // Feeding begins from the sound as it stands, and never from an older hand-over.
        EndFrame();
        m_Thread = new Thread(Feed) { IsBackground = true, Name = "Sound", Priority = ThreadPriority.Highest };
        m_Thread.Start();
    }

    /// <summary>How many times the stream's queue ran dry and its buffers were widened.</summary>
    public int widenings => m_Widenings;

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

    private void Feed()
    {
        // Buffers yet to queue before the queue is full, from a stream that holds none.
        int filling = 2;

        // Whether each of the last two buffers queued, which a queue found dry had played out, was silent.
        (bool last, bool lastButOne) silent = (true, true);
        while (!m_IsStopping)
        {
            while (m_Stream.hasRoom)
            {
                int frames = m_Stream.bufferFrames;
                (bool wasSilent, bool wasSilentBefore) = silent;
                long queued = QueueNext(0);
                silent = (m_Buffer.AsSpan(0, 2 * frames).IndexOfAnyExcept(0f) < 0, wasSilent);
                if (filling > 0)
                {
                    filling--;
                    continue;
                }

                // A queue that ran dry in silence, as while the game starts, was not heard to.
                if (!m_Stream.hasRoom || (wasSilent && wasSilentBefore))
                    continue;

                // Room again: both buffers have played, so the queue ran dry and the card went short. Asked before
                // the buffer just queued could have played, the wider stream takes it again, with as much more mixed
                // behind it as a wider buffer holds; asked later, as when this thread was held in between, it has
                // played.
                bool isUnplayed = Stopwatch.GetElapsedTime(queued).TotalSeconds < frames / (double)Sound.k_SampleRate;
                if (m_Stream.Widen())
                {
                    m_Widenings++;
                    QueueNext(isUnplayed ? frames : 0);
                }

                filling = 1;
            }

            Thread.Sleep(k_LookMilliseconds);
        }
    }

    /// <summary>Mixes a buffer and queues it, behind the frames kept at its start from the one before.</summary>
    /// <returns>When it was queued.</returns>
    private long QueueNext(int kept)
    {
        Span<float> buffer = m_Buffer.AsSpan(0, 2 * m_Stream.bufferFrames);
        long handOver = Sound.MixAhead(buffer[(2 * kept)..]);
        long now = Stopwatch.GetTimestamp();
        m_Capture?.Write(now, buffer[(2 * kept)..], handOver);
        m_Stream.Queue(buffer);
        return now;
    }
}
