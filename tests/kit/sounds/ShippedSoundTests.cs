/*
 * Measures the game's sounds as numbers: whether loops join smoothly and how loud a typical mix
 * becomes. The first test reads frames straight from the clips. The second plays clips through a
 * source and takes the peak of the mixed output with MeasurePeak.
 */
using Highseat.Content;

namespace Highseat.Tests;

public sealed class ShippedSoundTests
{
    [Fact]
    public void NoLoopClicksAtItsSeam()
    {
        AudioClip[] loops =
        [
            Music.MenuTheme, .. Music.HuntBeds, .. Ambience.PinewoodWind, .. Ambience.FrostfellWind, .. Ambience.PlainsWind,
            Ambience.PinewoodBirds, Ambience.FrostfellBirds, Ambience.PlainsBirds, .. Ambience.Water,
            BulletSounds.Flight, SurfaceSounds.Slide,
        ];

        // A click is a bend in the wave far sharper than those around it.
        Assert.All(loops, loop =>
        {
            // Wraps round the ends, so frame -1 is the last one. The clip has to be longer than
            // the 201 frames reached back.
            float At(int frame) => loop.FrameAt((frame + loop.frameCount) % loop.frameCount).X;
            // The second difference: zero along a straight line, as 0.1 - 2 * 0.2 + 0.3, but 1 for
            // a sudden step such as 0, 0, 1.
            float Bend(int frame) => MathF.Abs(At(frame - 1) - 2f * At(frame) + At(frame + 1));
            // Leaves out -1 and 0, the two frames whose bends span the seam.
            float sharpestNearby = Enumerable.Range(-200, 400).Where(frame => frame is < -1 or > 0).Max(Bend);
            Assert.True(MathF.Max(Bend(-1), Bend(0)) <= 1.5f * sharpestNearby, loop.name);
        });
    }

    [Fact]
    public void AShotStandsOutOfAHuntsAmbienceAndNothingClips()
    {
        using var world = new TestWorld();
        var source = new SceneObject("Sounds").Add<SoundSource>();
        foreach (AudioClip bed in (AudioClip[])[.. Ambience.FrostfellWind, Ambience.FrostfellBirds, Music.HuntBeds[0]])
            source.PlayOnce(bed);

        Assert.InRange(MeasurePeak(), 0.03f, 0.35f);

        // A drop of 1.2 dB is a factor of 10^(-1.2 / 20), about 0.871. The lower bound shows that
        // the loud sounds really drive the mix up to it.
        source.PlayOnce(RifleSounds.Shots(Calibre.Magnum)[0]);
        source.PlayOnce(AnimalCalls.Bear.attack[0]);
        source.PlayOnce(WorldSounds.Explosion);
        // Up to the limiter's ceiling, 1.2 dB below full scale.
        Assert.InRange(MeasurePeak(), 0.85f, 0.872f);
    }

    private static float MeasurePeak()
    {
        var samples = new float[4 * Sound.k_SampleRate];
        Sound.Fill(samples);
        // Absolute values, because a trough can be as loud as a crest.
        return samples.Max(MathF.Abs);
    }
}
