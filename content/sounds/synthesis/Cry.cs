namespace Highseat.Content;

/// <summary>
/// One utterance of a throat: vocal folds that buzz and breath that hisses, shaped by the resonances of the mouth.
/// </summary>
/// <param name="seconds">The length of one syllable.</param>
/// <param name="pitch">Hertz of the folds over a syllable.</param>
public sealed record Cry(float seconds, Contour pitch)
{
    // A tube closed at one end resonates at odd multiples of this, divided by its length in centimetres.
    private const float k_QuarterWave = 8750f;

    private static readonly float[] s_FormantStrengths = [1f, 0.75f, 0.45f, 0.28f, 0.14f];

    public Contour loudness { get; init; } = [0.5f, 1f, 0.9f, 0.7f, 0f];

    /// <summary>How far the mouth is open, from a hum (0) to a gape (1).</summary>
    public Contour mouth { get; init; } = [0.3f, 0.8f, 0.7f, 0.3f];

    /// <summary>The share of breath, from a pure tone (0) to a snort (1).</summary>
    public float breath { get; init; } = 0.15f;

    /// <summary>How unevenly the folds beat, from a song (0) to a roar (1).</summary>
    public float rasp { get; init; } = 0.15f;

    /// <summary>How deeply pitch and loudness shake, 0..1: a bleat, a whinny, the roll of a growl.</summary>
    public float quaver { get; init; }

    /// <summary>Shakes a second.</summary>
    public float quaverRate { get; init; } = 11f;

    /// <summary>Hertz above which the folds' overtones fall away: low for a howl, high for a scream.</summary>
    public float edge { get; init; } = 2500f;

    public int syllables { get; init; } = 1;

    /// <summary>Seconds of silence between syllables.</summary>
    public float gap { get; init; } = 0.12f;

    /// <summary>The sound, from a throat that is so many centimetres long.</summary>
    public Signal Utter(Synth synth, float throat)
    {
        var call = new Signal();
        float key = synth.About(1f, 0.06f);
        for (int i = 0; i < syllables; i++)
        {
            float length = synth.About(seconds, 0.12f);
            Signal folds = Vibrate(synth, length, key * synth.About(1f - 0.02f * i, 0.03f));
            Signal syllable = Resonate(folds, synth.About(throat, 0.04f))
                .Drive(1f + rasp)
                .Shape(loudness)
                .Shape(synth.Wander(length, 14f, 0.78f, 1f))
                .Fade(MathF.Min(0.03f, 0.1f * length), 0.02f);
            if (i == 0)
                call.Add(syllable);
            else
                call.Add(syllable, synth.About(0.8f, 0.2f), at: call.length + synth.About(gap, 0.2f));
        }

        return call;
    }

    private Signal Vibrate(Synth synth, float length, float key)
    {
        var folds = new Signal(length);
        Signal air = synth.Noise(length);
        Contour drift = synth.Wander(length, 22f, 0.988f, 1.012f);
        Contour shakeRate = synth.Wander(length, 5f, 0.8f * quaverRate, 1.2f * quaverRate);
        Span<float> samples = folds.samples;
        float phase = 0.5f, shakePhase = 0f, beatSpeed = 1f, beatStrength = 1f;
        bool isWeakBeat = false;

        for (int i = 0; i < samples.Length; i++)
        {
            float progress = i / (float)samples.Length;
            shakePhase += shakeRate.At(progress) / Signal.k_SampleRate;
            float shake = quaver * MathF.Sin(MathF.Tau * shakePhase);
            float hertz = key * pitch.At(progress) * drift.At(progress) * beatSpeed * (1f + 0.09f * shake);
            float step = hertz / Signal.k_SampleRate;

            // Breath comes in puffs, while the folds are open.
            float puff = air.samples[i] * float.Lerp(1.6f - 1.2f * phase, 1f, breath);
            float tone = Synth.Sawtooth(phase, step) * beatStrength;
            samples[i] = float.Lerp(tone, 1.5f * puff, breath) * (1f + 0.85f * shake);

            phase += step;
            if (phase < 1f)
                continue;

            // A strained throat beats unevenly, and weakly every other time, which adds the octave below.
            phase -= 1f;
            isWeakBeat = !isWeakBeat;
            beatSpeed = synth.About(1f, 0.004f + 0.22f * rasp * rasp);
            beatStrength = synth.About(isWeakBeat ? 1f - 0.6f * rasp : 1f, 0.6f * rasp);
        }

        return folds.LowPass(edge, 0.5f);
    }

    private Signal Resonate(Signal folds, float throat)
    {
        float lowest = k_QuarterWave / throat;
        Signal voice = folds.Copy().LowPass(lowest).Gain(0.3f);
        for (int formant = 0; formant < s_FormantStrengths.Length; formant++)
        {
            // Opening the mouth raises the lowest resonance most, and lets the higher ones out.
            float centre = lowest * (2 * formant + 1);
            float swing = 0.9f / (formant + 1);
            Contour hertz = mouth.Map(open => centre * (1f + swing * (open - 0.45f)));
            Signal band = folds.Copy().BandPass(hertz, 4f + 2f * formant);
            if (formant > 0)
                band.Shape(mouth.Map(open => 0.3f + 1.7f * open));

            voice.Add(band, s_FormantStrengths[formant]);
        }

        return voice;
    }
}
