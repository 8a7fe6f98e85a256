/*
 * Times the filling of one sound buffer while 24 sources loop the same clip.
 */
namespace Highseat.Benchmarks;

internal sealed class SoundBenchmark : Benchmark
{
    public override void Run()
    {
        using var world = new TestWorld();
        var clip = AudioClip.FromSamples("Loop", new float[Sound.k_SampleRate], Sound.k_SampleRate / 2);
        for (int i = 0; i < 24; i++)
        {
            new SceneObject("Source").Add<SoundSource>(source =>
            {
                source.clip = clip;
                source.loop = true;
                source.positional = 1f;
                source.playOnEnable = true;
            });
        }

        // Covers a sixtieth of a second, with two floats for each step of the sample rate.
        var samples = new float[2 * Sound.k_SampleRate / 60];
        Measure("Mixing a frame's sound from 24 positional sources", 500, () => Sound.Fill(samples));
    }
}
