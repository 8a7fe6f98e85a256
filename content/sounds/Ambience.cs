using System.Runtime.CompilerServices;

namespace Highseat.Content;

/// <summary>
/// Stereo loops of each region's air and birds, levelled to be played at full volume, and the birds' calls that are
/// scattered over them. Every bed is made of loops whose lengths share no factor, so that together they do not come
/// round the same within a hunt, and the calls never come at the same times.
/// </summary>
public static class Ambience
{
    // Seconds of each layer of wind: the whole comes round only after hours.
    private static readonly float[] s_WindLayers = [23f, 31f, 37f];
    private static readonly float[] s_WaterLayers = [13f, 19f];
    private const float k_BirdSeconds = 47f;
    private const float k_Overlap = 3f;

    private static readonly Studio s_Studio = new("Ambience");

    public static AudioClip[] PinewoodWind => Wind(0.13f, body: 480f, leaves: 0.45f, whistle: 0f);

    public static AudioClip[] FrostfellWind => Wind(0.17f, body: 560f, leaves: 0.12f, whistle: 0.8f);

    public static AudioClip[] PlainsWind => Wind(0.12f, body: 380f, leaves: 0.3f, whistle: 0.08f);

    /// <summary>A far chorus, sparse enough that the scattered calls stand out over it.</summary>
    public static AudioClip PinewoodBirds => Chorus(0.15f, Reverb.Woods,
        [(Birds.Thrush, 6, 1f), (Birds.Finch, 4, 0.7f), (Birds.Tit, 4, 0.45f), (Birds.Woodpecker, 2, 0.6f)]);

    public static AudioClip FrostfellBirds => Chorus(0.12f, Reverb.Valley,
        [(Birds.Raven, 3, 1f), (Birds.Bunting, 4, 0.4f), (Birds.Owl, 2, 0.55f)]);

    public static AudioClip PlainsBirds => Chorus(0.13f, Reverb.Woods,
        [(Birds.Dove, 3, 0.8f), (Birds.Weaver, 4, 0.7f), (Birds.Hornbill, 2, 0.6f), (Birds.Cricket, 8, 0.2f)]);

    /// <summary>Calls of the region's birds, several takes of each, to be drawn from at random times.</summary>
    public static AudioClip[] PinewoodCalls => Calls(Reverb.Woods,
        [(Birds.Thrush, 4, 1f), (Birds.Finch, 3, 0.7f), (Birds.Tit, 3, 0.5f), (Birds.Woodpecker, 2, 0.6f)]);

    public static AudioClip[] FrostfellCalls => Calls(Reverb.Valley,
        [(Birds.Raven, 4, 1f), (Birds.Bunting, 4, 0.45f), (Birds.Owl, 2, 0.6f)]);

    public static AudioClip[] PlainsCalls => Calls(Reverb.Woods,
        [(Birds.Dove, 3, 0.8f), (Birds.Weaver, 4, 0.7f), (Birds.Hornbill, 3, 0.6f), (Birds.Cricket, 2, 0.25f)]);

    /// <summary>Mono loops of small waves of two lengths, for sources at the water's edge.</summary>
    public static AudioClip[] Water => [.. s_WaterLayers.Select((seconds, layer) => s_Studio.Mono(
        Loop(0.25f / MathF.Sqrt(s_WaterLayers.Length), seconds),
        synth =>
        {
            float length = seconds + k_Overlap;
            Contour waves = synth.Wander(length, 1.3f, 0.15f, 1f);
            return synth.Noise(length).BandPass(waves.Map(wave => 400f + 900f * wave), 0.8f).LowPass(3000f).Normalise()
                .Add(synth.Crackle(length, 45f, synth.Wander(length, 30f, 500f, 1700f), 22f), 0.7f)
                .Shape(waves)
                .Fade(k_Overlap, k_Overlap);
        },
        $"Water {layer + 1}"))];

    private static Mastering Loop(float peak, float seconds) => new(peak) { loopSeconds = seconds, halfRate = true };

    // Both ears hear the same gusts in different air. A gust is higher as well as louder. Each layer is a whole wind
    // of its own, at a level that keeps the sum of them as loud as one.
    private static AudioClip[] Wind(
        float peak, float body, float leaves, float whistle, [CallerMemberName] string name = "") =>
        [.. s_WindLayers.Select((loopSeconds, layer) => s_Studio.Stereo(
            Loop(peak / MathF.Sqrt(s_WindLayers.Length), loopSeconds),
            synth =>
            {
                float seconds = loopSeconds + k_Overlap;
                Contour gusts = synth.Wander(seconds, 0.45f, 0.35f, 1f);
                return Stereo.Wide(() => synth.Noise(seconds).LowPass(gusts * body).HighPass(110f).Normalise()
                    .Add(synth.Noise(seconds).BandPass(gusts.Map(gust => 1600f + 1800f * gust), 0.6f).Normalise()
                        .Shape(gusts)
                        .Shape(synth.Wander(seconds, 7f, 0.65f, 1f)), leaves)
                    .Add(synth.Noise(seconds).BandPass(gusts.Map(gust => 330f + 560f * gust), 22f).Normalise(), whistle)
                    .Shape(gusts)
                    .Shape(synth.Wander(seconds, 0.8f, 0.75f, 1f))
                    .Fade(k_Overlap, k_Overlap));
            },
            $"{name} {layer + 1}"))];

    // One call in its place, mono, for a source that is put somewhere about the listener.
    private static AudioClip[] Calls(
        Reverb place,
        (Func<Synth, Signal> sing, int takes, float gain)[] singers,
        [CallerMemberName] string name = "") =>
        [.. singers.SelectMany((singer, kind) => Enumerable.Range(1, singer.takes).Select(take => s_Studio.Mono(
            new Mastering(0.4f * singer.gain) { halfRate = true },
            synth =>
            {
                Signal call = singer.sing(synth);
                return call.Add(place.Answer(call).left, 0.35f);
            },
            $"{name} {kind + 1}.{take}")))];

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
