/*
 * Checks what ammo effects do at the point of impact: damage, push, falloff, penetration, ricochet
 * and explosion. A test puts walls or blocks at known offsets from Origin, creates an effect with
 * New, and calls Strike, which stands in for a shot. Follow-on effects are NotingEffect instances
 * that collect impacts, so the tests can read where, how fast and in which direction a ray or
 * projectile went on. Effects that launch a projectile need the world to run before the second
 * impact exists, while the ray effects are checked straight after the strike.
 */
using VeskFPS;
using VeskFPS.Constants;
using VeskFPS.ModularFirearms;
using static Highseat.Tests.Shots;
using static VeskFPS.ModularFirearms.AdvancedBulletAmmoEffect;
using static VeskFPS.ModularFirearms.BasePenetratingAmmoEffect;
using static VeskFPS.ModularFirearms.RicochetProjectileAmmoEffect;

namespace Highseat.Tests;

public sealed class AmmoEffectTests : IDisposable
{
    /// <summary>
    /// Field initializers run in textual order, so the bench exists before the effects and the
    /// bullet template are created.
    /// </summary>
    private readonly GunBench m_Bench = new();
    private readonly NotingEffect m_First = NotingEffect.New();
    private readonly NotingEffect m_Second = NotingEffect.New();
    private readonly PooledObject m_Bullet = Round<BallisticProjectile>();

    private TestWorld world => m_Bench.world;

    public void Dispose() => m_Bench.Dispose();

    [Fact]
    public void ABulletDamagesEveryHandlerAndPushesTheBody()
    {
        RigidBody crate = Scenery.Crate(Origin + Vector3.Forward * 5f, mass: 10f);
        IHealthManager health = Mortal(crate);
        // Mortal has already added one handler, so the crate now has two. Both pass on the hit, 25
        // each, which takes the health from 100 to 50. The push is 10 x 1.5 = 15 in all.
        crate.sceneObject.Add<BasicDamageHandler>();

        New<BulletAmmoEffect>().Strike();
        world.Step();

        Assert.Equal(50f, health.health);
        Assert.Equal(1.5f, crate.velocity.Z, 0.01f);
    }

    /// <summary>
    /// A round at speed 15 does no damage in Speed mode but full damage in Range mode at 90, so
    /// each mode looks at its own quantity only. The last row repeats the zero case as the last
    /// bullet and gets all 20.
    /// </summary>
    [Theory]
    [InlineData(FalloffMode.Range, 90f, 15f, false, 20f)]
    [InlineData(FalloffMode.Range, 150f, 15f, false, 15f)]
    [InlineData(FalloffMode.Range, 201f, 15f, false, 0f)]
    [InlineData(FalloffMode.None, 300f, 15f, false, 20f)]
    [InlineData(FalloffMode.Speed, 5f, 150f, false, 10f)]
    [InlineData(FalloffMode.Speed, 5f, 15f, false, 0f)]
    [InlineData(FalloffMode.Speed, 5f, 15f, true, 20f)]
    public void DamageFallsOffButNotForTheLastBullet(
        FalloffMode mode, float distance, float speed, bool isLast, float damage)
    {
        IHealthManager health = Mortal(Wall(distance));
        var hunt = RecordingHunt.Begin();
        // The flag and the aim have to be in place before TryStartLastBullet, which decides from
        // them whether this is the last bullet.
        hunt.isDownToLastTarget = isLast;
        hunt.RecordAim(new Hit(), Origin);
        hunt.TryStartLastBullet();

        // Randomising is turned off so that one strike gives an exact figure.
        New<AdvancedBulletAmmoEffect>(
            bullet => (bullet.m_FalloffMode, bullet.m_RandomiseDamage, bullet.m_MaxDamage) = (mode, false, 20f))
            .Strike(speed);

        Assert.Equal(100f - damage, health.health, 0.01f);
    }

    /// <summary>
    /// The limit lies between 0.1 and 0.2. When the ray fails, the setting picks which effect
    /// receives the hit on the first wall at 10. In the last row the wall is thin enough, but the
    /// range ends just behind it, and that counts as a failure too.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1000f, OnFailToPenetrate.InitialEffect, 10f, 20f)]
    [InlineData(0.2f, 1000f, OnFailToPenetrate.InitialEffect, 10f, null)]
    [InlineData(0.2f, 1000f, OnFailToPenetrate.SecondHitEffect, null, 10f)]
    [InlineData(0.05f, 10.1f, OnFailToPenetrate.Both, 10f, 10f)]
    public void ARayPassesThroughThinWallsOnly(
        float thickness, float range, OnFailToPenetrate onFail, float? first, float? second)
    {
        Wall(10f, thickness);
        Wall(20f);

        New<PenetratingHitscanAmmoEffect>(effect =>
        {
            (effect.m_InitialHitEffect, effect.m_SecondHitEffect, effect.m_OnFailToPenetrate) =
                (m_First, m_Second, onFail);
            (effect.m_MaxDistance, effect.m_MaxScatterAngle) = (range, 0f);
        }).Strike();

        Assert.Equal((first, second), (DistanceOf(m_First), DistanceOf(m_Second)));

        // Gives null for no impact and also for more than one, so an effect that ran twice fails
        // the comparison.
        static float? DistanceOf(NotingEffect effect) =>
            effect.impacts is [var only] ? MathF.Round(only.distance, 1) : null;
    }

    /// <summary>
    /// The wall takes about 283.3 off the speed: 425 leaves 141.7, and 200 is not enough to get
    /// through. An infinite speed, as of a ray, comes out as if it had been 850.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity, 566.7f)]
    [InlineData(425f, 141.7f)]
    [InlineData(200f, 0f)]
    public void AProjectileComesOutOfAWallWithWhatSpeedIsLeft(float speed, float speedLeft)
    {
        Wall(10f, thickness: 0.05f);
        Wall(20f);

        New<PenetratingProjectileAmmoEffect>(effect =>
        {
            (effect.m_InitialHitEffect, effect.m_SecondHitEffect, effect.m_ProjectileTemplate) =
                (m_First, m_Second, m_Bullet);
            effect.m_MaxScatterAngle = 0f;
        }).Strike(speed);
        world.Run(0.2f);

        Assert.Single(m_First.impacts);
        // The sum is 0 when nothing came through, which lets the stopped round share this check.
        Assert.Equal(speedLeft, m_Second.impacts.Sum(impact => impact.speed), 0.2f);
    }

    [Fact]
    public void SplintersOfAGrazingRayStayOutOfTheSurface()
    {
        // The ray climbs 0.05 for each metre sideways, so it meets this wall 4 m along. The
        // block's near face is at 19.5, which makes the shortest total path 4 + 15.5 = 19.5. The
        // distance check above 19 therefore holds only if the flight before the ricochet is
        // counted.
        Wall(0.2f);
        Scenery.Block(Origin + Vector3.Right * 20f, new Vector3(1f, 90f, 90f));

        New<RicochetHitscanAmmoEffect>(effect =>
        {
            (effect.m_HitEffect, effect.m_RicochetEffect) = (m_First, m_Second);
            (effect.m_SplitCount, effect.m_MaxScatterAngle) = (40, 45f);
        }).Strike(direction: new Vector3(1f, 0f, 0.05f));

        Assert.Single(m_First.impacts);
        Assert.Equal(40, m_Second.impacts.Count);
        Assert.All(m_Second.impacts, impact => Assert.True(impact.direction.Z < 0f && impact.distance > 19f));
    }

    /// <summary>
    /// The direction (4, 0, 3) meets the wall with a cosine of 0.6 to its normal, and the
    /// angle-based modes go 1 - 0.6 = 0.4 of the way from minimum to maximum: 0.2 to 0.7 gives 0.4
    /// x 200 = 80, and 20 to 70 gives 40.
    /// </summary>
    [Theory]
    [InlineData(RicochetSpeedMode.Multiplier, 0.2f, 1f, 40f)]
    [InlineData(RicochetSpeedMode.FixedSpeed, 70f, 1f, 70f)]
    [InlineData(RicochetSpeedMode.AngleBasedMultiplier, 0.2f, 0.7f, 80f)]
    [InlineData(RicochetSpeedMode.AngleBasedSpeed, 20f, 70f, 40f)]
    public void ARicochetLeavesAtItsModesSpeed(RicochetSpeedMode mode, float min, float max, float speed)
    {
        Wall(3f);
        // Catches the bounced round behind the start. Without gravity it arrives with the speed
        // and direction it had when it left the first wall.
        Wall(-4f);

        New<RicochetProjectileAmmoEffect>(effect =>
        {
            (effect.m_RicochetEffect, effect.m_ProjectileTemplate, effect.m_MaxScatterAngle, effect.m_Gravity) =
                (m_Second, m_Bullet, 0f, 0f);
            (effect.m_SpeedMode, effect.m_MinSpeedSetting, effect.m_MaxSpeedSetting) = (mode, min, max);
        }).Strike(200f, new Vector3(4f, 0f, 3f));
        world.Run(0.4f);

        Impact impact = Assert.Single(m_Second.impacts);
        Assert.Equal(speed, impact.speed, 0.01f);
        Expect.Near(new Vector3(0.8f, 0f, -0.6f), impact.direction);
    }

    /// <summary>
    /// At 60 degrees on stone the chance is about one half. For 100 rays the standard deviation is
    /// then 5, so 35 to 65 allows three of them to either side; narrower bounds would make the test
    /// fail at random.
    /// </summary>
    [Theory]
    [InlineData(FpsSurfaceMaterial.Wood, 0f, 100, 100)]
    [InlineData(FpsSurfaceMaterial.Wood, 50f, 0, 0)]
    [InlineData(FpsSurfaceMaterial.Stone, 0f, 0, 0)]
    [InlineData(FpsSurfaceMaterial.Stone, 60f, 35, 65)]
    [InlineData(FpsSurfaceMaterial.Stone, 80f, 100, 100)]
    public void TheMaterialAndTheAngleDecideHowManyRaysInAHundredGoOn(byte material, float angle, int least, int most)
    {
        Wall(2f, thickness: 0.05f).sceneObject.Add<SimpleSurface>().m_Surface = material;
        var physics = new SurfaceBulletPhysicsInfo();
        physics.Validate();
        physics.m_Penetration[FpsSurfaceMaterial.Wood].canPenetrate = true;
        physics.m_Ricochet[FpsSurfaceMaterial.Stone].canRicochet = true;
        var effect = New<SurfaceBulletPhysicsAmmoEffect>(added =>
            (added.m_HitEffect, added.m_SurfacePhysics, added.m_ProjectileTemplate) = (m_First, physics, m_Bullet));

        for (int shot = 0; shot < 100; shot++)
            effect.Strike(direction: Quaternion.FromEuler(0f, angle, 0f) * Vector3.Forward);
        world.Step(2);

        Assert.InRange(Live<RayProjectile>().Count, least, most);
        // Rounds through wood must be beyond the wall and rounds off stone in front of it. Where
        // no round goes on, the check passes on an empty list, and the count above is what
        // matters.
        Assert.All(Live<RayProjectile>(), round =>
            Assert.Equal(material == FpsSurfaceMaterial.Wood, round.transform.position.Z > 2f));
    }

    [Fact]
    public void EffectsThatNameEachOtherComeToAnEndAndOneThatNamesItselfIsRefused()
    {
        Wall(2f);
        Wall(-3f);
        var (ping, pong) = (New<RicochetHitscanAmmoEffect>(), New<RicochetHitscanAmmoEffect>());
        (ping.m_HitEffect, pong.m_HitEffect, ping.m_RicochetEffect) = (pong, ping, m_Second);

        ping.Strike();
        Assert.InRange(m_Second.impacts.Count, 1, 8);

        ping.m_HitEffect = ping;
        // Validation clears the reference to itself and reports one error. Being the only error,
        // it also shows that the longer loop above reported none.
        Template.Validate(ping.sceneObject);
        Assert.Null(ping.m_HitEffect);
        Assert.Single(world.TakeErrors());
    }

    [Fact]
    public void AnExplosiveRoundHurtsWhatStandsNearItsHit()
    {
        Wall(10f);
        // The blast is centred 0.5 in front of the wall, at 9.5, level with this block. Its near
        // side is 1.5 - 0.4 = 1.1 away, half the radius of 2.2, so half of 60 is dealt and 70
        // remains.
        IHealthManager bystander = Mortal(Scenery.Block(Origin + new Vector3(1.5f, 0f, 9.5f), Vector3.One * 0.8f));
        var blast = Round<PooledExplosion>(explosion => explosion.radius = 2.2f).Get<PooledExplosion>();

        New<PooledExplosionAmmoEffect>(
            effect => (effect.m_Explosion, effect.m_Damage, effect.m_NormalOffset) = (blast, 60f, 0.5f)).Strike();

        Assert.Equal(70f, bystander.health, 0.1f);
    }

    private static T New<T>(Action<T>? configure = null) where T : Component, new() =>
        new SceneObject("Ammo").Add(configure);

    /// <summary>
    /// Makes a thing able to lose health and returns the manager to read it from. It adds one
    /// damage handler; another one added by the caller makes a hit count twice.
    /// </summary>
    private static BasicHealthManager Mortal(Component thing)
    {
        var health = thing.sceneObject.Add<BasicHealthManager>();
        thing.sceneObject.Add<BasicDamageHandler>();
        return health;
    }
}
