/*
 * Plays made-up clips through the mixer and measures the samples that come out. Most tests start
 * sources, pull interleaved stereo with Mix, and compare a peak or the level of one frequency with
 * bounds. Mix fills its buffer without stepping the world, so sound advances while the scene
 * stands still; only the test of an absent listener runs the world instead. Level and TruePeak do
 * the measuring and rest on no part of the engine but its sample rate.
 */
namespace Highseat.Tests;

/// <summary>What the mixer adds to the clips: mirror images, peaks between samples, ungrouped sounds.</summary>
public sealed class MixingTests : IDisposable
{
    private const int k_Rate = Sound.k_SampleRate;

    private readonly TestWorld m_World = new();

    public void Dispose() => m_World.Dispose();

    /// <param name="imageHz">Where the clip's tone would come back, reflected about the clip's rate, or folded back
    /// from above the output's own half rate.</param>
    [Theory]
    [InlineData(22050, false, 1f, 3000f, 19050f)]
    [InlineData(22050, false, 1f, 8000f, 14050f)]
    [InlineData(22050, true, 1f, 9000f, 13050f)]
    [InlineData(22050, false, 1.1f, 8000f, 15455f)]
    [InlineData(44100, false, 0.5f, 6000f, 19050f)]
    [InlineData(44100, true, 1.5f, 6000f, 13050f)]
    public void AClipAtAnotherRateOrPitchBringsNoMirrorImage(
        int clipRate, bool isStereo, float pitch, float toneHz, float imageHz)
    {
        // At pitch 1.1 a clip of 22050 Hz plays at 24255 Hz and its 8000 Hz tone at 8800, so the
        // image falls at 24255 - 8800 = 15455. At pitch 1.5 one of 44100 Hz gives 66150 - 9000 =
        // 57150, which an output rate of 44100 folds back to 13050.
        int channels = isStereo ? 2 : 1;
        var tone = new float[clipRate * channels];
        // Dividing by the channels gives both samples of a stereo frame the same moment. The clip
        // lasts one second and the tones are whole numbers of hertz, so the loop closes without a
        // seam.
        for (int i = 0; i < tone.Length; i++)
            tone[i] = 0.5f * MathF.Sin(MathF.Tau * toneHz * (i / channels) / clipRate);
        var clip = AudioClip.FromSamples("Tone", tone, clipRate, isStereo);
        var source = new SceneObject("Tone").Add<SoundSource>(source =>
            (source.clip, source.pitch, source.loop) = (clip, pitch, true));
        source.Play();

        // The limiter passes the mix on late by this many frames, and the silence before it would
        // spoil the measured level.
        float[] right = Right(Mix(0.5f), from: Limiter.k_DelayFrames);

        float heard = Level(right, toneHz * pitch), image = Level(right, imageHz);
        Assert.InRange(heard, 0.2f, 0.51f);
        // -40 dB allows the image a hundredth of the tone's amplitude.
        Assert.InRange(20f * MathF.Log10(image / heard), -200f, -40f);
    }

    /// <summary>
    /// A tone at a quarter of the rate whose samples fall halfway up its waves, and loud noise out of silence, with all
    /// that a clip of the full rate may hold below 16 kHz.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTruePeakStaysBelowOneDecibelUnderFullScale(bool isTone)
    {
        // The fixed seed gives the noise the same phases in each run.
        var pcg = new Pcg(7);
        var samples = new float[k_Rate / 2];
        if (isTone)
        {
            // The samples reach only 1.3 * 0.707 = 0.92, while the wave between them reaches 1.3,
            // so a limiter that looked at samples alone would let it through.
            for (int i = 0; i < samples.Length; i++)
                samples[i] = 1.3f * MathF.Sin(MathF.PI / 2f * i + MathF.PI / 4f);
        }
        else
        {
            for (float hertz = 50f; hertz < 16000f; hertz += 50f)
            {
                float phase = pcg.Range(0f, MathF.Tau);
                // The first tenth of a second stays silent, so that the noise sets in at once at
                // full strength.
                for (int i = k_Rate / 10; i < samples.Length; i++)
                    samples[i] += 0.025f * MathF.Sin(MathF.Tau * hertz * i / k_Rate + phase);
            }
        }

        Sound.PlayAt(AudioClip.FromSamples("Loud", samples, k_Rate), Vector3.Zero);
        float[] mix = Mix(0.5f);

        Assert.InRange(20f * MathF.Log10(mix.Max(MathF.Abs)), -6f, 0f);
        Assert.InRange(20f * MathF.Log10(TruePeak(mix)), -2f, -1f);
    }

    [Fact]
    public void WhatTheLimiterHeldBackIsNotHeardAfterNobodyListened()
    {
        var flat = AudioClip.FromSamples("Flat", [.. Enumerable.Repeat(0.5f, k_Rate)], k_Rate);
        var source = new SceneObject("Loop").Add<SoundSource>(source => (source.clip, source.loop) = (flat, true));
        source.Play();
        Mix(0.1f);

        source.Stop();
        // Frames pass but nothing pulls sound, so whatever the limiter still holds from the loop
        // has no chance to drain.
        m_World.Run(1f);

        Assert.Equal(0f, Mix(0.1f).Max(MathF.Abs));
    }

    /// <summary>A level of 760 dB is a gain of 1e38, and the mix of a few such sounds is infinite.</summary>
    [Theory]
    [InlineData(700f)]
    [InlineData(760f)]
    public void NoGainOverrunsTheLimiterOrKeepsItSilent(float decibels)
    {
        var master = new SoundGroup { decibels = decibels };
        var tone = new float[k_Rate];
        for (int i = 0; i < tone.Length; i++)
            tone[i] = 0.5f * MathF.Sin(MathF.Tau * 440f * i / k_Rate);
        var clip = AudioClip.FromSamples("Tone", tone, k_Rate);
        var sources = Enumerable.Range(0, 4).Select(i => new SceneObject("Tone").Add<SoundSource>(source =>
            (source.clip, source.loop, source.group) = (clip, true, master))).ToArray();
        foreach (var source in sources)
            source.Play();

        float[] loud = Mix(0.5f);
        master.decibels = 0f;
        // The first quarter of a second is left out to give the limiter time to recover. Four
        // tones of 0.5 then add up to 2, so the output should be back near the ceiling; a limiter
        // still holding down the huge level would fall short of 0.85.
        float[] after = Right(Mix(0.5f), from: k_Rate / 4);

        Assert.InRange(loud.Max(MathF.Abs), 0.5f, Limiter.k_Ceiling);
        Assert.InRange(after.Max(MathF.Abs), 0.85f, Limiter.k_Ceiling);
    }

    [Fact]
    public void ASoundThatNamesNoGroupGoesToTheDefaultOne()
    {
        var master = new SoundGroup { parameter = "Master" };
        var effects = new SoundGroup { parameter = "Effects", parent = master };
        var mixer = new SoundMixer { groups = [master, effects] };
        // Neither sound below names a group, so silencing Effects silences both only if each falls
        // back to this one.
        Sound.defaultGroup = effects;
        mixer.SetParameter("Effects", SoundGroup.k_SilentDecibels);

        var flat = AudioClip.FromSamples("Flat", [.. Enumerable.Repeat(0.5f, k_Rate)], k_Rate);
        new SceneObject("Ungrouped").Add<SoundSource>(source => source.clip = flat).Play();
        Sound.PlayAt(flat, Vector3.Zero);
        Assert.Equal(0f, Mix(0.2f).Max(MathF.Abs));

        mixer.SetParameter("Effects", -6.02f);
        // -6.02 dB halves the level: two sounds of 0.5 make 1, heard as 0.5. The last sample is
        // taken, when the change of level has settled; the clips last 1 s and only 0.4 s has been
        // mixed.
        Assert.Equal(0.5f, Mix(0.2f)[^1], 0.001f);
    }

    private static float[] Mix(float seconds)
    {
        var samples = new float[2 * (int)(seconds * k_Rate)];
        Sound.Fill(samples);
        return samples;
    }

    /// <summary>
    /// Left and right alternate, so the right one is at the odd places; the start is counted in
    /// frames, not samples.
    /// </summary>
    private static float[] Right(float[] samples, int from) =>
        [.. Enumerable.Range(from, samples.Length / 2 - from).Select(frame => samples[2 * frame + 1])];

    /// <summary>The amplitude of the one frequency, through a Hann window.</summary>
    private static float Level(float[] samples, float hertz)
    {
        double real = 0.0, imaginary = 0.0;
        for (int i = 0; i < samples.Length; i++)
        {
            // The window falls to zero at both ends, which keeps a strong tone from leaking into
            // the level measured at its image.
            double window = 0.5 - 0.5 * Math.Cos(Math.Tau * i / (samples.Length - 1));
            double angle = Math.Tau * hertz * i / k_Rate;
            real += window * samples[i] * Math.Cos(angle);
            imaginary += window * samples[i] * Math.Sin(angle);
        }

        // Cosine and sine together make the result independent of the tone's phase. The window and
        // the product with the wave each average a half, so an amplitude of 0.5 over 1000 samples
        // sums to 125, and 4 * 125 / 1000 gives 0.5 again.
        return (float)(4.0 * Math.Sqrt(real * real + imaginary * imaginary) / samples.Length);
    }

    /// <summary>The highest level of either channel at its samples and at three places between each two.</summary>
    private static float TruePeak(float[] stereo)
    {
        const int reach = 32;
        float peak = 0f;
        for (int channel = 0; channel < 2; channel++)
        {
            float[] wave = [.. Enumerable.Range(0, stereo.Length / 2).Select(frame => stereo[2 * frame + channel])];
            // The taps run from 31 before to 32 after, so this margin keeps each read within the
            // wave; peaks in the outer 32 samples are not looked at.
            for (int i = reach; i < wave.Length - reach; i++)
            {
                for (int quarter = 0; quarter < 4; quarter++)
                {
                    double sum = 0.0;
                    for (int tap = -reach + 1; tap <= reach; tap++)
                    {
                        // Distance in samples from the point sought to the tap. At quarter 0 the
                        // sinc is zero at each tap but the middle one, so the sum is the sample
                        // itself.
                        double x = tap - quarter / 4.0;
                        // Squared below, this fades the sinc almost to nothing at the outermost
                        // taps, where cutting it short would add ripple.
                        double window = Math.Cos(Math.PI * x / (2 * reach + 1));
                        // At zero the quotient would be 0 / 0, not a number, so its limit of 1
                        // stands in.
                        double sinc = x == 0.0 ? 1.0 : Math.Sin(Math.PI * x) / (Math.PI * x);
                        sum += wave[i + tap] * sinc * window * window;
                    }

                    peak = MathF.Max(peak, MathF.Abs((float)sum));
                }
            }
        }

        return peak;
    }
}
