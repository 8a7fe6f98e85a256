/*
 * Checks where shots land, how fast they report flying, and what the hunt and the tracers make of
 * them. A typical test sets up targets, builds a gun with Carry (in the player's hands, muzzle off
 * to one side) or MountShooter (fixed at Origin), calls Shoot and then advances the world before
 * it reads the impacts. Results gather in m_Effect and m_Hunt. xUnit builds a new instance for
 * each case, so these fields start afresh, and Dispose closes the bench.
 */
using VeskFPS;
using VeskFPS.ModularFirearms;
using static Highseat.Tests.Shots;

namespace Highseat.Tests;

public sealed class ShooterTests : IDisposable
{
    private readonly GunBench m_Bench = new();
    private readonly NotingEffect m_Effect = NotingEffect.New();
    private readonly RecordingHunt m_Hunt = RecordingHunt.Begin();
    private readonly PooledObject m_Bullet = Round<BallisticProjectile>(bullet => bullet.m_RecycleDelay = 0f);

    private TestWorld world => m_Bench.world;

    public void Dispose() => m_Bench.Dispose();

    [Theory]
    [InlineData(UseCameraAim.HipFireOnly, false, true)]
    [InlineData(UseCameraAim.HipFireOnly, true, false)]
    [InlineData(UseCameraAim.AimDownSightsOnly, false, false)]
    [InlineData(UseCameraAim.AimDownSightsOnly, true, true)]
    [InlineData(UseCameraAim.HipAndAimDownSights, true, true)]
    [InlineData(UseCameraAim.Never, false, false)]
    public void OnlyAShotThatFollowsTheViewMeetsTheCrosshairAndTellsTheHunt(
        UseCameraAim mode, bool aims, bool followsView)
    {
        BoxCollider wall = Scenery.Block(Vector3.Forward * 30f, new Vector3(20f, 20f, 1f));
        var shooter =
            Carry<BallisticShooter>(added => (added.m_ProjectileTemplate, added.useCameraAim) = (m_Bullet, mode));
        shooter.firearm.aimToggleHold!.on = aims;
        world.Run(0.5f);

        shooter.Shoot(0f, m_Effect);
        world.Run(0.5f);

        // The muzzle is 0.3 m right of the eyes, so a round flying straight ahead strikes at x =
        // 0.3, while one turned towards the crosshair strikes at x = 0.
        Assert.Equal(followsView ? 0f : 0.3f, Assert.Single(m_Effect.impacts).hit.point.X, 0.03f);
        Assert.Equal(followsView ? wall : null, m_Hunt.recordedAim?.collider);
        Assert.Equal(wall, m_Hunt.shownAim);
    }

    [Fact]
    public void TheLastBulletsShotIsSlowAndItsFirstProjectileCarriesTheFlight()
    {
        Wall(30f);
        // The second pattern point sends its round sideways into this block, which starts 4.5 m
        // out and spans x 0.5 to 1.5, while the first round flies on to the wall.
        Scenery.Block(Origin + new Vector3(1f, 0f, 5f), Vector3.One);
        var shooter = m_Bench.MountShooter<PatternBallisticShooter>(added =>
            (added.m_ProjectileTemplate, added.m_PatternPoints) = (m_Bullet, [Vector2.Zero, new(10f, 0f)]));
        m_Hunt.isDownToLastTarget = true;

        shooter.Shoot(1f, m_Effect);
        world.Run(1f);
        // At 15 m/s the block is reached in about 0.3 s but the wall only after 2 s, so one second
        // in there is a single impact and the last bullet is still under way.
        Assert.Equal(15f, Assert.Single(m_Effect.impacts).speed, 0.01f);
        Assert.True(m_Hunt.isLastBulletFlying);

        // Neither a further shot nor a stray projectile joins it, or takes the camera from it.
        shooter.Shoot(1f, m_Effect);
        Fire(m_Bullet, Vector3.Forward * 100f, m_Effect);
        world.Run(0.5f);
        Assert.All(m_Effect.impacts[1..], impact => Assert.Equal(100f, impact.speed, 0.01f));
        Assert.True(m_Hunt.isLastBulletFlying);
        Assert.Equal(["fired"], m_Hunt.calls);

        // The flight has now lasted 1 + 0.5 + 0.7 = 2.2 s, enough for 33 m at 15 m/s, so the slow
        // round has met the wall and its impact is the last in the list.
        world.Run(0.7f);
        Assert.False(m_Hunt.isLastBulletFlying);
        Assert.Equal(Origin.Y, m_Effect.impacts[^1].hit.point.Y, 0.06f);
    }

    [Fact]
    public void AStickyLastBulletEndsItsFlightAsItSticks()
    {
        Wall(12f);
        var shooter = m_Bench.MountShooter<PatternBallisticShooter>(
            added => added.m_ProjectileTemplate = Round<StickyBallisticProjectile>());
        m_Hunt.isDownToLastTarget = true;

        shooter.Shoot(1f, m_Effect);
        Assert.True(m_Hunt.isLastBulletFlying);
        world.Run(1f);

        Assert.False(m_Hunt.isLastBulletFlying);
    }

    [Fact]
    public void PatternsAndConesLandAsTheyAreDrawn()
    {
        Wall(50f);
        // Gives the landing points relative to Origin, rounded to centimetres so that they compare
        // exactly. The list is cleared first because the shooters share one effect.
        Vector2[] Spots(IShooter shooter, float accuracy = 1f)
        {
            m_Effect.impacts.Clear();
            shooter.Shoot(accuracy, m_Effect);
            world.Run(1f);
            return [.. m_Effect.impacts.Select(impact => Vector2.Round((impact.hit.point - Origin).xy * 100f) / 100f)];
        }

        var rays = m_Bench.MountShooter<PatternHitscanShooter>(_ => { });
        Assert.Equal(rays.m_PatternPoints, Spots(rays));
        // Without accuracy the first ray leaves the centre, but by no more than 5 degrees, which
        // is 50 · tan 5° or about 4.37 m on this wall.
        Assert.InRange(Spots(rays, accuracy: 0f)[0].Length(), 0.05f, 50f * MathF.Tan(5f * Maths.k_DegreesToRadians));
        Assert.Equal([Vector2.Zero], Spots(m_Bench.MountShooter<SimpleBallisticShooter>(Load), accuracy: 0f));

        IShooter[] cones =
            [m_Bench.MountShooter<SpreadBallisticShooter>(Load), m_Bench.MountShooter<SpreadHitscanShooter>(_ => { })];
        foreach (IShooter cone in cones)
        {
            Vector2[] spots = Spots(cone);
            Assert.Equal(8, spots.Distinct().Count());
            Assert.All(
                spots, spot => Assert.InRange(spot.Length(), 0f, 50f * MathF.Tan(7.5f * Maths.k_DegreesToRadians)));
        }

        // Gravity is taken away so that a round lands where its direction points and can be
        // measured like a ray.
        void Load(BaseBallisticShooter shooter) => (shooter.m_ProjectileTemplate, shooter.m_Gravity) = (m_Bullet, 0f);
    }

    [Fact]
    public void ARayAimedByTheViewStillMeetsWhatStandsBeforeTheMuzzle()
    {
        var shooter = Carry<HitscanShooter>(added => added.m_TracerPrototype = Round<LineRendererHitscanTrail>());
        // The post covers x 0.2 to 0.4, so the view's line at x = 0 passes it while the line from
        // the muzzle at x = 0.3 runs into it.
        BoxCollider post = Scenery.Block(new Vector3(0.3f, 1f, 3f), new Vector3(0.2f, 4f, 0.2f));

        shooter.Shoot(1f, m_Effect);
        world.Step();

        Impact impact = Assert.Single(m_Effect.impacts);
        Assert.Equal((post, float.PositiveInfinity), (impact.hit.collider, impact.speed));
        Assert.Equal([shooter.m_MuzzleTip!.position, impact.hit.point], Assert.Single(Live<LineVisual>()).points);
    }

    /// <summary>
    /// Tracers number the bullets divided by the shots per tracer, rounded up, so 9 and 2 give 5.
    /// Zero shots per tracer means no tracers.
    /// </summary>
    [Theory]
    [InlineData(8, 2, 4)]
    [InlineData(9, 2, 5)]
    [InlineData(8, 0, 0)]
    public void TracersAreCutShortAndThenPutAway(int bullets, int shotsPerTracer, int tracers)
    {
        m_Bench.MountShooter<SpreadHitscanShooter>(added =>
        {
            (added.m_BulletCount, added.m_ShotsPerTracer, added.m_Cone) = (bullets, shotsPerTracer, 1f);
            added.m_TracerPrototype = Round<LineRendererHitscanTrail>();
        }).Shoot(1f, m_Effect);
        world.Step();

        Assert.Equal(tracers, Live<LineVisual>().Count);
        // Nothing stands in the rays' way, so the length measured is the tracer's own limit.
        Assert.All(
            Live<LineVisual>(), line => Assert.Equal(100f, Vector3.Distance(line.points[0], line.points[1]), 0.01f));
        world.Run(0.1f);
        Assert.Empty(Live<LineVisual>());
    }

    [Fact]
    public void ANoisyTrailRunsFromStartToEndThroughNoMoreThanItsPoints()
    {
        var trail = world.Spawn(Round<NoisyLineHitscanTrail>()).Get<NoisyLineHitscanTrail>()!;

        trail.Show(Origin, Origin + Vector3.Right * 1000f, size: 0.1f, time: 1f);

        List<Vector3> points = trail.Get<LineVisual>()!.points;
        Assert.Equal(500, points.Count);
        Expect.Near(Origin, points[0], 2f);
        // This holds only if x does not fall from one point to the next, so the noise may not fold
        // the line back on itself.
        Assert.Equal(points.OrderBy(point => point.X), points);
    }

    [Fact]
    public void AShooterWithoutATemplateOrAMuzzleShootsNothing()
    {
        IShooter[] shooters =
        [
            m_Bench.MountShooter<BallisticShooter>(_ => { }),
            m_Bench.MountShooter<PatternBallisticShooter>(_ => { }),
            m_Bench.Mount(gun => gun.Add<SimpleBallisticShooter>().m_ProjectileTemplate = m_Bullet).shooter!,
            m_Bench.Mount(gun => gun.Add<HitscanShooter>()).shooter!,
        ];

        // The query is lazy: the shots are fired while Assert.Equal walks it, so the check for
        // live projectiles has to come after that.
        var reported = shooters.Select(shooter =>
        {
            bool raised = false;
            shooter.onShoot += _ => raised = true;
            shooter.Shoot(1f, m_Effect);
            return raised;
        });

        Assert.Equal([true, false, true, false], reported);
        Assert.Empty(Live<RayProjectile>());
    }

    /// <summary>In the player's hands, with the muzzle 0.3 m to the right of the eyes.</summary>
    private T Carry<T>(Action<T> configure) where T : BaseMuzzleShooter, new() => m_Bench.Carry(gun =>
    {
        Transform muzzle = gun.With<AnimOnlyAimer>().AddChild("Muzzle").transform;
        muzzle.localPosition = new Vector3(0.3f, 0f, 0.6f);
        // The tip is assigned after configure has run, so a muzzle chosen in configure would be
        // overwritten.
        gun.Add(configure).m_MuzzleTip = muzzle;
    }).Get<T>()!;
}
