/*
 * Checks that guided missiles find, follow and lose their targets. A missile is a template with a
 * steering motor, to which a tracker is added that supplies the point to steer at. Some tests fire
 * the template directly with a tracker that searches for itself; others use Launcher, where a
 * targeting system on the shooter feeds a TargetingSystemTracker on the missile once Shoot has
 * launched it. Results are read from the hits noted by m_Effect or from the tracker's target.
 * Templates must be complete before they are fired or spawned.
 */
using VeskFPS;
using VeskFPS.ModularFirearms;
using static Highseat.Tests.Shots;

namespace Highseat.Tests;

public sealed class GuidanceTests : IDisposable
{
    private readonly GunBench m_Bench = new();
    private readonly NotingEffect m_Effect = NotingEffect.New();

    private TestWorld world => m_Bench.world;

    public void Dispose() => m_Bench.Dispose();

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AMissileFindsTheNearestTaggedTarget(bool isDrunk, bool hasBody)
    {
        Target(new Vector3(-8f, 0f, 15f), tag: "");
        Target(new Vector3(-15f, 0f, 40f));
        // About 32.7 m from the start, against 42.7 for the other tagged block. The first block is
        // nearer, at 17, but must be passed over.
        BoxCollider nearest = Target(new Vector3(12f, 5f, 30f));
        PooledObject missile = isDrunk ? Missile<DrunkMissileMotor>() : Missile<SimpleSteeringMotor>();
        missile.sceneObject.Add<NearestObjectWithTagTracker>().m_DetectionCounter = 10f;
        if (hasBody)
            missile.sceneObject.Add<RigidBody>().isKinematic = true;

        var round = Fire(missile, Vector3.Forward * 15f, m_Effect);
        world.RunUntil(() => m_Effect.impacts.Count > 0, seconds: 8f);
        // Gives the missile time to move on if it wrongly could; it has to rest at the hit point.
        world.Step(2);

        Assert.Equal(nearest, m_Effect.impacts[0].hit.collider);
        Expect.Near(m_Effect.impacts[0].hit.point, round.transform.position);
    }

    [Fact]
    public void AMissileFliesStraightUntilItsDelayIsOverAndThenAtThePlayer()
    {
        ICharacter player = world.SpawnPlayer(feet: new Vector3(10f, 0f, 40f));
        PooledObject missile = Missile<SimpleSteeringMotor>();
        missile.sceneObject.Add<PlayerTracker>().m_TrackingDelay = 1f;

        var round = Fire(missile, Vector3.Forward * 20f, m_Effect);
        world.Run(0.9f);
        // Straight flight at 20 for 0.9 s covers 18 m. This is checked before the 1 s delay ends,
        // when the player to the side must not yet bend the path.
        Expect.Near(Origin + Vector3.Forward * 18f, round.transform.position, 0.5f);

        world.Run(5f);
        // Compares the root, because the hit may be on any collider below the player's object.
        Assert.Equal(player.transform, Assert.Single(m_Effect.impacts).hit.transform.root);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARaycastSystemGuidesToWhatWasOrIsAimedAt(bool continuous)
    {
        Wall(40f);
        var shooter = Launcher(gun => gun.Add<RaycastTargetingSystem>(
            system => (system.m_Continuous, system.m_MinInterval) = (continuous, 0.1f)));

        shooter.Shoot(1f, m_Effect);
        // Turns the shooter after launch. A continuous system sends the missile to the new aim at
        // x = 10, the other one to where the shooter aimed when it fired, x = 0.
        shooter.transform.LookAt(Origin + new Vector3(10f, 0f, 40f));
        world.Run(3f);

        Expect.Near(
            Origin + new Vector3(continuous ? 10f : 0f, 0f, 40f), Assert.Single(m_Effect.impacts).hit.point, 0.1f);
    }

    [Fact]
    public void ALaserGuidesOnlyWhileItsSpotShows()
    {
        Wall(80f);
        var shooter = Launcher(gun => gun.With<LaserTargetingSystem>().Add<WieldableLaserPointer>().m_StartOn = true);
        // The laser needs a step to put its spot on the wall before the missile asks for it.
        world.Step();

        shooter.Shoot(1f, m_Effect);
        var tracker = Assert.Single(Live<TargetingSystemTracker>());
        Assert.True(tracker.GetTargetPosition(out Vector3 spot));
        Expect.Near(Origin + Vector3.Forward * 80f, spot);

        shooter.Get<WieldableLaserPointer>()!.on = false;
        // The missile is still far from the wall at 80, so the target is lost because the spot
        // went out and not because the flight ended.
        world.Step(11);
        Assert.False(tracker.hasTarget);
    }

    [Fact]
    public void ATagFollowsItsTargetUntilThatIsGone()
    {
        Transform target = Target(Vector3.Forward * 60f).transform;
        var shooter = Launcher(gun => gun.Add<TargetTrackingAmmoEffect>().m_ValidObjectTags = "AI");
        var tagging = shooter.Get<TargetTrackingAmmoEffect>()!;
        int losses = 0;
        tagging.m_OnTargetLost.AddListener(() => losses++);
        // Tags the near face of the two-metre block, 1 m in front of its centre, and has to happen
        // before the shot so that the missile has a target from the start.
        tagging.Strike();
        shooter.Shoot(1f, m_Effect);
        var tracker = Assert.Single(Live<TargetingSystemTracker>());

        target.SetPose(Origin + Vector3.Right * 50f, Quaternion.FromEuler(0f, 90f, 0f));
        Assert.True(tracker.GetTargetPosition(out Vector3 spot));
        // The tag is kept relative to the target. A quarter turn swings the face that looked back
        // towards the left, so it now lies at 50 - 1 = 49.
        Expect.Near(Origin + Vector3.Right * 49f, spot);

        target.sceneObject.active = false;
        world.Step(5);
        Assert.Equal((false, 1), (tracker.hasTarget, losses));
    }

    [Fact]
    public void ALoadedSystemLetsGoOfAMissileThatHasEnded()
    {
        var tracker = new SceneObject("Missile").Add<TargetingSystemTracker>();
        // The tracker is outside the object being copied, so it is made known before the copy for
        // the saved reference to find it again.
        SaveRoundTrip.Track(tracker.sceneObject);
        var (saved, loaded) = (new SceneObject("Saved").Add<TargetTrackingAmmoEffect>(), new SceneObject("Loaded")
            .Add<TargetTrackingAmmoEffect>());
        saved.RegisterTracker(tracker);
        SaveRoundTrip.Copy(saved, loaded);

        // Reaching the tracker through the loaded system shows that the registration came across.
        // After the tracker is switched off, the second call must not hand it a target again.
        loaded.TagTarget(saved.transform, Vector3.Zero);
        Assert.True(tracker.hasTarget);
        tracker.sceneObject.active = false;
        loaded.TagTarget(saved.transform, Vector3.Zero);
        Assert.False(tracker.hasTarget);
    }

    [Fact]
    public void AMissileThatHadHitDoesNotHitAgainAfterALoad()
    {
        Wall(1f);
        SaveRoundTrip.Track(m_Effect.sceneObject);
        var round = world.Spawn(Missile<SimpleSteeringMotor>()).Get<RayProjectile>()!;
        // The wall is so near that this call already scores the hit, before the state is copied.
        // If the twin forgot it, two impacts would be noted.
        round.Fire(Origin, Vector3.Forward * 100f, 0f, m_Effect, null, LayerMask.All);
        var twin = world.Spawn(Missile<SimpleSteeringMotor>()).Get<RayProjectile>()!;

        SaveRoundTrip.Copy(round.sceneObject, twin.sceneObject);
        world.Run(0.6f);

        Assert.Single(m_Effect.impacts);
        Assert.False(twin.Exists());
    }

    /// <summary>
    /// Builds only the template with its motor. The caller adds the tracker; without one the
    /// missile has nothing to steer towards.
    /// </summary>
    private static PooledObject Missile<TMotor>() where TMotor : Component, new() =>
        Round<GuidedBallisticProjectile>(missile => missile.sceneObject.Add<TMotor>());

    private static BoxCollider Target(Vector3 offset, string tag = "AI")
    {
        BoxCollider target = Scenery.Block(Origin + offset, new Vector3(2f));
        (target.sceneObject.tag, target.sceneObject.layer) = (tag, PhysicsFilter.LayerIndex.CharacterControllers);
        return target;
    }

    private SimpleBallisticShooter Launcher(Action<SceneObject> addSystem) =>
        m_Bench.MountShooter<SimpleBallisticShooter>(shooter =>
        {
            (shooter.m_ProjectileTemplate, shooter.m_MuzzleSpeed) = (Missile<SimpleSteeringMotor>(), 20f);
            // Needs the template assigned just above. The tracker goes on the missile and the
            // system on the shooter, and the two are linked when a shot is fired.
            shooter.m_ProjectileTemplate.sceneObject.Add<TargetingSystemTracker>();
            addSystem(shooter.sceneObject);
        });
}
