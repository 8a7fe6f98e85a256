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

    // The number of the hand-over that the last buffer was mixed from.
    private long m_HandOver;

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
                QueueNext();
                silent = (m_Buffer.AsSpan(0, 2 * frames).IndexOfAnyExcept(0f) < 0, wasSilent);
                if (filling > 0)
                {
                    filling--;
                    continue;
                }

                // A queue that ran dry in silence, as while the game starts, was not heard to.
                if (!m_Stream.hasRoom || (wasSilent && wasSilentBefore))
                    continue;

                // Room again: both buffers had played, so the queue ran dry and the card went short. The buffer just
                // queued may be playing: silence is queued behind it, so that the stream has no room until it has
                // played whole, and only then is the stream made anew, wider. Nothing is lost or heard twice, whenever
                // this thread was held; the card only plays a little more silence where it went short.
                if (m_Stream.bufferFrames >= m_Stream.widestBufferFrames)
                    continue;

                QueueSilence();
                while (!m_Stream.hasRoom && !m_IsStopping)
                    Thread.Sleep(k_LookMilliseconds);
                if (m_Stream.Widen())
                    m_Widenings++;
                filling = 2;
            }

            Thread.Sleep(k_LookMilliseconds);
        }
    }

    /// <summary>Mixes a buffer from the newest hand-over and queues it.</summary>
    private void QueueNext()
    {
        Span<float> buffer = m_Buffer.AsSpan(0, 2 * m_Stream.bufferFrames);
        m_HandOver = Sound.MixAhead(buffer);
        Queue(buffer);
    }

    private void QueueSilence()
    {
        Span<float> buffer = m_Buffer.AsSpan(0, 2 * m_Stream.bufferFrames);
        buffer.Clear();
        Queue(buffer);
    }

    private void Queue(ReadOnlySpan<float> buffer)
    {
        m_Capture?.Write(Stopwatch.GetTimestamp(), buffer, m_HandOver);
        m_Stream.Queue(buffer);
    }
}
