namespace Highseat.Content;

/// <summary>The last bullet of a hunt, and slowed time.</summary>
public static class BulletSounds
{
    private static readonly Studio s_Studio = new("Bullet");

    /// <summary>A loop: air torn by a spinning bullet, heard from beside it.</summary>
    public static AudioClip Flight => s_Studio.Mono(
        new Mastering(0.4f) { loopSeconds = 2f, halfRate = true },
        synth => synth.Noise(2.5f).BandPass(synth.Wander(2.5f, 2f, 700f, 1000f), 2.5f).LowPass(2500f).Normalise()
            .Tremble(14f, 0.5f)
            .Add(synth.Noise(2.5f).LowPass(130f).Normalise(), 0.9f)
            .Fade(0.5f, 0.5f));

    /// <summary>
    /// A loop under the last bullet's whole slowed flight, after its rush too: the air churned deep and slow by a
    /// bullet that spins as if in thick air, over a low drone.
    /// </summary>
    public static AudioClip SlowedFlight => s_Studio.Stereo(
        new Mastering(0.3f) { loopSeconds = 5f, halfRate = true },
        synth => Stereo.Wide(() => synth.Noise(5.8f).BandPass(synth.Wander(5.8f, 0.7f, 260f, 420f), 3f).Normalise()
                .Tremble(synth.Wander(5.8f, 0.5f, 7f, 9f), 0.6f)
                .Add(synth.Noise(5.8f).BandPass(synth.Wander(5.8f, 0.4f, 1300f, 1900f), 1.2f).Normalise(), 0.18f)
                .Fade(0.8f, 0.8f))
            .Add(Synth.Tone(5.8f, synth.Wander(5.8f, 0.3f, 54f, 60f), 0.4f).Fade(0.8f, 0.8f), 0.5f));

    /// <summary>One for each of the camera's three flights: a rush that builds for about two seconds.</summary>
    public static AudioClip[] PreHits =>
    [
        PreHit("Rising", [260f, 420f, 900f, 2200f], spin: [7f, 24f]),
        PreHit("Passing", [1800f, 1500f, 600f, 380f, 900f], spin: [20f, 9f, 16f]),
        PreHit("Spiralling", [400f, 1000f, 550f, 1400f, 800f, 2000f], spin: [4f, 13f]),
    ];

    /// <summary>The deep blow when it lands.</summary>
    public static AudioClip[] AfterHits => [AfterHit("Deep", 48f), AfterHit("Hard", 60f)];

    public static AudioClip SlowDown => s_Studio.Mono(new Mastering(0.45f) { halfRate = true }, synth =>
        Warp(synth, [1500f, 520f, 240f, 150f, 120f]));

    public static AudioClip SpeedUp => s_Studio.Mono(new Mastering(0.35f) { halfRate = true }, synth =>
        Warp(synth, [130f, 220f, 600f, 1700f]));

    private static AudioClip PreHit(string name, Contour rush, Contour spin) =>
        s_Studio.Stereo(new Mastering(0.6f) { halfRate = true }, synth => Stereo
            .Wide(() => synth.Noise(2.2f).BandPass(rush, 2.2f).LowPass(rush * 3f).Normalise()
                .Tremble(spin, 0.55f)
                .Shape([0.25f, 0.45f, 0.55f, 0.8f, 1f, 0.5f])
                .Fade(0.1f, 0.35f))
            .Add(Synth.Tone(2.2f, rush * 0.5f, 0.3f).Fade(1.2f, 0.5f), 0.06f)
            .Add(Synth.Thump(1.6f, 58f), 0.5f)
            .Add(Heartbeat(), 0.5f, at: 0.9f)
            .Reverberate(Reverb.Woods, 0.3f), $"PreHit {name}");

    private static AudioClip AfterHit(string name, float hertz) =>
        s_Studio.Stereo(new Mastering(0.8f) { halfRate = true }, synth => new Stereo()
            .Add(Synth.Thump(1.5f, hertz)
                .Add(synth.Rumble(0.9f, [1400f, 350f, 160f]), 0.9f)
                .Add(synth.Burst(0.07f, 22f * hertz), 0.7f)
                .Drive(2.5f))
            .Reverberate(Reverb.Valley, 0.3f), $"AfterHit {name}");

    private static Signal Warp(Synth synth, Contour hertz) => synth.Swish(0.7f, hertz, 2.5f)
        .Add(Synth.Tone(0.7f, hertz * 0.3f, 0.3f).Fade(0.1f, 0.45f), 0.4f);

    private static Signal Heartbeat() =>
        Synth.Thump(0.28f, 56f).Add(Synth.Thump(0.24f, 66f), 0.7f, at: 0.24f).Drive(1.6f);
}
