namespace Highseat.Engine;

/// <summary>A recorded sound: 16-bit samples, mono or stereo.</summary>
public sealed class AudioClip : DataAsset
{
    private const float k_FullScale = short.MaxValue;

    /// <summary>The samples; left and right alternate in a stereo clip.</summary>
    [Designer] private short[] m_Samples = [];

    /// <summary>Frames a second.</summary>
    [Designer] private int m_SampleRate = Sound.k_SampleRate;

    /// <summary>Whether a frame holds two samples instead of one.</summary>
    [Designer] private bool m_IsStereo;

    public int sampleRate => Math.Max(m_SampleRate, 1);

    public int channels => m_IsStereo ? 2 : 1;

    public int frameCount => m_Samples.Length / channels;

    /// <summary>Seconds that the clip lasts at pitch 1.</summary>
    public float length => frameCount / (float)sampleRate;

    /// <summary>Makes a clip from samples in -1..1; left and right alternate when it is stereo.</summary>
    public static AudioClip FromSamples(string name, ReadOnlySpan<float> samples, int sampleRate, bool isStereo = false)
    {
        var stored = new short[samples.Length];
        for (int i = 0; i < stored.Length; i++)
            stored[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * k_FullScale);

        return new AudioClip { name = name, m_Samples = stored, m_SampleRate = sampleRate, m_IsStereo = isStereo };
    }

    /// <summary>The left and right samples of each frame in turn, or the one of each.</summary>
    internal ReadOnlySpan<short> samples => m_Samples;

    /// <summary>The left (x) and right (y) sample of a frame, in -1..1.</summary>
    public Vector2 FrameAt(int frame) => RawFrameAt(frame) * (1f / k_FullScale);

    /// <summary>The left (x) and right (y) sample of a frame, as stored.</summary>
    internal Vector2 RawFrameAt(int frame) => m_IsStereo
        ? new Vector2(m_Samples[2 * frame], m_Samples[2 * frame + 1])
        : new Vector2(m_Samples[frame]);
}
