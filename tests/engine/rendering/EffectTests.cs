/*
 * Checks particle emitters, lines, debug lines and trails in a world whose time passes when a test
 * steps or runs it. Each test opens its own Studio, which installs itself as the painter,
 * configures an effect and reads the outcome from the component or from the view last painted.
 */
namespace Highseat.Tests;

public sealed class EffectTests
{
    /// <summary>
    /// A life of 9 s outlasts the run of 2.5 s, so no particle is lost from the count. The numbers
    /// fit a round of 1 s: without looping, a burst of 5 and 10 from the rate; with it, bursts at
    /// 0, 1 and 2 s and 25 from the rate.
    /// </summary>
    [Theory]
    [InlineData(false, 5 + 10)]
    [InlineData(true, 3 * 5 + 25)]
    public void PlayingEmitsABurstEachRoundAndARateWhileItLasts(bool looping, int count)
    {
        using var studio = new Studio();
        ParticleEmitter emitter = studio.Add<ParticleEmitter>(default, emitter =>
            (emitter.burst, emitter.rate, emitter.lifetime, emitter.looping) = (5, 10.1f, 9f, looping));

        emitter.Play();
        studio.world.Run(2.5f);

        Assert.Equal((count, looping), (emitter.particles.Length, emitter.isEmitting));
    }

    /// <summary>
    /// The single particle has no speed, so the centre of the bounds shows where its space took it
    /// from x 1: nowhere, 3 m with the emitter, or 2 m with the carrier.
    /// </summary>
    [Theory]
    [InlineData(ParticleSpace.World, 1f)]
    [InlineData(ParticleSpace.Local, 4f)]
    [InlineData(ParticleSpace.Custom, 3f)]
    public void LiveParticlesMoveWithTheirSpace(ParticleSpace space, float x)
    {
        using var studio = new Studio();
        Transform carrier = new SceneObject("Carrier").transform;
        carrier.SetPose(new Vector3(7f, 1f, 0f), Quaternion.FromEuler(0f, 90f, 0f));
        ParticleEmitter emitter = studio.Add<ParticleEmitter>(new Vector3(1f, 0f, 5f), emitter =>
            (emitter.space, emitter.customSpace, emitter.speed) = (space, carrier, 0f));

        emitter.Emit(1);
        emitter.transform.position += Vector3.Right * 3f;
        carrier.position += Vector3.Right * 2f;

        Assert.True(
            Vector3.Distance(new Vector3(x, 0f, 5f), emitter.bounds.centre) < 1e-4f, $"{emitter.bounds.centre}");
    }

    [Fact]
    public void ParticlesCanBeWrittenAndTheOldestGiveWayWhenFull()
    {
        using var studio = new Studio();
        ParticleEmitter emitter = studio.Add<ParticleEmitter>(default, emitter => emitter.capacity = 3);
        foreach (float size in (float[])[1f, 2f, 3f, 4f])
        {
            emitter.size = size;
            emitter.Emit(1);
        }

        // Size 1 has given way to size 4, so index 1 is size 3. The write reaches the emitter's
        // own particle, which the next step removes.
        emitter.particles[1].remainingLife = 0f;
        studio.world.Step();

        Assert.Equal([2f, 4f], emitter.particles.ToArray().Select(particle => particle.size));
    }

    [Fact]
    public void EveryKindOfEffectTurnsItsFrontToTheCamera()
    {
        using var studio = new Studio();
        var material = new Material { blending = Blending.Additive };
        foreach (ParticleFacing facing in Enum.GetValues<ParticleFacing>())
        {
            studio.Add<ParticleEmitter>(new Vector3(0f, 0f, 5f), emitter =>
                (emitter.material, emitter.look.facing, emitter.rotation) = (material, facing, Vector3.Up * 180f))
                    .Emit(3);
        }

        studio.Add<LineVisual>(
            default, line => (line.material, line.points) = (material, [new(-1f, 1f, 4f), new(2f, 0f, 9f)]));
        DebugLines.Draw(new Vector3(1f, 0f, 3f), new Vector3(-1f, 0f, 3f));
        studio.world.Step();

        Assert.Equal(5, studio.view.items.seeThrough.Length);
        Assert.Empty(DebugLines.lines);
        foreach (DrawItem item in studio.view.items.seeThrough)
        {
            foreach (int[] triangle in item.geometry.indices.ToArray().Chunk(3))
            {
                // With the camera at the origin, a corner is also the direction from the eye to
                // it. Corners (0, 0, 5), (0, 1, 5), (1, 1, 5) give the cross product (0, 0, -1)
                // and the dot product -5: a front.
                Vector3[] corners = Array.ConvertAll(triangle, index => item.geometry.vertices[index].position);
                Assert.True(
                    Vector3.Dot(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]), corners[0]) < 0f);
            }
        }
    }

    [Fact]
    public void ATrailIsAsLongAsItsLifetimeAndFadesAwayWhenItStopsEmitting()
    {
        using var studio = new Studio();
        // At 60 frames a second, half a second at a metre a frame is 30 m. Without width, the
        // bounds end exactly at the head.
        TrailVisual trail = studio.Add<TrailVisual>(default, trail => (trail.lifetime, trail.width) = (0.5f, 0f));
        for (int frame = 0; frame < 60; frame++)
        {
            trail.transform.position += Vector3.Right;
            studio.world.Step();
        }

        Assert.Equal(60f, trail.bounds.max.X);
        Assert.InRange(trail.bounds.size.X, 29f, 31f);

        trail.emitting = false;
        studio.world.Run(0.6f);
        Assert.Equal(0, trail.pointCount);
    }
}
