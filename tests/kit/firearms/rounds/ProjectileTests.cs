/*
 * Checks the flight of single projectiles from firing to the end of their life, including pooling,
 * teleporting, saving and sticking. Most tests set up a wall, fire a template with the Fire
 * helper, run the world and look at the impact noted by m_Effect or at the projectile itself.
 * Expected numbers follow the movement in fixed steps of 0.02 s, so they can differ from the
 * textbook formulas.
 */
using VeskFPS;
using VeskFPS.ModularFirearms;
using static Highseat.Tests.Shots;

namespace Highseat.Tests;

public sealed class ProjectileTests : IDisposable
{
    private readonly GunBench m_Bench = new();
    private readonly NotingEffect m_Effect = NotingEffect.New();

    private TestWorld world => m_Bench.world;

    public void Dispose() => m_Bench.Dispose();

    /// <summary>
    /// Each step moves first and adds gravity afterwards. At speed 100 the flight lasts 50 steps
    /// and drops 9.8 x 0.0004 x (50 x 49 / 2) = 4.8, not 4.9. At 800 a step covers 16 m, so only a
    /// sweep along the path can find a wall 0.01 thick.
    /// </summary>
    [Theory]
    [InlineData(100f, 4.8f)]
    [InlineData(800f, 0.065f)]
    public void ABulletDropsAndCannotSkipAThinWall(float speed, float drop)
    {
        Wall(100f, thickness: 0.01f);

        Fire(Round<BallisticProjectile>(), Vector3.Forward * speed, m_Effect, gravity: 9.8f);
        world.Run(1.2f);

        Impact impact = Assert.Single(m_Effect.impacts);
        Assert.Equal(drop, Origin.Y - impact.hit.point.Y, 0.01f);
        Assert.Equal(100f, impact.distance, 0.2f);
    }

    [Fact]
    public void ABulletLingersHiddenAndShowsAgainWhenItIsReused()
    {
        Wall(5f);
        PooledObject template = Round<BallisticProjectile>();
        RayProjectile first = Fire(template, Vector3.Forward * 100f);
        world.Run(0.4f);
        // After the hit the round stays active but unseen for a while, so it is still running here
        // and has ended 0.2 s later.
        Assert.Equal((true, false), (first.isRunning, first.meshRenderer!.enabled));
        Expect.Near(Origin + Vector3.Forward * 5f, first.transform.position);
        world.Run(0.2f);
        Assert.False(first.isRunning);

        // The pool must hand out the same object, with its mesh visible again. This time it flies
        // away from the wall and has to end without a hit.
        Assert.Same(first, Fire(template, Vector3.Back * 6000f));
        Assert.True(first.meshRenderer.enabled);
        world.Run(1.7f);
        Assert.False(first.isRunning);
    }

    [Fact]
    public void DragSlowsABulletButNotItsFall()
    {
        Fire(Round<BallisticProjectileWithSimpleDrag>(), new Vector3(0f, -20f, 50f), m_Effect);
        world.Run(3f);

        Impact impact = Assert.Single(m_Effect.impacts);
        Vector3 velocity = impact.direction * impact.speed;
        Assert.Equal(-20f, velocity.Y, 0.01f);
        // Forward speed shrinks by the factor 0.9875 per step, about 50 to 10.4 over the fall. The
        // tolerance of 0.3 covers a step more or less, which is worth about 0.13.
        Assert.Equal(50f * MathF.Pow(1f - 0.25f * 2.5f * 0.02f, 124.5f), velocity.Z, 0.3f);
    }

    [Fact]
    public void ParticlesStartClearOfTheMuzzleAndStopAtTheHit()
    {
        Wall(10f);
        // The null entry checks that a gap in the list is skipped.
        var template = Round<BallisticProjectileWithParticles>(
            round => round.m_ParticleSystems = [null, round.sceneObject.Add<ParticleEmitter>()]);
        var trail = Fire(template, Vector3.Forward * 20f).Get<ParticleEmitter>()!;

        bool[] emitting = world.Sample(0.6f, () => trail.isEmitting);

        // At speed 20 the wall is reached after 0.5 s, so the last sample at 0.6 s lies behind the
        // hit.
        Assert.Equal((false, true, false), (emitting[1], emitting[12], emitting[^1]));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATeleportTurnsTheFlight(bool relative)
    {
        var round = Fire(Round<BallisticProjectile>(), Vector3.Left * 50f, m_Effect);
        Wall(10f);

        // A relative teleport turns the old leftward flight by 90 degrees, which makes it forward.
        // An absolute one sends the round along the given rotation, so both cases hit the same
        // point.
        round.Teleport(Origin + Vector3.Up, Quaternion.FromEuler(0f, relative ? 90f : 0f, 0f), relative);
        world.Run(0.3f);

        Expect.Near(Origin + new Vector3(0f, 1f, 10f), Assert.Single(m_Effect.impacts).hit.point);
    }

    [Fact]
    public void ALoadedBulletLandsWhereTheSavedOneDoes()
    {
        Wall(100f);
        SaveRoundTrip.Track(m_Effect.sceneObject);
        var template = Round<BallisticProjectile>().Get<RayProjectile>()!;
        var (round, twin) = (world.Spawn(template), world.Spawn(template));
        round.Fire(Origin, Vector3.Forward * 100f, 9.8f, m_Effect, null, LayerMask.All);
        world.Run(0.3f);

        // The twin was never fired; its position, speed and effect come only from this copy.
        SaveRoundTrip.Copy(round, twin);
        world.Run(0.9f);

        Assert.Equal(2, m_Effect.impacts.Count);
        Assert.Equal(m_Effect.impacts[0].hit.point, m_Effect.impacts[1].hit.point);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AStickyRoundRidesOnWhatItHitUntilThatOrItsTimeIsGone(bool destroysTarget)
    {
        Transform wall = Wall(1f).transform;
        // A lifetime of 0.08 s is four steps. Three steps after the hit the bolt still runs unless
        // its wall is gone, and after five it has ended either way.
        var template = Round<StickyBallisticProjectile>(bolt =>
            (bolt.m_OffsetTransform, bolt.m_MaxLifetime) = (bolt.sceneObject.AddChild("Shaft").transform, 0.08f));
        var bolt = (StickyBallisticProjectile)Fire(template, Vector3.Forward * 100f);

        wall.position += Vector3.Right;
        world.Step();
        Expect.Near(Origin + new Vector3(1f, 0f, 1f), bolt.m_OffsetTransform!.position);

        if (destroysTarget)
            wall.sceneObject.Destroy();
        world.Step(2);
        Assert.Equal(!destroysTarget, bolt.isRunning);
        world.Step(2);
        Assert.False(bolt.isRunning);
    }
}
