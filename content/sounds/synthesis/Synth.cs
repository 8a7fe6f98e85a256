namespace Highseat.Content;

/// <summary>
/// The raw materials of a sound, each peaking at 1. Lengths are in seconds and frequencies in hertz. A synth draws on
/// its own seeded chance, so a recipe gives one sound for one seed, and another take of it for another.
/// </summary>
public sealed class Synth(Pcg random)
{
    // The overtones of a struck bar, as multiples of its lowest.
    private static readonly float[] s_BarModes = [1f, 1.58f, 2.76f, 3.41f, 4.23f, 5.4f];

    public Pcg random { get; } = random;

    /// <summary>A value that differs a little from take to take.</summary>
    public float About(float value, float spread = 0.1f) => value * random.Range(1f - spread, 1f + spread);

    public Contour Wander(float seconds, float turnsPerSecond, float low, float high) =>
        Contour.Wander(seconds, turnsPerSecond, low, high, random);

    public Signal Noise(float seconds)
    {
        var noise = new Signal(seconds);
        foreach (ref float sample in noise.samples)
            sample = random.Range(-1f, 1f);

        return noise;
    }

    /// <summary>A steady tone. Each overtone's strength is given, from the second harmonic up.</summary>
    public static Signal Tone(float seconds, Contour hertz, params ReadOnlySpan<float> overtones)
    {
        var tone = new Signal(seconds);
        Span<float> samples = tone.samples;
        float phase = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = MathF.Sin(MathF.Tau * phase);
            for (int overtone = 0; overtone < overtones.Length; overtone++)
                samples[i] += overtones[overtone] * MathF.Sin(MathF.Tau * phase * (overtone + 2));

            phase = (phase + hertz.At(i / (float)samples.Length) / Signal.k_SampleRate) % 1f;
        }

        return tone.Normalise();
    }

    /// <summary>A sawtooth, rich in overtones for a filter to carve.</summary>
    public static Signal Buzz(float seconds, Contour hertz)
    {
        var buzz = new Signal(seconds);
        Span<float> samples = buzz.samples;
        float phase = 0.5f, step = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            if (i % Signal.k_SweepStep == 0)
                step = hertz.At(i / (float)samples.Length) / Signal.k_SampleRate;

            samples[i] = Sawtooth(phase, step);
            phase += step;
            phase -= MathF.Floor(phase);
        }

        return buzz;
    }

    /// <summary>A sawtooth's value, with its jump rounded over two samples so that it does not alias.</summary>
    public static float Sawtooth(float phase, float step)
    {
        if (phase > step && phase < 1f - step)
            return 2f * phase - 1f;

        float after = MathF.Max(1f - phase / step, 0f);
        float before = MathF.Max(1f - (1f - phase) / step, 0f);
        return 2f * phase - 1f + after * after - before * before;
    }

    /// <summary>A pure note that dies away.</summary>
    public static Signal Ping(float seconds, Contour hertz) => Tone(seconds, hertz).Decay(0.001f);

    /// <summary>The weight of a blow: a low note that drops as it dies.</summary>
    public static Signal Thump(float seconds, float hertz) =>
        Ping(seconds, [2f * hertz, 1.1f * hertz, hertz, 0.85f * hertz, 0.75f * hertz, 0.7f * hertz]).Normalise();

    /// <summary>A band of noise that dies away: a tick when short and high, a thud when low.</summary>
    public Signal Burst(float seconds, Contour hertz, float resonance = 1f, float attack = 0.0005f) =>
        Noise(seconds).BandPass(hertz, resonance).Decay(attack).Normalise();

    /// <summary>Dark noise that dies away.</summary>
    public Signal Rumble(float seconds, Contour hertz, float attack = 0.002f) =>
        Noise(seconds).LowPass(hertz).LowPass(hertz * 2f).Decay(attack).Normalise();

    /// <summary>A band of noise that swells and falls: air, cloth, a slide.</summary>
    public Signal Swish(float seconds, Contour hertz, float resonance = 1.2f) =>
        Noise(seconds).BandPass(hertz, resonance).LowPass(hertz * 3f).Shape([0f, 0.4f, 1f, 0.6f, 0.2f, 0f]).Normalise();

    /// <summary>Something hard that was struck; the longer it rings, the more like metal or glass.</summary>
    public Signal Ring(float seconds, float hertz)
    {
        var ring = new Signal(seconds);
        foreach (float mode in s_BarModes)
        {
            float frequency = About(hertz * mode, 0.03f);
            if (frequency < 0.4f * Signal.k_SampleRate)
                ring.Add(Ping(seconds / MathF.Sqrt(mode), frequency), random.Range(0.5f, 1f) / MathF.Sqrt(mode));
        }

        return ring.Normalise();
    }

    /// <summary>Two steel parts meeting.</summary>
    public Signal Clack(float hertz, float seconds = 0.07f) => Burst(0.02f, 1.6f * hertz, 0.8f)
        .Add(Ring(seconds, hertz), 0.6f)
        .Add(Burst(seconds, 0.3f * hertz, 2f), 0.6f)
        .Normalise();

    /// <summary>Many tiny snaps, so many a second: gravel, leaves, snow, debris.</summary>
    public Signal Crackle(float seconds, float snapsPerSecond, Contour hertz, float resonance = 1.5f)
    {
        var crackle = new Signal(seconds);
        foreach (ref float sample in crackle.samples)
        {
            if (random.Range(0f, Signal.k_SampleRate) < snapsPerSecond)
                sample = MathF.Pow(random.Range(-1f, 1f), 3f);
        }

        return crackle.BandPass(hertz, resonance).Normalise();
    }

    /// <summary>Several sounds at random times within a span, the later ones weaker.</summary>
    public Signal Scatter(float seconds, int count, Func<Signal> make)
    {
        var scatter = new Signal(seconds);
        for (int i = 0; i < count; i++)
        {
            float way = random.Range(0f, 1f);
            scatter.Add(make(), About(1f - 0.85f * way, 0.4f), way * seconds);
        }

        return scatter.Normalise();
    }
}
