using System.Runtime.CompilerServices;

namespace Highseat.Content;

/// <summary>
/// Stereo loops of each region's air and birds, levelled to be played at full volume. The two differ in length, so
/// that together they do not repeat within a hunt.
/// </summary>
public static class Ambience
{
    private const float k_WindSeconds = 15f;
    private const float k_BirdSeconds = 28f;
    private const float k_Overlap = 3f;

    private static readonly Studio s_Studio = new("Ambience");

    public static AudioClip PinewoodWind => Wind(0.13f, body: 480f, leaves: 0.45f, whistle: 0f);

    public static AudioClip FrostfellWind => Wind(0.17f, body: 560f, leaves: 0.12f, whistle: 0.8f);

    public static AudioClip PlainsWind => Wind(0.12f, body: 380f, leaves: 0.3f, whistle: 0.08f);

    public static AudioClip PinewoodBirds => Chorus(0.15f, Reverb.Woods,
        [(Birds.Thrush, 7, 1f), (Birds.Finch, 4, 0.7f), (Birds.Tit, 5, 0.45f), (Birds.Woodpecker, 2, 0.6f)]);

    public static AudioClip FrostfellBirds => Chorus(0.12f, Reverb.Valley,
        [(Birds.Raven, 3, 1f), (Birds.Bunting, 5, 0.4f), (Birds.Owl, 2, 0.55f)]);

    public static AudioClip PlainsBirds => Chorus(0.13f, Reverb.Woods,
        [(Birds.Dove, 3, 0.8f), (Birds.Weaver, 5, 0.7f), (Birds.Hornbill, 2, 0.6f), (Birds.Cricket, 9, 0.2f)]);

    /// <summary>A mono loop of small waves, for a source at the water's edge.</summary>
    public static AudioClip Water => s_Studio.Mono(Loop(0.25f, 9f), synth =>
    {
        const float seconds = 9f + k_Overlap;
        Contour waves = synth.Wander(seconds, 1.3f, 0.15f, 1f);
        return synth.Noise(seconds).BandPass(waves.Map(wave => 400f + 900f * wave), 0.8f).LowPass(3000f).Normalise()
            .Add(synth.Crackle(seconds, 45f, synth.Wander(seconds, 30f, 500f, 1700f), 22f), 0.7f)
            .Shape(waves)
            .Fade(k_Overlap, k_Overlap);
    });

    private static Mastering Loop(float peak, float seconds) => new(peak) { loopSeconds = seconds, halfRate = true };

    // Both ears hear the same gusts in different air. A gust is higher as well as louder.
    private static AudioClip Wind(
        float peak, float body, float leaves, float whistle, [CallerMemberName] string name = "") =>
        s_Studio.Stereo(Loop(peak, k_WindSeconds), synth =>
        {
            const float seconds = k_WindSeconds + k_Overlap;
            Contour gusts = synth.Wander(seconds, 0.45f, 0.35f, 1f);
            return Stereo.Wide(() => synth.Noise(seconds).LowPass(gusts * body).HighPass(110f).Normalise()
                .Add(synth.Noise(seconds).BandPass(gusts.Map(gust => 1600f + 1800f * gust), 0.6f).Normalise()
                    .Shape(gusts)
                    .Shape(synth.Wander(seconds, 7f, 0.65f, 1f)), leaves)
                .Add(synth.Noise(seconds).BandPass(gusts.Map(gust => 330f + 560f * gust), 22f).Normalise(), whistle)
                .Shape(gusts)
                .Shape(synth.Wander(seconds, 0.8f, 0.75f, 1f))
                .Fade(k_Overlap, k_Overlap));
        }, name);

    // Each singer takes its turns spread over the loop, near and far, to either side.
    private static AudioClip Chorus(
        float peak,
        Reverb place,
        (Func<Synth, Signal> sing, int turns, float gain)[] singers,
        [CallerMemberName] string name = "") =>
        s_Studio.Stereo(Loop(peak, k_BirdSeconds), synth =>
        {
            var chorus = new Stereo(k_BirdSeconds + k_Overlap);
            foreach ((Func<Synth, Signal> sing, int turns, float gain) in singers)
            {
                float firstTurn = synth.random.Range(0f, 1f);
                for (int turn = 0; turn < turns; turn++)
                {
                    float share = (firstTurn + turn + synth.random.Range(0f, 0.5f)) / turns % 1f;
                    float nearness = synth.random.Range(0.35f, 1f);
                    chorus.Add(sing(synth), gain * nearness, share * k_BirdSeconds, synth.random.Range(-0.85f, 0.85f));
                }
            }

            return chorus.Reverberate(place, 0.55f);
        }, name);
}
