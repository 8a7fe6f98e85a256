using System.Runtime.InteropServices;
using System.Text.Unicode;

namespace Highseat.Desktop;

/// <summary>
/// Every buffer handed to the sound card's stream, as it was handed: the samples, 32-bit floating point, left and
/// right alternating at the mixer's rate, with no header; and beside them, in FILE.times, a line for each buffer of
/// the seconds since feeding began at which it was handed, of its frames, and of the collections of the heap so far,
/// during which the feeding thread is held.
/// </summary>
internal sealed class SoundCapture : IDisposable
{
    private readonly FileStream m_Samples;
    private readonly FileStream m_Times;

    public SoundCapture(string path)
    {
        // Written as the sound goes, to where the developer asks, which may well be a pipe to another program.
#pragma warning disable RS0030
        m_Samples = File.Create(path);
        m_Times = File.Create(path + ".times");
#pragma warning restore RS0030
    }

    public void Write(double seconds, ReadOnlySpan<float> samples)
    {
        m_Samples.Write(MemoryMarshal.AsBytes(samples));
        Span<byte> line = stackalloc byte[48];
        if (Utf8.TryWrite(line, null, $"{seconds:F6} {samples.Length / 2} {GC.CollectionCount(0)}\n", out int written))
            m_Times.Write(line[..written]);

        // The game may be ended by a signal, and the file is read while it plays.
        m_Samples.Flush();
        m_Times.Flush();
    }

    public void Dispose()
    {
        m_Samples.Dispose();
        m_Times.Dispose();
    }
}
