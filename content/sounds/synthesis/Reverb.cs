namespace Highseat.Content;

/// <summary>The sound of a place: eight delay lines that feed each other and lose their treble as they go.</summary>
/// <param name="seconds">How long a sound takes to fall by 60 dB.</param>
/// <param name="brightness">Hertz above which it dies sooner.</param>
public sealed record Reverb(float seconds, float brightness)
{
    public static readonly Reverb Room = new(0.7f, 7000f);
    public static readonly Reverb Woods = new(1.4f, 5000f);
    public static readonly Reverb Valley = new(2.6f, 2500f);
    public static readonly Reverb Hall = new(3.2f, 4500f);

    // Primes, so that no two echoes keep falling together.
    private static readonly int[] s_Delays = [1123, 1381, 1699, 2027, 2411, 2833, 3251, 3709];
    private static readonly int[] s_Smears = [131, 239, 419, 587];

    /// <summary>What the place sends back to each ear, without the sound itself.</summary>
    public Stereo Answer(Signal sound)
    {
        Signal input = sound.Copy().Extend(sound.samples.Length + Signal.ToSamples(seconds));
        foreach (int delay in s_Smears)
            Smear(input.samples, delay);

        var answer = new Stereo(input.length);
        Circulate(input.samples, answer.left.samples, answer.right.samples);
        return answer;
    }

    // An all-pass filter: spreads a click in time and leaves its colour alone.
    private static void Smear(Span<float> samples, int delay)
    {
        const float feedback = 0.62f;
        var line = new float[delay];
        for (int i = 0; i < samples.Length; i++)
        {
            ref float delayed = ref line[i % delay];
            float fed = samples[i] + feedback * delayed + 1e-15f;
            samples[i] = delayed - feedback * fed;
            delayed = fed;
        }
    }

    private void Circulate(ReadOnlySpan<float> input, Span<float> left, Span<float> right)
    {
        float[][] lines = [.. s_Delays.Select(delay => new float[delay])];
        float[] losses = [.. s_Delays.Select(delay => MathF.Pow(0.001f, delay / (seconds * Signal.k_SampleRate)))];
        float smoothing = 1f - MathF.Exp(-MathF.Tau * brightness / Signal.k_SampleRate);
        var taps = new float[lines.Length];
        var places = new int[lines.Length];

        for (int i = 0; i < input.Length; i++)
        {
            float sum = 0f;
            for (int line = 0; line < lines.Length; line++)
            {
                taps[line] += smoothing * (lines[line][places[line]] * losses[line] - taps[line]);
                sum += taps[line];
            }

            left[i] = 0.35f * (taps[0] - taps[2] + taps[5] - taps[7]);
            right[i] = 0.35f * (taps[1] - taps[3] + taps[4] - taps[6]);

            // A reflection about the mean mixes every line into every other and loses no energy.
            for (int line = 0; line < lines.Length; line++)
            {
                lines[line][places[line]] = input[i] + taps[(line + 1) % lines.Length] - 2f * sum / lines.Length;
                places[line] = places[line] + 1 == s_Delays[line] ? 0 : places[line] + 1;
            }
        }
    }
}
