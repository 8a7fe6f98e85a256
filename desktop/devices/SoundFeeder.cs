using System.Diagnostics;

namespace Highseat.Desktop;

/// <summary>
/// Keeps a stream fed with the engine's mix from a thread of its own, so that whatever the main thread does, the
/// stream never runs dry: during a long frame the sound handed over at the end of the last one plays on.
/// </summary>
public sealed class SoundFeeder : IDisposable
{
    // Less than a buffer lasts, so that the stream's queue never empties between two looks.
    private const int k_LookMilliseconds = 2;

    private readonly IBufferedStream m_Stream;
    private readonly float[] m_Buffer;
    private readonly SoundCapture? m_Capture;
    private readonly Thread m_Thread;
    private volatile bool m_IsStopping;

    /// <summary>Main thread.</summary>
    /// <param name="capturePath">Where to write every buffer handed to the stream, and when; none for nowhere.</param>
    public SoundFeeder(IBufferedStream stream, string? capturePath = null)
    {
        m_Stream = stream;
        m_Buffer = new float[2 * stream.bufferFrames];
        if (capturePath is not null)
            m_Capture = new SoundCapture(capturePath);

        // Feeding begins from the sound as it stands, and never from an older hand-over.
        Sound.HandOver();
        m_Thread = new Thread(Feed) { IsBackground = true, Name = "Sound", Priority = ThreadPriority.Highest };
        m_Thread.Start();
    }

    /// <summary>Hands the sound as the frame left it to the feeding thread. Main thread, at each frame's end.</summary>
    public void EndFrame() => Sound.HandOver();

    public void Dispose()
    {
        m_IsStopping = true;
        m_Thread.Join();
        m_Capture?.Dispose();
    }

    private void Feed()
    {
        var clock = Stopwatch.StartNew();
        while (!m_IsStopping)
        {
            while (m_Stream.hasRoom)
            {
                Sound.MixAhead(m_Buffer);
                m_Capture?.Write(clock.Elapsed.TotalSeconds, m_Buffer);
                m_Stream.Queue(m_Buffer);
            }

            Thread.Sleep(k_LookMilliseconds);
        }
    }
}
