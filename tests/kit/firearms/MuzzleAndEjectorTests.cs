/*
 * Tests what leaves a gun when it fires: flashes, smoke and spent shells. Most tests mount a gun
 * with one effect or ejector and call that module directly, while the player's shell and the
 * detached smoke need a carried gun. Ejectors share one pooled shell template, and the tests look
 * up the live shells in the world to check their number, motion and end.
 */
using VeskFPS;
using VeskFPS.ModularFirearms;
using static Highseat.Tests.Shots;
using static VeskFPS.ModularFirearms.AdvancedParticleMuzzleEffect;

namespace Highseat.Tests;

public sealed class MuzzleAndEjectorTests : IDisposable
{
    private readonly GunBench m_Bench = new();
    private readonly PooledObject m_Shell = Round<PhysicsBulletCasing>(casing =>
    {
        // Counted in the delay test, where a shell must be gone 2 s after it leaves.
        casing.m_Lifespan = 2f;
        casing.sceneObject.With<BoxCollider>(box => box.size = new Vector3(0.012f, 0.012f, 0.05f))
            .Add<RigidBody>().mass = 0.02f;
    });

    private TestWorld world => m_Bench.world;

    public void Dispose() => m_Bench.Dispose();

    [Fact]
    public void EveryShotAlertsTheAnimalsEvenWithoutAFlash()
    {
        var hunt = RecordingHunt.Begin();
        // None of the five is given a flash or particles, so the alert cannot depend on them.
        IMuzzleEffect[] muzzles =
        [
            Mounted<AudioOnlyMuzzleEffect>(), Mounted<SimpleParticleMuzzleEffect>(),
                Mounted<AdvancedParticleMuzzleEffect>(),
            Mounted<BasicSceneObjectMuzzleEffect>(), Mounted<RandomObjectMuzzleEffect>(),
        ];

        // Continuous fire must raise no alert of its own: six calls are made, but five alerts are
        // expected.
        muzzles[0].FireContinuous();
        Array.ForEach(muzzles, muzzle => muzzle.Fire());

        Assert.Equal(Enumerable.Repeat("alerted by Turret", muzzles.Length), hunt.calls);
    }

    [Fact]
    public void ASecondShotRestartsAFlash()
    {
        var muzzle =
            Mounted<BasicSceneObjectMuzzleEffect>(added => added.m_MuzzleFlash = added.sceneObject.AddChild("Flash"));
        muzzle.Fire();
        world.Step(2);
        muzzle.Fire();

        // Steps last 0.02 s, so this covers four. Had the first shot's time run on, the flash
        // would have gone out two steps sooner.
        Assert.Equal([true, true, true, false], world.Sample(0.08f, () => muzzle.muzzleFlash!.active));
    }

    [Fact]
    public void RandomFlashesRunOutAndComeBack()
    {
        // The empty entry checks that a gap in the list is passed over.
        var muzzle = Mounted<RandomObjectMuzzleEffect>(added =>
            added.m_MuzzleFlashes = [added.sceneObject.AddChild("One"), null, added.sceneObject.AddChild("Two")]);
        int ShowingAfterAShot(float seconds)
        {
            muzzle.Fire();
            world.Run(seconds);
            return muzzle.m_MuzzleFlashes.Count(flash => flash is { active: true });
        }

        // Shots fall at 0, 0.2, 0.3, 0.4 and 0.6 s. The third finds both flashes showing and can
        // add none, and by 1.2 s all are out.
        Assert.Equal([1, 2, 2, 1, 0], ((float[])[0.2f, 0.1f, 0.1f, 0.2f, 0.6f]).Select(ShowingAfterAShot));
    }

    [Fact]
    public void DetachedParticlesFindTheMuzzleForEachShotAndGoWithTheirGun()
    {
        ModularFirearm gun = m_Bench.Carry(root =>
        {
            var smoke = root.AddChild("Smoke")
                .Add<ParticleEmitter>(emitter => (emitter.burst, emitter.space) = (3, ParticleSpace.Local));
            smoke.transform.localPosition = Vector3.Forward;
            root.Add<AdvancedParticleMuzzleEffect>(muzzle => (muzzle.m_EffectTransform, muzzle.m_ParticleSystems) =
                (smoke.transform, [new() { particleSystem = smoke, space = SimulationSpace.World }]));
        });
        // Found beside the gun and no longer under it, so the smoke does not follow the gun by
        // parentage.
        var smoke = gun.transform.parent!.Find("ParticleSystems/Smoke")!.Get<ParticleEmitter>()!;

        // Moves the gun after the smoke was detached, so a position remembered from the start
        // would be wrong.
        gun.transform.localPosition = Vector3.Left;
        gun.muzzleEffect!.Fire();
        Expect.Near(gun.transform.PointToWorld(Vector3.Forward), smoke.particles[0].position);

        // The smoke is no child of the gun now, so it goes only if the effect removes it.
        gun.sceneObject.Destroy();
        world.Step(2);
        Assert.False(smoke.Exists());
    }

    [Fact]
    public void ThePlayersShellLeavesAfterItsDelayLandsAndIsPutAway()
    {
        ModularFirearm gun = m_Bench.Carry(root => root.Add<StandardShellEject>(ejector =>
        {
            (ejector.m_ShellEjectProxy, ejector.m_ShellTemplate, ejector.m_OutSpeed) = (root.transform, m_Shell, 1f);
            (ejector.m_DelayType, ejector.m_Delay) = (FirearmDelayType.ElapsedTime, 0.3f);
            ejector.m_AngularVelocityA = ejector.m_AngularVelocityB = Vector3.Up * 360f;
        }));

        // One step held and ten after make 0.22 s, short of the 0.3 s delay. The next 0.2 s passes
        // it.
        m_Bench.Pull(gun, after: 10);
        Assert.Empty(Live<PhysicsBulletCasing>());
        world.Run(0.2f);
        var body = Assert.Single(Live<PhysicsBulletCasing>()).Get<RigidBody>()!;
        Assert.True(body.isKinematic);

        // Near the eyes it is drawn with the rifle, which a scope's own camera leaves out.
        Assert.Equal(PhysicsFilter.LayerIndex.WieldablesFirstPerson, body.sceneObject.layer);

        world.Run(0.3f);
        Assert.Equal(PhysicsFilter.LayerIndex.Effects, body.sceneObject.layer);
        Assert.Equal(-1f, body.velocity.Z, 0.05f);
        // 360 degrees a second is one full turn, or tau in radians.
        Assert.Equal(MathF.Tau, body.angularVelocity.Length(), 0.3f);
        // About 2.1 s after the shot the shell lies on the floor. It left at 0.3 s and lives for 2
        // s, so by 2.4 s it must be back in the pool.
        world.Run(1.4f);
        Assert.InRange(body.position.Y, 0f, 0.05f);
        world.Run(0.3f);
        Assert.False(body.isRunning);
    }

    /// <summary>
    /// With time stopped the model still moves but no time passes, so the speeds must come out as
    /// zero and not as a division by zero.
    /// </summary>
    [Theory]
    [InlineData(1f, 5f)]
    [InlineData(0f, 0f)]
    public void SwappedShellsFlyOnAsTheirModelsMoved(float timeScale, float speed)
    {
        var ejector = Mounted<MultiObjectSwapEjector>(added => (added.m_ShellTemplate, added.m_TargetTransforms) =
            (m_Shell,
                [added.sceneObject.AddChild("Loaded").transform, null, added.sceneObject.AddChild("Spent").transform]));
        Transform model = ejector.m_TargetTransforms[0]!;
        // Of three targets one is empty and one hidden, so a single shell must appear.
        ejector.m_TargetTransforms[2]!.sceneObject.active = false;
        ejector.Eject();
        world.Step();

        // Moving 0.1 up in a 0.02 s step is a speed of 5, and turning 2 degrees in it is 100
        // degrees a second, which is 5 times 20.
        model.SetLocalPose(Vector3.Up * 0.1f, Quaternion.FromEuler(0f, -2f, 0f));
        Clock.timeScale = timeScale;
        world.Step();

        var body = Assert.Single(Live<PhysicsBulletCasing>()).Get<RigidBody>()!;
        Expect.Near(Vector3.Up * speed, body.velocity);
        Expect.Near(Vector3.Down * (speed * 20f * Maths.k_DegreesToRadians), body.angularVelocity);
        Assert.False(model.sceneObject.active);
    }

    [Fact]
    public void ParticleShellsBecomeBodiesAndLostOnesAreNotMissed()
    {
        var ejector = Mounted<ParticleToRigibodyShellEject>(added =>
        {
            (added.m_RigidbodyTemplate, added.m_MaxParticles) = (m_Shell, 2);
            added.m_ParticleSystem = added.sceneObject.Add<ParticleEmitter>(emitter =>
                (emitter.burst, emitter.lifetime, emitter.space) = (1, 0.5f, ParticleSpace.Local));
        });
        ejector.transform.position = Origin;
        void EjectThree()
        {
            for (int shell = 0; shell < 3; shell++)
                ejector.Eject();
            world.Step();
        }

        EjectThree();
        // Removes the particles before they can turn into bodies. The ejector must neither wait
        // for them nor count them against its limit of 2.
        ejector.m_ParticleSystem!.Clear();
        EjectThree();
        world.Run(0.5f);

        // Three were ejected after the clearing, but the particle limit lets two through.
        Assert.Equal(2, Live<PhysicsBulletCasing>().Count);
        Assert.All(Live<PhysicsBulletCasing>(), shell => Expect.Near(Origin, shell.transform.position, 1f));
    }

    /// <summary>
    /// The configuring is done on the template, and the component answered is the one on the
    /// spawned gun.
    /// </summary>
    private T Mounted<T>(Action<T>? configure = null) where T : Component, new() =>
        m_Bench.Mount(gun => gun.Add(configure)).Get<T>()!;
}
