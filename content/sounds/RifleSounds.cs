namespace Highseat.Content;

/// <summary>The weight of a shot, lightest first.</summary>
public enum Calibre
{
    Pistol,
    Light,
    Medium,
    Heavy,
    Magnum,
    Shotgun,
}

/// <summary>Shots, and the steel and cloth of handling a firearm.</summary>
public static class RifleSounds
{
    private const int k_ShotTakes = 4;

    private static readonly Studio s_Studio = new("Rifle");

    // The slopes that answer a shot: seconds later, how strongly, and from which side.
    private static readonly (float delay, float gain, float pan)[] s_Echoes =
        [(0.38f, 0.24f, -0.6f), (0.83f, 0.15f, 0.7f), (1.42f, 0.08f, -0.3f)];

    /// <summary>
    /// Takes of a shot with its tail and echoes, in stereo: for a source that is not positional. No two are alike: each
    /// is a slightly different charge, a little higher or lower, with its own tail.
    /// </summary>
    public static AudioClip[] Shots(Calibre calibre) => [.. Enumerable.Range(1, k_ShotTakes).Select(take =>
        s_Studio.Stereo(0.95f, synth => calibre switch
        {
            Calibre.Pistol => Report(synth, size: 0.55f, crack: 0.5f),
            Calibre.Light => Report(synth, size: 0.75f, crack: 1f),
            Calibre.Medium => Report(synth, size: 1f, crack: 0.9f),
            Calibre.Heavy => Report(synth, size: 1.25f, crack: 0.8f),
            Calibre.Magnum => Report(synth, size: 1.55f, crack: 0.9f),
            _ => Report(synth, size: 1.3f, crack: 0.25f),
        }, $"Shot {calibre} {take}"))];

    /// <summary>The bolt is lifted and drawn back; 0.3 s.</summary>
    public static AudioClip BoltOpen => s_Studio.Mono(0.42f, OpenBolt);

    /// <summary>The whole stroke of the bolt; 0.7 s.</summary>
    public static AudioClip Bolt => s_Studio.Mono(0.48f, WorkBolt);

    public static AudioClip MagazineOut => s_Studio.Mono(0.36f, DropMagazine);

    /// <summary>One cartridge is thumbed in.</summary>
    public static AudioClip RoundIn => s_Studio.Mono(0.36f, synth => Slide(synth, 0.09f, [2600f, 3400f]).Gain(0.3f)
        .Add(synth.Clack(2100f), at: 0.08f));

    /// <summary>Magazine out at 0.15 s, a new one home at 1.2 s, and the bolt worked from 1.5 s to 2.1 s.</summary>
    public static AudioClip Reload => s_Studio.Mono(0.48f, synth => Cloth(synth, 0.3f).Gain(0.15f)
        .Add(DropMagazine(synth), 0.75f, at: 0.15f)
        .Add(Cloth(synth, 0.5f), 0.18f, at: 0.5f)
        .Add(SeatMagazine(synth), at: 1.05f)
        .Add(WorkBolt(synth), 0.9f, at: 1.5f));

    public static AudioClip DryFire => s_Studio.Mono(0.36f, synth => synth.Clack(3000f, 0.03f).Gain(0.35f)
        .Add(synth.Clack(1900f, 0.09f), at: 0.025f));

    /// <summary>A selector, a safety or the switch of a light.</summary>
    public static AudioClip Switch => s_Studio.Mono(0.28f, synth => synth.Clack(3300f, 0.03f)
        .Add(synth.Clack(2500f, 0.04f), 0.7f, at: 0.035f));

    /// <summary>A spent case bounces to rest.</summary>
    public static AudioClip[] Casings => s_Studio.Takes(3, 0.2f, synth =>
    {
        var bounces = new Signal();
        float hertz = synth.About(3400f);
        float time = 0f;
        for (float height = 1f; height > 0.1f; height *= synth.About(0.58f))
        {
            bounces.Add(synth.Ring(0.2f, hertz).Add(synth.Burst(0.01f, 4500f), 0.5f), height, time);
            time += 0.17f * height;
        }

        return bounces;
    });

    public static AudioClip ScopeIn => s_Studio.Mono(0.2f, synth => synth.Swish(0.22f, [500f, 1600f])
        .Add(Cloth(synth, 0.2f), 0.5f)
        .Add(synth.Clack(1500f, 0.04f), 0.45f, at: 0.17f));

    public static AudioClip ScopeOut => s_Studio.Mono(0.15f, synth => synth.Swish(0.2f, [1400f, 450f])
        .Add(Cloth(synth, 0.22f), 0.6f));

    /// <summary>A weapon is brought up.</summary>
    public static AudioClip Raise => s_Studio.Mono(0.28f, synth => Cloth(synth, 0.35f).Gain(0.6f)
        .Add(synth.Clack(2300f), 0.4f, at: 0.16f)
        .Add(synth.Clack(1200f).Add(Synth.Thump(0.1f, 140f), 0.6f), 0.8f, at: 0.27f));

    // The bullet's crack comes first, and the blast a few milliseconds behind it: driven only so far that it stays a
    // blow that dies away, and not a flat wall of noise.
    private static Stereo Report(Synth synth, float size, float crack)
    {
        size = synth.About(size, 0.07f);
        Contour blastEdge = [7000f, 2600f, 1300f, 800f, 500f, 400f];
        Signal blast = synth.Noise(0.42f * size)
            .LowPass(blastEdge * (1f / MathF.Sqrt(size)))
            .Decay(0.0008f)
            .Normalise()
            .Add(synth.Burst(0.22f * size, 420f / size, 1.2f, attack: 0.001f), 0.8f)
            .Add(Synth.Thump(0.34f * size, 82f / MathF.Sqrt(size)), 0.7f)
            .Add(synth.Ring(0.14f, 1700f / size), 0.12f, at: 0.004f)
            .Drive(1.4f);
        Signal muzzle = Crack(synth, size).Gain(crack).Add(blast, 0.7f, at: synth.About(0.007f * size, 0.2f));

        // The shot rolls away over the land, unevenly and ever darker.
        float tailSeconds = 2.6f + 1.4f * size;
        Stereo shot = Stereo.Wide(() => synth.Rumble(tailSeconds, [2600f, 1150f, 700f, 450f, 300f, 200f], attack: 0.04f)
            .Shape(synth.Wander(tailSeconds, 11f, 0.45f, 1f))
            .Gain(0.42f));

        foreach ((float delay, float gain, float pan) in s_Echoes)
        {
            Signal echo = blast.Copy().HighPass(140f).LowPass(900f / delay).Fade(0.02f * delay, 0f);
            shot.Add(echo, gain, synth.About(delay, 0.06f), pan);
        }

        return shot.Add(muzzle).Reverberate(Reverb.Valley, 0.2f);
    }

    // The shock that a bullet faster than sound drags behind it: a sudden rise, a straight fall below nought and a
    // sudden return, under a millisecond in all, with the ring of the barrel's end.
    private static Signal Crack(Synth synth, float size)
    {
        var shock = new Signal(0.02f);
        int span = Signal.ToSamples(synth.About(0.0005f * MathF.Sqrt(size), 0.15f));
        for (int i = 0; i <= span; i++)
            shock.samples[i] = 1f - 2f * i / span;

        return shock.Add(synth.Burst(0.012f, synth.About(4800f, 0.1f), 0.7f, attack: 0.0001f), 0.45f).Normalise();
    }

    private static Signal OpenBolt(Synth synth) => synth.Clack(2200f).Gain(0.65f)
        .Add(Slide(synth, 0.13f, [1700f, 2900f]), 0.35f, at: 0.08f)
        .Add(synth.Clack(1500f, 0.12f), at: 0.2f);

    private static Signal CloseBolt(Synth synth) => Slide(synth, 0.12f, [2800f, 1600f]).Gain(0.35f)
        .Add(synth.Clack(1250f, 0.1f).Add(Synth.Thump(0.08f, 170f), 0.5f), 0.9f, at: 0.1f)
        .Add(synth.Clack(1900f), 0.8f, at: 0.21f);

    private static Signal WorkBolt(Synth synth) => OpenBolt(synth).Add(CloseBolt(synth), at: 0.34f);

    private static Signal DropMagazine(Synth synth) => synth.Clack(2600f, 0.05f)
        .Add(Slide(synth, 0.17f, [1500f, 1000f]), 0.45f, at: 0.04f)
        .Add(synth.Clack(900f), 0.4f, at: 0.17f);

    private static Signal SeatMagazine(Synth synth) => synth.Clack(1400f, 0.04f).Gain(0.35f)
        .Add(Slide(synth, 0.12f, [1000f, 1600f]), 0.35f, at: 0.03f)
        .Add(synth.Clack(950f, 0.1f).Add(Synth.Thump(0.12f, 130f), 0.7f), 0.8f, at: 0.15f)
        .Add(synth.Clack(2700f, 0.05f), 0.55f, at: 0.175f);

    private static Signal Slide(Synth synth, float seconds, Contour hertz) => synth.Swish(seconds, hertz, 4f)
        .Add(synth.Crackle(seconds, 900f, hertz * 1.8f, 5f).Fade(0.02f, 0.02f), 0.6f)
        .Normalise();

    private static Signal Cloth(Synth synth, float seconds) =>
        synth.Swish(seconds, [900f, 1700f, 1100f], 0.6f).Shape(synth.Wander(seconds, 40f, 0.4f, 1f)).Normalise();
}
