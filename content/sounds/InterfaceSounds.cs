namespace Highseat.Content;

/// <summary>The menus and the HUD: soft wood and small bells, in the key of the menu's theme.</summary>
public static class InterfaceSounds
{
    private static readonly Studio s_Studio = new("Interface");

    public static AudioClip Hover => s_Studio.Mono(0.14f, synth => Tap(synth, "A5", 0.06f));

    public static AudioClip Click => s_Studio.Mono(0.42f, synth => Tap(synth, "D5", 0.12f)
        .Add(Tap(synth, "A5", 0.16f), 0.7f, at: 0.04f));

    public static AudioClip Back => s_Studio.Mono(0.4f, synth => Tap(synth, "D5", 0.1f)
        .Add(Tap(synth, "A4", 0.18f), 0.85f, at: 0.05f));

    /// <summary>Something cannot be done: too dear, locked, a wrong code.</summary>
    public static AudioClip Invalid => s_Studio.Mono(0.3f, _ => Refusal("Eb3").Add(Refusal("D3"), at: 0.13f));

    /// <summary>A pop-up opens.</summary>
    public static AudioClip Open => s_Studio.Mono(0.28f, synth => Instruments.Mallet("F#5", 0.3f)
        .Add(Instruments.Mallet("B5", 0.4f), 0.8f, at: 0.07f)
        .Add(synth.Swish(0.18f, [700f, 2400f]), 0.45f));

    /// <summary>A pop-up closes.</summary>
    public static AudioClip Close => s_Studio.Mono(0.24f, synth => Instruments.Mallet("B4", 0.2f)
        .Add(Instruments.Mallet("F#4", 0.3f), 0.8f, at: 0.06f)
        .Add(synth.Swish(0.16f, [2000f, 600f]), 0.45f));

    /// <summary>One screen gives way to another.</summary>
    public static AudioClip Swish => s_Studio.Mono(0.2f, synth => synth.Swish(0.3f, [400f, 1500f, 800f]));

    /// <summary>One letter of a message.</summary>
    public static AudioClip Typing => s_Studio.Mono(0.2f, synth => synth.Burst(0.018f, 2800f, 2f)
        .Add(synth.Burst(0.04f, 520f, 3f), 0.7f));

    /// <summary>A second of the countdown.</summary>
    public static AudioClip Tick => s_Studio.Mono(0.35f, synth => synth.Clack(1900f, 0.05f)
        .Add(Synth.Ping(0.09f, 940f), 0.6f));

    public static AudioClip Coin => s_Studio.Mono(0.25f, Clink);

    /// <summary>A handful of coins: a purchase, or the end of a count.</summary>
    public static AudioClip Coins => s_Studio.Stereo(0.38f, synth => new Stereo()
        .Add(Clink(synth), 0.8f)
        .Add(Stereo.Wide(() => synth.Scatter(0.4f, 6, () => Clink(synth))), 0.8f)
        .Add(Instruments.Bell("D6", 0.9f), 0.5f, at: 0.05f)
        .Reverberate(Reverb.Room, 0.2f));

    /// <summary>A loop for as long as a sum is counted up.</summary>
    public static AudioClip CoinCount => s_Studio.Mono(new Mastering(0.2f) { loopSeconds = 0.96f }, synth =>
    {
        var count = new Signal();
        for (int coin = 0; coin < 12; coin++)
            count.Add(Clink(synth), synth.About(0.8f, 0.25f), at: 0.08f * coin);

        return count;
    });

    /// <summary>A prize, an unlock or a new rank.</summary>
    public static AudioClip Reward => s_Studio.Stereo(0.45f, synth =>
    {
        string[] notes = ["D5", "F#5", "A5", "D6", "F#6"];
        var run = new Stereo().Add(synth.Strings("D4 A4 F#5", 1.1f), 0.3f);
        for (int i = 0; i < notes.Length; i++)
            run.Add(Instruments.Bell(notes[i], 0.9f + 0.2f * i), 0.7f, at: 0.075f * i, pan: 0.25f * (i - 2));

        return run.Reverberate(Reverb.Woods, 0.35f);
    });

    private static Signal Tap(Synth synth, string note, float seconds) =>
        Instruments.Mallet(note, seconds).Add(synth.Burst(0.012f, 2600f), 0.35f);

    private static Signal Refusal(string note) =>
        Synth.Tone(0.11f, Instruments.Hertz(note), 0.5f, 0.6f, 0.15f, 0.2f).Shape([1f, 0.7f, 0.4f]).Fade(0.004f, 0.03f);

    private static Signal Clink(Synth synth) => synth.Ring(0.28f, synth.About(2900f, 0.16f))
        .Add(synth.Burst(0.008f, 6000f), 0.4f);
}
