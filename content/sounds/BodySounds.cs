/*
 * Renders the hunter's sounds, the voiced ones from two base cries, s_Grunt and s_Breath, uttered
 * through one throat length. Hurt, Collapse and Negative are copies of s_Grunt with some values
 * replaced, so a change to its loudness or edge reaches them too. Voice sets the peak and half
 * rate of all but BoneBreak.
 */
namespace Highseat.Content;

/// <summary>The hunter's own breath and voice.</summary>
public static class BodySounds
{
    // Centimetres from the vocal folds to the lips.
    private const float k_Throat = 17.5f;

    private static readonly Studio s_Studio = new("Body");

    private static readonly Cry s_Grunt = new(0.2f, [135f, 120f, 92f])
    {
        loudness = [1f, 0.8f, 0.3f, 0f],
        mouth = [0.6f, 0.4f, 0.15f],
        breath = 0.45f,
        rasp = 0.35f,
        edge = 1500f,
    };

    private static readonly Cry s_Breath = new(0.55f, 100f)
    {
        loudness = [0f, 0.8f, 1f, 0.45f, 0f],
        mouth = 0.6f,
        breath = 1f,
        rasp = 0f,
    };

    public static AudioClip BreathOut => s_Studio.Mono(Voice(0.15f), Exhale);

    /// <summary>A jump, a hard landing or a blow that does little harm.</summary>
    public static AudioClip[] Grunts => s_Studio.Takes(3, Voice(0.32f), synth => s_Grunt.Utter(synth, k_Throat));

    public static AudioClip[] Hurt => s_Studio.Takes(3, Voice(0.55f), synth =>
        (s_Grunt with { seconds = 0.36f, pitch = [165f, 190f, 150f, 105f], mouth = [0.9f, 0.8f, 0.3f], rasp = 0.5f })
        .Utter(synth, k_Throat)
        .Add(Synth.Thump(0.18f, 75f), 0.7f));

    /// <summary>A last groan, and a fall.</summary>
    public static AudioClip Collapse => s_Studio.Mono(Voice(0.6f), synth =>
        (s_Grunt with { seconds = 0.95f, pitch = [170f, 150f, 110f, 85f, 62f], rasp = 0.55f })
        .Utter(synth, k_Throat)
        .Add(synth.Rumble(0.4f, 300f).Add(Synth.Thump(0.35f, 58f)), 0.6f, at: 0.65f));

    /// <summary>
    /// The crackle is normalised before the burst and the thump join it, so that their gains are
    /// measured against a known level.
    /// </summary>
    public static AudioClip BoneBreak => s_Studio.Mono(0.55f, synth => synth.Crackle(0.16f, 420f, 1700f, 2f).Decay()
        .Normalise()
        .Add(synth.Burst(0.02f, 2300f))
        .Add(Synth.Thump(0.2f, 80f), 0.7f));

    /// <summary>A hummed "uh-uh".</summary>
    public static AudioClip Negative => s_Studio.Mono(Voice(0.25f), synth =>
    {
        // Both notes share this nearly closed mouth, and the second changes only the pitch. It
        // starts at 0.21 s, 0.05 s after the first ends.
        Cry hum = s_Grunt with { seconds = 0.16f, pitch = [138f, 132f], mouth = 0.1f, breath = 0.1f, rasp = 0.1f };
        return hum.Utter(synth, k_Throat).Add((hum with { pitch = [112f, 98f] }).Utter(synth, k_Throat), at: 0.21f);
    });

    private static Mastering Voice(float peak) => new(peak) { halfRate = true };

    /// <summary>
    /// The high-pass cuts away what lies below 300 Hz, the cry's own 100 Hz pitch included.
    /// </summary>
    private static Signal Exhale(Synth synth) => s_Breath.Utter(synth, k_Throat).HighPass(300f);
}
