namespace Highseat.Pilot;

/// <summary>Takes the mix as a sound card would, and notes how loud and how quiet it gets.</summary>
internal sealed class Ear
{
    /// <summary>Sixty decibels below full scale.</summary>
    private const float k_Silence = 0.001f;

    private const float k_LongestSilence = 4f;

    /// <summary>A sample this loud is one that the limiter has held down.</summary>
    private const float k_Ceiling = 0.869f;

    private const float k_MostShareAtCeiling = 1e-4f;

    private long m_Count, m_CountAtCeiling;
    private double m_Energy;
    private float m_Peak, m_Silence, m_LongestSilence, m_Seconds, m_PeakSeconds;

    /// <summary>The loudest sample heard, in decibels of full scale; -200 for silence.</summary>
    public float peakDecibels => 20f * MathF.Log10(MathF.Max(m_Peak, 1e-10f));

    /// <summary>Seconds from the first frame heard to the one that held the loudest sample.</summary>
    public float peakSeconds => m_PeakSeconds;

    /// <param name="samples">A frame's mix, left and right alternating.</param>
    public void Hear(ReadOnlySpan<float> samples, float seconds)
    {
        float peak = 0f;
        foreach (float sample in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(sample));
            m_Energy += sample * sample;
            m_CountAtCeiling += MathF.Abs(sample) > k_Ceiling ? 1 : 0;
        }

        m_Count += samples.Length;
        if (peak > m_Peak)
            (m_Peak, m_PeakSeconds) = (peak, m_Seconds);
        m_Seconds += seconds;
        m_Silence = peak < k_Silence ? m_Silence + seconds : 0f;
        m_LongestSilence = MathF.Max(m_LongestSilence, m_Silence);
    }

    /// <summary>Prints what it has heard, and fails if that was silent for long, or clipped.</summary>
    public void Judge()
    {
        float shareAtCeiling = (float)m_CountAtCeiling / m_Count;
        Console.WriteLine($"peak {m_Peak:F2}, mean level {10 * Math.Log10(m_Energy / m_Count):F1} dB, "
            + $"{shareAtCeiling:P4} at the ceiling, longest silence {m_LongestSilence:F1} s");
        if (m_Peak < k_Silence || m_LongestSilence > k_LongestSilence)
            throw new PilotFailure("The mix fell silent.");
        if (!(m_Peak < 1f) || shareAtCeiling > k_MostShareAtCeiling)
            throw new PilotFailure("The mix is too loud.");
    }
}
