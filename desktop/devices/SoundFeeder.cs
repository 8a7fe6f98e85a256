using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Highseat.Desktop;

/// <summary>
/// Keeps a stream fed with the engine's mix from a thread of its own, so that whatever the main thread does, the
/// stream never runs dry: during a long frame the sound handed over at the end of the last one plays on. Each buffer is
/// mixed as the stream makes room for it, from the newest hand-over, so a sound is heard about a buffer or two after
/// its frame.
/// </summary>
/// <remarks>
/// Whether the card went short is judged by the clock, from what was queued and when (<see cref="PlayOut"/>); then
/// nothing is left in the stream, so it can be widened at once and lose nothing, which a second short soon after the
/// first calls for (<see cref="Widening"/>). After a stretch without one it is narrowed again, in a silence of the
/// game's own, where what it drops is silence too (<see cref="Narrowing"/>).
/// </remarks>
public sealed class SoundFeeder : IDisposable
{
    // Well under a buffer's time, so that the stream's queue never empties between two looks.
    private const int k_LookMilliseconds = 1;

    private readonly IBufferedStream m_Stream;
    private readonly TimeSpan m_QuietStretch;
    private readonly TimeProvider m_Clock = TimeProvider.System;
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
        m_QuietStretch = quietStretch ?? TimeSpan.FromSeconds(20);
        m_Buffer = new float[2 * stream.widestBufferFrames];
        if (capturePath is not null)
            m_Capture = new SoundCapture(capturePath);

        // Feeding begins from the sound as it stands, and never from an older hand-over, with the mixing code compiled.
        EndFrame();
        Sound.PrepareMixing();
        PrepareRules();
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
        var playOut = new PlayOut(m_Clock);
        var widening = new Widening(m_Clock, m_QuietStretch);
        var narrowing = new Narrowing(m_Clock, m_QuietStretch);
        while (!m_IsStopping)
        {
            playOut.Look();
            while (m_Stream.hasRoom)
            {
                double seconds = BufferSeconds();
                if (playOut.WentShort(seconds))
                {
                    // The stream has nothing left, so it can be made anew, wider, with nothing to lose.
                    if (widening.Short() && m_Stream.Widen())
                    {
                        m_Widenings++;
                        seconds = BufferSeconds();
                    }

                    narrowing.Restart();
                    playOut.Restart();
                }

                if (narrowing.IsDue(playOut.holdsSilence) && m_Stream.bufferFrames > m_Stream.firstBufferFrames &&
                    m_Stream.Narrow())
                {
                    m_Narrowings++;
                    narrowing.Restart();
                    playOut.Restart();
                    seconds = BufferSeconds();
                }

                Span<float> buffer = Mix();
                Queue(buffer);
                playOut.Queued(seconds, silent: buffer.IndexOfAnyExcept(0f) < 0);
                if (playOut.isPrompt && !m_Stream.hasRoom)
                    playOut.FoundFull(seconds);
            }

            playOut.Looked();
            Thread.Sleep(k_LookMilliseconds);
        }
    }

    private double BufferSeconds() => m_Stream.bufferFrames / (double)Sound.k_SampleRate;

    /// <summary>
    /// Compiles the feed's rules now, on the calling thread: a short or a narrowing may first come long after the card
    /// is fed, and the feeding thread would wait on the compiler there, while the card waits on it.
    /// </summary>
    private static void PrepareRules()
    {
        const BindingFlags k_Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public |
            BindingFlags.NonPublic;
        foreach (Type rule in (Type[])[typeof(PlayOut), typeof(Widening), typeof(Narrowing)])
        {
            foreach (MethodInfo method in rule.GetMethods(k_Declared))
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
    }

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
