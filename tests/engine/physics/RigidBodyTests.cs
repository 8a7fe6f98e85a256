/*
 * Runs the physics simulation through whole scenes and checks where bodies end up: stacking, fast
 * impacts, sliding, gravity, bouncing, pushes, kinematic motion and frozen time. Each test opens a
 * TestWorld, sets the clock or the gravity if it needs to, builds bodies, then advances with Run,
 * RunUntil or Step and compares the outcome with a value worked out by hand. Tests that take a
 * ground name get their floor from one helper, so the same expectations apply to a slab, a terrain
 * and a triangle mesh.
 */
namespace Highseat.Tests;

public sealed class RigidBodyTests
{
    [Theory]
    [InlineData(0.002f, "slab")]
    [InlineData(0.02f, "slab")]
    [InlineData(0.0334f, "slab")]
    [InlineData(0.0334f, "terrain")]
    [InlineData(0.02f, "mesh")]
    public void AStackOfCratesRestsAndFallsWhenItsFloorGoes(float step, string ground)
    {
        using var world = new TestWorld();
        Clock.fixedStep = step;
        var floor = Ground(ground);
        // Each crate starts 0.02 above the one below and 0.03 further along x, so the stack has to
        // settle a little and stand slightly askew. At rest the centres should be at 0.5, 1.5 and
        // so on.
        RigidBody[] stack =
            [.. Enumerable.Range(0, 5).Select(i => Scenery.Crate(new Vector3(0.03f * i, 0.52f + i * 1.02f, 0.3f)))];

        world.Run(6f);

        for (int i = 0; i < stack.Length; i++)
            Assert.InRange(Vector3.Distance(new Vector3(0.03f * i, 0.5f + i, 0.3f), stack[i].position), 0f, 0.07f);
        // The stack has to fall asleep, or the next part would not show that removing the floor
        // wakes sleeping bodies.
        Assert.DoesNotContain(stack, crate => crate.solved.isAwake);

        floor.enabled = false;
        world.Run(1f);
        // One second of free fall gives about -9.8, so -8 leaves room for a short delay but not
        // for a crate that stayed asleep.
        Assert.All(stack, crate => Assert.True(crate.velocity.Y < -8f));
    }

    [Theory]
    [InlineData("slab")]
    [InlineData("terrain")]
    [InlineData("mesh")]
    public void SmallFastThingsDoNotPassThroughTheGround(string ground)
    {
        using var world = new TestWorld();
        Clock.fixedStep = 0.0334f;
        Ground(ground);
        var random = new Random(3);
        List<RigidBody> casings = [];
        for (int i = 0; i < 60; i++)
        {
            var casing = new SceneObject("Casing") { layer = 3 };
            casing.transform.SetPose(new Vector3(0f, 1f + i * 0.03f, 0f), Quaternion.FromEuler(i * 20f, i * 50f, 0f));
            if (i % 2 == 0)
                casing.Add<CapsuleCollider>(capsule => (capsule.radius, capsule.height) = (0.006f, 0.07f));
            else
                casing.Add<BoxCollider>(box => box.size = new Vector3(0.012f, 0.07f, 0.012f));

            var body = casing.Add<RigidBody>(body => (body.mass, body.angularDrag) = (0.02f, 2f));
            // The last casing starts at 29.5 downwards, which is almost 1 unit in a step of 0.0334
            // and some eighty times its thickness. Checking for overlap only at the end of a step
            // would miss the ground. The fixed seed makes every run the same.
            body.velocity = new Vector3(random.NextSingle() * 4f, -i * 0.5f, random.NextSingle() * 4f);
            body.angularVelocity = Vector3.Right * 30f;
            casings.Add(body);
        }

        // Casings start 0.03 apart but are 0.07 long, so without this they would overlap and push
        // each other away.
        Physics.SetLayersCollide(3, 3, false);
        world.Run(4f);

        // The centre rests at 0.006 when a casing lies flat and at 0.035 when it stands on end, so
        // the range allows both and rejects one that sank or hangs in the air.
        Assert.InRange(casings.Min(casing => casing.position.Y), 0f, 0.04f);
        Assert.InRange(casings.Max(casing => casing.position.Y), 0f, 0.04f);
    }

    [Theory]
    [InlineData("terrain")]
    [InlineData("mesh")]
    public void ACrateSlidesOverSeamsWithoutTripping(string ground)
    {
        using var world = new TestWorld();
        Ground(ground).friction = 0f;
        var crate = Scenery.Crate(new Vector3(0f, 0.5f, 0f));
        crate.Get<Collider>()!.friction = 0f;
        // With friction 0 on both sides nothing should slow the crate: four seconds at (3, 0, 2)
        // lead to (12, 0.5, 8). Catching on an edge between triangles would turn it, lift it or
        // leave it short.
        crate.velocity = new Vector3(3f, 0f, 2f);

        world.Run(4f);

        Assert.InRange(Vector3.Distance(new Vector3(12f, 0.5f, 8f), crate.position), 0f, 0.1f);
    }

    [Fact]
    public void GravityPullsFromABodysFirstDynamicStepAndThroughAChangeOfStep()
    {
        using var world = new TestWorld { frameTime = 0.02f };
        var crate = Scenery.Crate(Vector3.Zero);
        // Two seconds as a kinematic body must not store up any gravity. The first dynamic step
        // gives 9.81 * 0.02, not 9.81 * 2.
        crate.isKinematic = true;
        world.Run(2f);

        crate.isKinematic = false;
        world.Step();
        Assert.Equal(-9.81f * 0.02f, crate.velocity.Y, 1e-4f);
        // The next frame still lasts 0.02 but now holds ten short steps. The total must be that of
        // 0.04 seconds, whatever the step length.
        Clock.fixedStep = 0.002f;
        world.Step();
        Assert.Equal(-9.81f * 0.04f, crate.velocity.Y, 1e-4f);
    }

    [Fact]
    public void ABouncyBallRebounds()
    {
        using var world = new TestWorld();
        Scenery.Floor();
        var ball = new SceneObject("Ball");
        ball.transform.position = Vector3.Up * 2.5f;
        ball.Add<SphereCollider>(sphere => sphere.bounce = 0.7f);
        var body = ball.Add<RigidBody>();

        // First waits for the bounce, then for the top of the rebound. The ball falls 2 units and
        // keeps 0.7 of its speed, so it should rise 0.7 * 0.7 * 2 = 0.98.
        world.RunUntil(() => body.velocity.Y > 0.1f, 2f);
        world.RunUntil(() => body.velocity.Y < 0f, 2f);

        Assert.InRange(body.position.Y - 0.5f, 0.8f, 1.2f);
    }

    [Theory]
    [InlineData(ForceKind.Force, 0.05f)]
    [InlineData(ForceKind.Impulse, 2.5f)]
    [InlineData(ForceKind.Acceleration, 0.2f)]
    [InlineData(ForceKind.VelocityChange, 10f)]
    public void APushOffTheCentreOfMassAlsoTurns(ForceKind kind, float speed)
    {
        using var world = new TestWorld { frameTime = 0.02f };
        Physics.gravity = Vector3.Zero;
        var crate = Scenery.Crate(Vector3.Zero, mass: 4f);
        // Moves the centre of mass to x = 3. The push at x = 2.5 then has a lever arm of 0.5 and
        // turns the crate about +Y.
        crate.Get<BoxCollider>()!.centre = Vector3.Right * 3f;

        crate.AddForceAt(Vector3.Forward * 10f, Vector3.Right * 2.5f, kind);
        // The second step shows that a push is spent after one: Force gives 10 * 0.02 / 4 = 0.05
        // and Impulse 10 / 4 = 2.5, while the other two kinds leave out the mass.
        world.Step(2);

        // A unit cube's inertia is a sixth of its mass.
        Assert.Equal(speed, crate.velocity.Z, 1e-3f);
        Assert.Equal(speed * 0.5f * 6f, crate.angularVelocity.Y, speed * 0.03f);
    }

    [Fact]
    public void ABlastFadesWithDistanceAndValuesThatAreNotFiniteAreRefused()
    {
        using var world = new TestWorld();
        RigidBody near = Scenery.Crate(Vector3.Right * 1.5f), far = Scenery.Crate(Vector3.Left * 5f);

        near.AddBlast(100f, Vector3.Zero, 4f, 0f, ForceKind.Impulse);
        // Even the near face of this crate is 4.5 from the blast, beyond its radius of 4, so it
        // gets nothing.
        far.AddBlast(100f, Vector3.Zero, 4f, 0f, ForceKind.Impulse);
        near.AddForce(Vector3.NaN);
        near.velocity = Vector3.PositiveInfinity;
        near.MoveTo(Vector3.NaN);
        near.mass = float.NaN;

        // Read before any step, so gravity has not acted yet. The exact value shows that the blast
        // took effect at once and that the infinite velocity did not replace it. Each of the four
        // refused calls logs one error.
        Assert.Equal((Vector3.Right * 7.5f, Vector3.Zero), (near.velocity, far.velocity));
        Assert.Equal(4, world.TakeErrors().Count);
        world.Run(0.1f);
        Assert.True(near.position.isFinite);
    }

    [Fact]
    public void AKinematicBodyGlidesCarriesItsLoadAndJumpsWhenSet()
    {
        using var world = new TestWorld { frameTime = 0.005f };
        var lift = Scenery.Block(Vector3.Down * 0.5f, new Vector3(4f, 1f, 4f)).sceneObject;
        var body = lift.Add<RigidBody>(body => (body.isKinematic, body.interpolates) = (true, true));
        var crate = Scenery.Crate(Vector3.Up * 0.5f);
        world.Run(3f);
        var driver = lift.Add<Driver>();
        world.Run(2f);

        // Frames of 0.005 are shorter than the physics step of 0.02. Without interpolation the
        // lift would stand still for three frames and jump 0.02 in the fourth; with it, each frame
        // shows 0.005.
        for (int frame = 0; frame < 8; frame++)
        {
            float before = lift.transform.position.Y;
            world.Step();
            Assert.Equal(0.005f, lift.transform.position.Y - before, 1e-4f);
        }

        Assert.Equal(1f, crate.position.Y - body.position.Y, 0.012f);
        Assert.Equal(body.position.X, crate.position.X, 0.1f);

        driver.enabled = false;
        // Setting the position is a jump, unlike MoveTo: the transform must arrive in one frame
        // instead of gliding there, and the crate is left behind without support.
        body.position = Vector3.Forward * 50f;
        world.Step();
        Assert.Equal(Vector3.Forward * 50f, lift.transform.position);
        world.Run(0.5f);
        // The crate was rising at about 1 with the lift, so after half a second of falling it
        // moves at roughly 1 - 4.9 = -3.9.
        Assert.InRange(crate.velocity.Y, -5f, -3f);
    }

    [Fact]
    public void FrozenTimeLeavesBodiesAsTheyAre()
    {
        using var world = new TestWorld();
        Scenery.Floor();
        var crate = Scenery.Crate(Vector3.Up * 0.45f);

        (Clock.timeScale, Clock.fixedStep) = (1e-7f, 2e-9f);
        // The crate starts 0.05 deep in the floor. Dividing that depth by a step of 2e-9 would
        // throw it out at 25 million units a second. Scale and step shrink together, which keeps
        // the ratio of 50 steps to a second.
        world.Run(1f);
        (Clock.timeScale, Clock.fixedStep) = (1f, 0.02f);
        world.Run(0.3f);

        Assert.InRange(crate.position.Y, 0.48f, 0.52f);
    }

    /// <summary>
    /// Gives a level floor at height 0 in the named form. Any name other than the first two yields
    /// the triangle mesh.
    /// </summary>
    private static Collider Ground(string kind) => kind switch
    {
        "slab" => Scenery.Floor(),
        "terrain" => Scenery.Terrain(60, (_, _) => 0f),
        _ => Scenery.Triangulated(Scenery.Terrain(60, (_, _) => 0f)),
    };

    private sealed class Driver : Component
    {
        protected override void OnFixedStep()
        {
            var body = Get<RigidBody>()!;
            // Starts from the body's position because the transform of an interpolated body lags
            // behind it. Scaling by the step makes the speed 0.5 sideways and 1 upwards at any
            // step length.
            body.MoveTo(body.position + new Vector3(0.5f, 1f, 0f) * Clock.fixedStep);
        }
    }
}
