/*
 * Builds the clips for bullets and boots on each substance by layering short synthesised noises.
 * Impacts picks its recipe in Impact; Steps, Jumps and Landings share the recipes in Tread and add
 * a second tread, a swish or a thump. Both switches draw on the small helpers below them, which
 * return a new Signal that the chained calls then change in place. Gains inside a recipe only set
 * the balance between layers, because the Mastering passed to the studio fixes the final peak.
 * Slide takes no substance and is the one loop.
 */
namespace Highseat.Content;

/// <summary>What a surface sounds like.</summary>
public enum Substance
{
    Earth,
    Grass,
    Gravel,
    Stone,
    Snow,
    /// <summary>
    /// The one substance whose tread has no Footfall under it: Splash replaces the boot entirely.
    /// </summary>
    Water,
    Wood,
    Plastic,
    Metal,
    HollowMetal,
    /// <summary>
    /// Shares its tread with Plastic but has an impact of its own.
    /// </summary>
    Glass,
    /// <summary>
    /// Has no arm in either switch, so it takes the default of both. A new member without arms
    /// would also sound like this instead of failing.
    /// </summary>
    Flesh,
}

/// <summary>Bullets and feet meeting each substance.</summary>
public static class SurfaceSounds
{
    private static readonly Studio s_Studio = new("Surface");
    /// <summary>
    /// Half rate suits sounds with nothing above 9 kHz, so keep that limit in mind when brightening
    /// a tread.
    /// </summary>
    private static readonly Mastering s_Underfoot = new(0.24f) { halfRate = true };
    /// <summary>
    /// Copies s_Underfoot, half rate included, so it must stay below it: static fields initialise
    /// in textual order.
    /// </summary>
    private static readonly Mastering s_Heavily = s_Underfoot with { peak = 0.45f };

    /// <summary>
    /// The bare 0.7f converts to a Mastering at full rate. Drive scales to a peak of 1 before and
    /// after its curve, which lifts quiet detail: a sample at 0.1 ends near 0.17.
    /// </summary>
    public static AudioClip[] Impacts(Substance substance) =>
        s_Studio.Takes(3, 0.7f, synth => Impact(synth, substance).Drive(1.6f), $"Impact {substance}");

    /// <summary>A boot comes down, heel and then toe.</summary>
    public static AudioClip[] Steps(Substance substance) => s_Studio.Takes(4, s_Underfoot, synth =>
        Tread(synth, substance).Add(Tread(synth, substance), synth.About(0.5f), at: synth.About(0.085f, 0.2f)),
        $"Step {substance}");

    /// <summary>A boot pushes off.</summary>
    public static AudioClip[] Jumps(Substance substance) => s_Studio.Takes(2, s_Underfoot, synth =>
        Tread(synth, substance).Add(synth.Swish(0.22f, [700f, 1600f], 0.7f), 0.4f, at: 0.02f),
        $"Jump {substance}");

    /// <summary>Both boots come down, with the body's weight.</summary>
    public static AudioClip[] Landings(Substance substance) => s_Studio.Takes(2, s_Heavily, synth =>
        Tread(synth, substance)
            .Add(Tread(synth, substance), 0.9f, at: 0.03f)
            .Add(Synth.Thump(0.22f, 70f), 0.9f)
            .Add(synth.Swish(0.25f, [1500f, 700f], 0.7f), 0.2f, at: 0.04f),
        $"Landing {substance}");

    /// <summary>A loop for sliding over any ground.</summary>
    public static AudioClip Slide => s_Studio.Mono(new Mastering(0.3f) { loopSeconds = 1.5f }, synth =>
        synth.Crackle(1.8f, 2500f, 1700f, 0.8f)
            .Add(synth.Noise(1.8f).LowPass(420f).Normalise(), 0.7f)
            .Fade(0.3f, 0.3f));

    /// <summary>
    /// Arms may return any peak, since Drive in Impacts normalises the result.
    /// </summary>
    private static Signal Impact(Synth synth, Substance substance) => substance switch
    {
        Substance.Earth => Thud(synth, 95f).Add(Spray(synth, 0.45f, 500f, 1900f), 0.35f, at: 0.02f),
        Substance.Grass => Thud(synth, 105f).Add(Spray(synth, 0.35f, 2500f, 3800f), 0.4f),
        Substance.Gravel => Thud(synth, 120f).Add(Spray(synth, 0.6f, 450f, 2900f), 0.9f),
        Substance.Stone => synth.Burst(0.07f, 2400f, 0.6f)
            .Add(Thud(synth, 190f), 0.5f)
            .Add(Spray(synth, 0.45f, 160f, 3400f), 0.35f, at: 0.03f)
            .Add(synth.Burst(0.6f, [synth.About(3600f, 0.2f), 2100f, 1500f, 1200f], 40f, attack: 0.03f), 0.3f),
        Substance.Snow => synth.Rumble(0.25f, 420f).Add(synth.Burst(0.45f, [2600f, 1400f], 0.6f, attack: 0.02f), 0.3f),
        Substance.Water => Splash(synth, 0.7f).Add(Synth.Ping(0.16f, [220f, 620f]), 0.8f, at: 0.02f),
        Substance.Wood => Knock(synth, 290f, 0.17f)
            .Add(synth.Burst(0.04f, 1900f), 0.8f)
            .Add(Spray(synth, 0.25f, 350f, 2500f), 0.45f),
        Substance.Plastic => Knock(synth, 620f, 0.09f).Add(synth.Burst(0.03f, 2800f), 0.7f),
        Substance.Metal => synth.Ring(0.7f, synth.About(1250f)).Add(synth.Burst(0.03f, 3500f, 0.6f), 1.2f),
        Substance.HollowMetal => synth.Ring(0.6f, synth.About(330f))
            .Add(synth.Ring(0.35f, synth.About(870f)), 0.7f)
            .Add(synth.Burst(0.04f, 2400f, 0.6f)),
        Substance.Glass => synth.Burst(0.12f, 4800f, 0.7f)
            .Add(synth.Scatter(0.5f, 22, () => synth.Ring(0.13f, synth.About(4000f, 0.4f))), 0.6f),
        _ => Thud(synth, 85f).Add(synth.Burst(0.06f, 850f, 1.3f), 0.8f),
    };

    /// <summary>
    /// The closing Normalise covers every arm, so callers can weigh a tread against other layers
    /// whatever its recipe adds up to, as with gravel's crunch at 1.5.
    /// </summary>
    private static Signal Tread(Synth synth, Substance substance) => (substance switch
    {
        Substance.Earth => Footfall(synth).Add(Crunch(synth, 0.16f, 1200f, 1500f), 0.4f),
        Substance.Grass => Footfall(synth).Add(Crunch(synth, 0.3f, 4000f, 3300f), 0.8f),
        Substance.Gravel => Footfall(synth).Add(Crunch(synth, 0.3f, 900f, 2300f), 1.5f),
        Substance.Stone => Footfall(synth).Add(synth.Burst(0.05f, synth.About(1400f)), 0.7f)
            .Add(Crunch(synth, 0.1f, 500f, 3500f), 0.25f),
        Substance.Snow => Footfall(synth).Gain(0.6f)
            .Add(synth.Crackle(0.2f, 1100f, [700f, 1300f], 3f).Shape([0.3f, 1f, 0.7f, 0f]))
            .Add(Crunch(synth, 0.3f, 3000f, 2600f), 0.45f),
        Substance.Water => Splash(synth, 0.45f),
        Substance.Wood => Footfall(synth).Add(Knock(synth, 170f, 0.14f), 0.9f),
        Substance.Plastic or Substance.Glass => Footfall(synth).Add(Knock(synth, 760f, 0.05f), 0.5f),
        Substance.Metal => Footfall(synth).Add(synth.Ring(0.16f, synth.About(720f)), 0.45f),
        Substance.HollowMetal => Footfall(synth).Add(synth.Ring(0.32f, synth.About(240f)), 0.7f),
        _ => Footfall(synth),
    }).Normalise();

    /// <summary>
    /// Peaks at 1, so the gains in Tread are relative to the boot itself.
    /// </summary>
    private static Signal Footfall(Synth synth) => synth.Rumble(0.13f, synth.About(330f), attack: 0.005f)
        .Add(Synth.Thump(0.09f, synth.About(85f)), 0.25f)
        .Normalise();

    /// <summary>
    /// The rumble's contour scales with the pitch: 95 gives a glide from 1140 to 380 over a thump
    /// near 95.
    /// </summary>
    private static Signal Thud(Synth synth, float hertz) =>
        synth.Rumble(0.2f, [12f * hertz, 4f * hertz]).Add(Synth.Thump(0.16f, synth.About(hertz)), 0.7f).Normalise();

    private static Signal Knock(Synth synth, float hertz, float seconds) =>
        synth.Ring(seconds, synth.About(hertz)).Add(synth.Burst(seconds, 1.5f * hertz, 2f), 0.6f).Normalise();

    /// <summary>
    /// The low-pass follows the pitch, so 3500 puts its corner at 8750 Hz. Normalise comes last
    /// because the filter and the decay both alter the peak.
    /// </summary>
    private static Signal Crunch(Synth synth, float seconds, float grains, float hertz) =>
        synth.Crackle(seconds, grains, synth.About(hertz, 0.15f), 0.9f).LowPass(2.5f * hertz).Decay(0.035f).Normalise();

    /// <summary>
    /// Five points divide the length into quarters: a spray of 0.6 seconds is down to 0.45 after
    /// 0.15 seconds and reaches zero at its end.
    /// </summary>
    private static Signal Spray(Synth synth, float seconds, float grains, float hertz) =>
        synth.Crackle(seconds, grains, synth.About(hertz), 2f).Shape([1f, 0.45f, 0.2f, 0.08f, 0f]).Normalise();

    // A bubble's note rises as it nears the surface.
    private static Signal Splash(Synth synth, float seconds) => synth
        .Burst(seconds, [1300f, 3200f], 0.7f, attack: 0.02f)
        .Add(synth.Scatter(0.7f * seconds, 14, () =>
        {
            // Held in a local so that both ends of the glide share one value, as in 1100 to 1870;
            // separate calls could make the note fall.
            float hertz = synth.About(1100f, 0.55f);
            return Synth.Ping(0.06f, [hertz, 1.7f * hertz]);
        }), 0.5f, at: 0.03f);
}
