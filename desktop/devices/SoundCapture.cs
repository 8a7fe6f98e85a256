using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Unicode;

namespace Highseat.Desktop;

/// <summary>
/// Every buffer handed to the sound card's stream, as it was handed: the samples, 32-bit floating point, left and
/// right alternating at the mixer's rate, with no header. Beside them, in FILE.times, a line for each buffer: the
/// seconds of the system's steady clock at which it was handed, its frames, the collections of the heap so far (during
/// which the feeding thread may be held), the number of the frame's hand-over that it was mixed from, and the number,
/// among all of them, of the last blocking collection of the whole heap (which holds the thread throughout), 0 for none
/// yet; and in FILE.handovers a line for each frame's hand-over: the seconds at which it was made, and its number.
/// </summary>
internal sealed class SoundCapture : IDisposable
{
    private readonly FileStream m_Samples;
    private readonly FileStream m_Times;
    private readonly FileStream m_HandOvers;

    public SoundCapture(string path)
    {
        // Written as the sound goes, to where the developer asks, which may well be a pipe to another program.
#pragma warning disable RS0030
        m_Samples = File.Create(path);
        m_Times = File.Create(path + ".times");
        m_HandOvers = File.Create(path + ".handovers");
#pragma warning restore RS0030
    }

    /// <summary>The feeding thread's.</summary>
    public void Write(long timestamp, ReadOnlySpan<float> samples, long handOver)
    {
        m_Samples.Write(MemoryMarshal.AsBytes(samples));
        Span<byte> line = stackalloc byte[64];
        long blocking = LastBlockingCollection();
        if (Utf8.TryWrite(line, null,
                $"{Seconds(timestamp):F6} {samples.Length / 2} {GC.CollectionCount(0)} {handOver} {blocking}\n",
                out int written))
            m_Times.Write(line[..written]);

        // The game may be ended by a signal, and the file is read while it plays.
        m_Samples.Flush();
        m_Times.Flush();
    }

    /// <summary>The main thread's.</summary>
    public void WriteHandOver(long timestamp, long number)
    {
        Span<byte> line = stackalloc byte[48];
        if (Utf8.TryWrite(line, null, $"{Seconds(timestamp):F6} {number}\n", out int written))
            m_HandOvers.Write(line[..written]);
        m_HandOvers.Flush();
    }

    public void Dispose()
    {
        m_Samples.Dispose();
        m_Times.Dispose();
        m_HandOvers.Dispose();
    }

    private static long LastBlockingCollection() => GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;

    private static double Seconds(long timestamp) => timestamp / (double)Stopwatch.Frequency;
}
