/*
 * Tests the camera seeker and the turret built on it: what they notice, how they pass from doubt
 * to engagement and back to idling, and what survives a save. Build makes a template of a root, a
 * pan and a head, and Spawn puts it in the world and runs one step. Intruder places something to
 * be seen, in front of seekers that stand at the origin facing forward. Tests then run the world
 * for set times and read the state, the target or the ammunition.
 */
using VeskFPS;
using VeskFPS.ModularFirearms;
using VeskFPS.Samples;
using VeskSaveGames.Serialization;
using static VeskFPS.Samples.AiSeeker;

namespace Highseat.Tests;

public sealed class SeekerTests : IDisposable
{
    private readonly TestWorld m_World = new();

    public void Dispose() => m_World.Dispose();

    /// <summary>
    /// The last case is only 6.7 m away, within range, but stands about 63 degrees above the line
    /// of sight, so it is the window that rules it out.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 8f, false, true)]
    [InlineData(0f, 0f, 11f, false, false)]
    [InlineData(0f, 0f, 8f, true, false)]
    [InlineData(0f, 0f, -5f, false, false)]
    [InlineData(0f, 6f, 3f, false, false)]
    public void SeesWhatIsInRangeInItsWindowAndUncovered(float x, float y, float z, bool isWalledOff, bool sees)
    {
        var camera = Spawn<CameraSeeker>();
        Intruder(new Vector3(x, y, z));
        if (isWalledOff)
            Scenery.Block(Vector3.Forward * 4f, new Vector3(5f, 5f, 0.2f));

        m_World.Run(0.5f);

        Assert.Equal(sees ? State.Suspicious : State.Idle, camera.state);
    }

    [Fact]
    public void DoubtsEngagesHuntsAndGivesUp()
    {
        var camera = Spawn<CameraSeeker>();
        List<State> entered = [];
        camera.onStateChanged += (_, to) => entered.Add(to);
        var intruder = Intruder(new Vector3(3f, -3f, 3f));

        // Doubt has to last about 2 s before the seeker engages: 1.9 s is too short and 2.1 s is
        // enough. The gap between them sends it back to idle, which the recorded states confirm.
        foreach (var (isThere, seconds) in ((bool, float)[])[(true, 1.9f), (false, 0.1f), (true, 2.1f)])
        {
            intruder.active = isThere;
            m_World.Run(seconds);
        }

        Assert.Equal(camera.m_ColourEngaged, camera.m_CameraLight.colour);
        // The seeker stands at the origin, so the intruder's position is also the direction to it.
        Assert.True(Vector3.Angle(camera.m_LookTransform.forward, intruder.transform.position) < 0.1f);
        intruder.active = false;
        // The hunt is given up after about 10 s without a sighting.
        m_World.Run(10.2f);
        Assert.Equal(
            [State.Suspicious, State.Idle, State.Suspicious, State.Engaged, State.Hunting, State.Idle], entered);
    }

    [Fact]
    public void PrefersTheFirstNameAndThenTheNearest()
    {
        var camera = Spawn<CameraSeeker>();
        Intruder(new Vector3(-1f, 0f, 2f), "B");
        Intruder(new Vector3(0f, 0f, 8f), "A");
        // B is nearest at 2.2 m but loses on its name. Of the two called A, this one is 5.4 m away
        // and the other 8 m.
        var nearerA = Intruder(new Vector3(2f, 0f, 5f), "A");

        m_World.Run(0.1f);

        Assert.Same(nearerA.transform, camera.currentTarget);
    }

    [Fact]
    public void DroopsWhenKilledAndIsLoadedSo()
    {
        CameraSeeker killed = Spawn<CameraSeeker>(), loaded = Spawn<CameraSeeker>();
        killed.AddDamage(50f);
        m_World.Run(1f);
        // Health given after death must not bring the seeker back.
        killed.AddHealth(10f);

        SaveRoundTrip.Copy(killed.sceneObject, loaded.sceneObject);
        m_World.Run(3f);

        // The loaded seeker never took damage itself, so its droop, its dark lamp and its disabled
        // state can only come from the save.
        Assert.All([killed, loaded], camera =>
        {
            Assert.Equal((State.Dead, false, false), (camera.state, camera.enabled, camera.m_CameraLight.isRunning));
            Assert.Equal(45f, camera.m_LookTransform.eulerAngles.X, 0.01f);
        });
    }

    [Fact]
    public void ASaveReadBeforeTheFirstFrameKeepsHealthFilterAndSearch()
    {
        var saved = Spawn<CameraSeeker>();
        (saved.state, saved.health, saved.inDamageFilter) = (State.Hunting, 20f, DamageFilter.AllTeam2);
        // Uses up 8 s of the hunt before saving, so that about 2 s are left to load.
        m_World.Run(8f);

        // Spawned without the step that Spawn would run, so the save is read before the first
        // frame, whose start-up must not overwrite it with defaults.
        var loaded = m_World.Spawn(Build<CameraSeeker>());
        SaveRoundTrip.Copy(saved, loaded);
        m_World.Run(1.8f);

        Assert.Equal((State.Hunting, 20f, DamageFilter.AllTeam2), (loaded.state, loaded.health, loaded.inDamageFilter));
        // Together 8 + 1.8 + 0.4 = 10.2 s, just past the end of the hunt. A search that started
        // afresh on loading would still be going on.
        m_World.Run(0.4f);
        Assert.Equal(State.Idle, loaded.state);
    }

    [Fact]
    public void AnIdleAngleBeyondItsListIsReadAsTheLast()
    {
        var camera = Spawn<CameraSeeker>(seeker => seeker.m_IdleRotations = [new(-20f, 0f), new(20f, 0f)]);
        SaveRoundTrip.Copy(
            writer =>
            {
                // Only indices 0 and 1 exist, so 7 has to be taken as 1, the angle of 20 degrees.
                // A pause of zero lets the head turn at once.
                writer.WriteValue(new VeskSerializationKey("idleTarget"), 7);
                writer.WriteValue(new VeskSerializationKey("pause"), 0f);
            },
            reader => camera.ReadProperties(reader, SaveRoundTrip.Track(camera.sceneObject)));

        m_World.Run(1f);

        Assert.Equal(20f, camera.currentRotation.X, 0.01f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATurretFiresOnThroughAReloadAndALoad(bool savesWhileReloading)
    {
        TurretSeeker saved = Spawn<TurretSeeker>(Arm), loaded = Spawn<TurretSeeker>(Arm);
        // Kept inactive so that it spends no ammunition of its own before the save is copied in.
        loaded.sceneObject.active = false;
        Intruder(Vector3.Forward * 5f);
        // Saves either in the middle of a reload or just after the first shot.
        m_World.RunUntil(() => savesWhileReloading ? saved.reloader!.isReloading : !saved.reloader!.full);

        loaded.sceneObject.active = true;
        SaveRoundTrip.Copy(saved.sceneObject, loaded.sceneObject);

        foreach (TurretSeeker turret in (TurretSeeker[])[loaded, saved])
        {
            m_World.RunUntil(() => turret.reloader!.isReloading, seconds: 3f);
            // The magazine holds 3, so a count of 1 after the reload means that the turret went on
            // to fire twice more.
            m_World.RunUntil(() => turret.reloader!.currentMagazine == 1, seconds: 3f);
        }

        loaded.AddDamage(50f);
        // No step runs in between: death must release the trigger at once.
        Assert.False(loaded.trigger!.pressed);
    }

    [Fact]
    public void ATurretWithoutAMagazineSaysSoOnce()
    {
        Spawn<TurretSeeker>(turret => turret.sceneObject.Add<AutomaticTrigger>());
        Intruder(Vector3.Forward * 5f);

        // Long enough to pass the doubt of about 2 s and then try to fire over many frames, which
        // must still log a single error.
        m_World.Run(4f);

        Assert.Contains("reloader", Assert.Single(m_World.TakeErrors()).ToString());
    }

    /// <summary>
    /// Unlimited ammunition lets the turret reload as often as a test needs, and a magazine of 3
    /// makes it do so soon.
    /// </summary>
    private static void Arm(TurretSeeker turret)
    {
        turret.sceneObject.Add<AutomaticTrigger>();
        turret.sceneObject.Add<InfiniteAmmo>();
        turret.sceneObject.Add<SimpleReloader>(it => it.m_MagazineSize = it.m_StartingMagazine = 3);
    }

    private static SceneObject Intruder(Vector3 position, string name = "Intruder")
    {
        var intruder = new SceneObject(name) { layer = PhysicsFilter.LayerIndex.AiVisibility };
        intruder.transform.position = position;
        // A trigger collider, on the layer set above, which can be noticed without blocking
        // anything.
        intruder.Add<SphereCollider>(sphere => (sphere.radius, sphere.isTrigger) = (0.2f, true));
        return intruder;
    }

    private static T Build<T>(Action<T>? configure = null) where T : CameraSeeker, new()
    {
        // The pan turns sideways and the head, its child, up and down, so the head's forward
        // direction combines both.
        SceneObject root = Template.Create("Seeker"), pan = root.AddChild("Pan"), head = pan.AddChild("Head");
        var seeker = root.Add<T>();
        (seeker.m_HorizontalServoTransform, seeker.m_VerticalServoTransform) = (pan.transform, head.transform);
        (seeker.m_LookTransform, seeker.m_CameraLight) = (head.transform, head.AddChild("Lamp").Add<Light>());
        // A single resting angle keeps an idle seeker facing forward, so the positions in the
        // tests hold.
        seeker.m_IdleRotations = [Vector2.Zero];
        configure?.Invoke(seeker);
        return seeker;
    }

    private T Spawn<T>(Action<T>? configure = null) where T : CameraSeeker, new()
    {
        T seeker = m_World.Spawn(Build(configure));
        m_World.Step();
        return seeker;
    }
}
