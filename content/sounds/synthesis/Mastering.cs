namespace Highseat.Content;

/// <summary>The last step of every sound: its level, its ends and how it is stored.</summary>
/// <param name="peak">The highest sample of the clip, 0..1.</param>
public sealed record Mastering(float peak)
{
    // A tail is cut where it has fallen this far below the peak (52 dB).
    private const float k_Inaudible = 0.0025f;

    // Samples to each side that the half-rate filter reaches.
    private const int k_Reach = 15;

    /// <summary>Seconds of the loop, what comes after being folded over its start; 0 for a sound with an end.</summary>
    public float loopSeconds { get; init; }

    /// <summary>Stores it at half the rate and size, for a sound with nothing above 9 kHz.</summary>
    public bool halfRate { get; init; }

    public static implicit operator Mastering(float peak) => new(peak);

    public AudioClip ToClip(string name, params Signal[] channels)
    {
        int longest = channels.Max(channel => channel.samples.Length);
        foreach (Signal channel in channels)
        {
            // Below hearing, but it would use up headroom.
            channel.Extend(longest).HighPass(24f);
            if (loopSeconds > 0f)
                channel.Fold(loopSeconds);
        }

        float[][] finished =
            [.. channels.Select(channel => halfRate ? Halve(channel.samples) : channel.samples.ToArray())];
        float highest = finished.Max(channel => channel.Max(MathF.Abs));
        int frames = loopSeconds > 0f
            ? finished[0].Length
            : 1 + finished.Max(channel => Array.FindLastIndex(channel, x => MathF.Abs(x) > highest * k_Inaudible));

        var samples = new float[frames * channels.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            int frame = i / channels.Length;
            samples[i] = finished[i % channels.Length][frame] * peak / highest * GetEdgeGain(frame, frames);
        }

        return AudioClip.FromSamples(name, samples, Signal.k_SampleRate / (halfRate ? 2 : 1), channels.Length == 2);
    }

    // A sound with an end starts and stops at zero.
    private float GetEdgeGain(int frame, int frames) =>
        loopSeconds > 0f ? 1f : MathF.Min(1f, MathF.Min(frame / 4f, (frames - 1 - frame) / 128f));

    // Keeps every other sample of a windowed-sinc low-pass, which reaches round the seam of a loop.
    private float[] Halve(ReadOnlySpan<float> samples)
    {
        var weights = new float[2 * k_Reach + 1];
        for (int offset = -k_Reach; offset <= k_Reach; offset++)
        {
            float angle = 0.45f * MathF.PI * offset;
            float window = 0.5f + 0.5f * MathF.Cos(MathF.PI * offset / (k_Reach + 1));
            weights[offset + k_Reach] = offset == 0 ? 1f : window * MathF.Sin(angle) / angle;
        }

        var halved = new float[samples.Length / 2];
        for (int i = 0; i < halved.Length; i++)
        {
            for (int tap = 0; tap < weights.Length; tap++)
            {
                int source = 2 * i + tap - k_Reach;
                if ((uint)source < (uint)samples.Length)
                    halved[i] += weights[tap] * samples[source];
                else if (loopSeconds > 0f)
                    halved[i] += weights[tap] * samples[(source + samples.Length) % samples.Length];
            }
        }

        return halved;
    }
}
