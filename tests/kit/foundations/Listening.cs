namespace Highseat.Tests;

/// <summary>Tells by the mixer's output what is playing: a flat clip is heard as its own number.</summary>
public static class Listening
{
    public static AudioClip FlatClip(float level, float seconds = 0.1f) =>
        AudioClip.FromSamples("Flat", [.. Enumerable.Repeat(level, (int)(8000 * seconds))], 8000);

    /// <summary>The level of what was last started, after which all short clips have played out.</summary>
    public static float Hear()
    {
        var samples = new float[Sound.k_SampleRate];
        Sound.Fill(samples);
        return samples[2000];
    }
}
