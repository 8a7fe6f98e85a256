namespace Highseat.Desktop;

/// <summary>A queue of samples from one writing thread to one reading thread, without locks.</summary>
internal sealed class SampleRing(int capacity)
{
    private readonly float[] m_Samples = new float[capacity];
    private long m_Written;
    private long m_Read;

    public int count => (int)(Volatile.Read(ref m_Written) - Volatile.Read(ref m_Read));

    /// <summary>The caller sees to it that they fit.</summary>
    public void Write(ReadOnlySpan<float> samples)
    {
        for (int i = 0; i < samples.Length; i++)
            m_Samples[(m_Written + i) % capacity] = samples[i];
        Volatile.Write(ref m_Written, m_Written + samples.Length);
    }

    /// <returns>How many there were to take.</returns>
    public int Read(Span<float> samples)
    {
        int taken = Math.Min(samples.Length, count);
        for (int i = 0; i < taken; i++)
            samples[i] = m_Samples[(m_Read + i) % capacity];
        Volatile.Write(ref m_Read, m_Read + taken);
        return taken;
    }
}
