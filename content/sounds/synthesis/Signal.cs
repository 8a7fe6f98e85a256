namespace Highseat.Content;

/// <summary>A mono sound being made. Every operation changes it in place and returns it, so that they chain.</summary>
public sealed class Signal(float seconds = 0f)
{
    public const int k_SampleRate = Sound.k_SampleRate;

    /// <summary>Samples for which one reading of a frequency contour can serve.</summary>
    public const int k_SweepStep = 16;

    // The resonance of a filter that has no bump at its corner.
    private const float k_Flat = 0.707f;

    private float[] m_Samples = new float[ToSamples(seconds)];

    public Span<float> samples => m_Samples;

    public float length => m_Samples.Length / (float)k_SampleRate;

    public float peak
    {
        get
        {
            float highest = 0f;
            foreach (float sample in m_Samples)
                highest = MathF.Max(highest, MathF.Abs(sample));

            return highest;
        }
    }

    public static int ToSamples(float seconds) => (int)MathF.Round(seconds * k_SampleRate);

    public Signal Copy() => new() { m_Samples = [.. m_Samples] };

    /// <summary>Lays another sound over this one from a time in seconds, growing to hold it.</summary>
    public Signal Add(Signal other, float gain = 1f, float at = 0f)
    {
        int start = ToSamples(at);
        Extend(start + other.m_Samples.Length);
        for (int i = 0; i < other.m_Samples.Length; i++)
            m_Samples[start + i] += other.m_Samples[i] * gain;

        return this;
    }

    /// <summary>Appends silence until it has this many samples.</summary>
    public Signal Extend(int sampleCount)
    {
        if (sampleCount > m_Samples.Length)
            Array.Resize(ref m_Samples, sampleCount);

        return this;
    }

    /// <summary>Multiplies it by a loudness that changes over its length.</summary>
    public Signal Shape(Contour loudness)
    {
        for (int i = 0; i < m_Samples.Length; i++)
            m_Samples[i] *= loudness.At(i / (float)m_Samples.Length);

        return this;
    }

    public Signal Gain(float factor)
    {
        foreach (ref float sample in samples)
            sample *= factor;

        return this;
    }

    /// <summary>Makes it die away, by 60 dB over its length, after a rise of the given seconds.</summary>
    public Signal Decay(float attack = 0.0005f)
    {
        float level = 1f;
        float fall = MathF.Pow(0.001f, 1f / m_Samples.Length);
        for (int i = 0; i < m_Samples.Length; i++, level *= fall)
            m_Samples[i] *= level;

        return Fade(attack, 0.1f * length);
    }

    /// <summary>Fades its ends, at equal power: two unrelated sounds so faded cross without a dip.</summary>
    public Signal Fade(float inSeconds, float outSeconds)
    {
        int rise = Math.Min(ToSamples(inSeconds), m_Samples.Length);
        for (int i = 0; i < rise; i++)
            m_Samples[i] *= MathF.Sin(0.5f * MathF.PI * i / rise);

        int fall = Math.Min(ToSamples(outSeconds), m_Samples.Length);
        for (int i = 0; i < fall; i++)
            m_Samples[^(i + 1)] *= MathF.Sin(0.5f * MathF.PI * i / fall);

        return this;
    }

    /// <summary>Makes its loudness flutter; a depth of 1 dips to silence.</summary>
    public Signal Tremble(Contour hertz, float depth)
    {
        float phase = 0f;
        for (int i = 0; i < m_Samples.Length; i++)
        {
            phase = (phase + hertz.At(i / (float)m_Samples.Length) / k_SampleRate) % 1f;
            m_Samples[i] *= 1f - depth * (0.5f - 0.5f * MathF.Cos(MathF.Tau * phase));
        }

        return this;
    }

    /// <summary>Scales it to a peak of 1, so that the gains of a recipe mean what they say.</summary>
    public Signal Normalise() => peak is > 0f and var highest ? Gain(1f / highest) : this;

    /// <summary>Overdrives it: denser and louder for the same peak. 1 is mild and 5 is harsh.</summary>
    public Signal Drive(float amount)
    {
        foreach (ref float sample in Normalise().samples)
            sample = MathF.Tanh(sample * amount);

        return Normalise();
    }

    public Signal LowPass(Contour hertz, float resonance = k_Flat) => Filter(hertz, resonance, Vector3.UnitX);

    public Signal BandPass(Contour hertz, float resonance) => Filter(hertz, resonance, Vector3.UnitY / resonance);

    public Signal HighPass(Contour hertz) => Filter(hertz, k_Flat, Vector3.UnitZ);

    /// <summary>Makes a loop of the given seconds by laying all that comes after them over the start.</summary>
    public Signal Fold(float seconds)
    {
        var loop = new float[ToSamples(seconds)];
        for (int i = 0; i < m_Samples.Length; i++)
            loop[i % loop.Length] += m_Samples[i];

        m_Samples = loop;
        return this;
    }

    // A state-variable filter with trapezoidal integrators, which stays stable however fast it is swept.
    private Signal Filter(Contour hertz, float resonance, Vector3 lowBandHigh)
    {
        float damping = 1f / resonance;
        float bandState = 0f, lowState = 0f, tuning = 0f, scale = 0f;
        for (int i = 0; i < m_Samples.Length; i++)
        {
            if (i == 0 || (i % k_SweepStep == 0 && !hertz.isLevel))
            {
                float corner = Math.Clamp(hertz.At(i / (float)m_Samples.Length), 10f, 0.45f * k_SampleRate);
                tuning = MathF.Tan(MathF.PI * corner / k_SampleRate);
                scale = 1f / (1f + tuning * (tuning + damping));
            }

            // The offset keeps a dying filter out of denormal numbers, which are very slow.
            float high = (m_Samples[i] + 1e-15f - (damping + tuning) * bandState - lowState) * scale;
            float band = tuning * high + bandState;
            float low = tuning * band + lowState;
            bandState = tuning * high + band;
            lowState = tuning * band + low;
            m_Samples[i] = low * lowBandHigh.X + band * lowBandHigh.Y + high * lowBandHigh.Z;
        }

        return this;
    }
}
