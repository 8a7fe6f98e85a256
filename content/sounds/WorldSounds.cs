namespace Highseat.Content;

/// <summary>Explosives, blades, pickups, doors and machines.</summary>
public static class WorldSounds
{
    private static readonly Studio s_Studio = new("World");

    public static AudioClip Explosion => s_Studio.Mono(new Mastering(0.95f) { halfRate = true }, synth =>
        synth.Rumble(1.5f, [4000f, 900f, 400f, 220f, 150f], attack: 0.001f)
            .Add(Synth.Thump(1.1f, 46f), 0.8f)
            .Add(synth.Burst(0.1f, 2200f, 0.5f), 0.8f)
            .Drive(4f)
            .Add(synth.Rumble(3.8f, [600f, 220f, 120f], attack: 0.15f).Shape(synth.Wander(3.8f, 9f, 0.4f, 1f)), 0.5f)
            .Add(synth.Crackle(1.7f, 110f, 2100f).Shape([0f, 1f, 0.5f, 0.2f, 0f]), 0.14f, at: 0.25f));

    /// <summary>A blade or a thrown thing cuts the air.</summary>
    public static AudioClip[] Swings => s_Studio.Takes(3, 0.35f, synth =>
        synth.Swish(synth.About(0.24f), [450f, synth.About(1900f, 0.2f), 600f], 2.5f));

    public static AudioClip KnifeDraw => s_Studio.Mono(0.28f, synth => synth.Swish(0.24f, [3200f, 5600f], 5f)
        .Add(synth.Ring(0.6f, 3100f), 0.45f, at: 0.16f));

    public static AudioClip Pickup => s_Studio.Mono(0.35f, synth => synth.Swish(0.16f, [800f, 1800f], 0.7f).Gain(0.5f)
        .Add(synth.Clack(1500f), 0.7f, at: 0.06f)
        .Add(Instruments.Mallet("A5", 0.3f), 0.6f, at: 0.09f));

    public static AudioClip DoorOpen => s_Studio.Mono(0.4f, synth => Latch(synth)
        .Add(Creak(synth, 0.7f), 0.4f, at: 0.14f));

    public static AudioClip DoorClose => s_Studio.Mono(0.55f, synth => synth.Ring(0.25f, 115f)
        .Add(synth.Rumble(0.3f, 420f), 0.9f)
        .Add(Latch(synth), 0.55f, at: 0.02f));

    /// <summary>A locked door is tried.</summary>
    public static AudioClip DoorLocked => s_Studio.Mono(0.38f, synth => Latch(synth)
        .Add(Latch(synth), 0.8f, at: 0.17f)
        .Add(synth.Ring(0.15f, 140f), 0.5f, at: 0.2f));

    public static AudioClip DoorUnlock => s_Studio.Mono(0.38f, synth => synth.Crackle(0.2f, 90f, 3400f, 6f).Gain(0.5f)
        .Add(Latch(synth), at: 0.24f));

    /// <summary>A sliding door, a lift or a turret moves.</summary>
    public static AudioClip Motor => s_Studio.Mono(new Mastering(0.25f) { halfRate = true }, synth =>
        Synth.Buzz(1f, [55f, 105f, 110f, 110f, 70f]).LowPass(700f, 2f).Normalise()
            .Add(synth.Swish(1f, [900f, 1400f, 900f]), 0.4f)
            .Fade(0.08f, 0.25f));

    /// <summary>A key of a keypad, or a sensor.</summary>
    public static AudioClip Beep => s_Studio.Mono(0.2f, _ => Synth.Tone(0.09f, 1320f, 0f, 0.15f).Fade(0.003f, 0.02f));

    /// <summary>A rising whine, for something that charges for a second.</summary>
    public static AudioClip Charge => s_Studio.Mono(new Mastering(0.22f) { halfRate = true }, _ =>
        Synth.Tone(1f, [180f, 420f, 900f, 1500f], 0.4f, 0.2f).Tremble([10f, 34f], 0.4f).Fade(0.15f, 0.05f));

    /// <summary>A loop: a pick strains in a lock.</summary>
    public static AudioClip PickRattle => s_Studio.Mono(new Mastering(0.2f) { loopSeconds = 0.8f }, synth =>
        synth.Crackle(0.9f, 120f, 3600f, 14f).Add(synth.Crackle(0.9f, 70f, 1900f, 9f), 0.7f).Fade(0.1f, 0.1f));

    public static AudioClip PickSnap => s_Studio.Mono(0.35f, synth => synth.Clack(3800f, 0.2f));

    private static Signal Latch(Synth synth) => synth.Clack(synth.About(1500f)).Gain(0.6f)
        .Add(synth.Clack(synth.About(950f), 0.1f), at: 0.06f);

    // A dry hinge sticks and slips, and the door's boards ring with each slip.
    private static Signal Creak(Synth synth, float seconds)
    {
        Signal slips = Synth.Buzz(seconds, [35f, .. synth.Wander(seconds, 7f, 70f, 150f), 45f]).HighPass(400f);
        return slips.Copy().BandPass(640f, 12f).Add(slips.BandPass(1450f, 14f)).Fade(0.1f, 0.3f).Normalise();
    }
}
