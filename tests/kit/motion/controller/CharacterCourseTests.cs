/*
 * Sends walkers over walls, steps, ramps, platforms, crates and hills and checks where they end
 * up. A test builds its scenery, sets a Walker's pace or jump, runs the world and compares the
 * position with one worked out from speed and geometry; onMoved samples values that would be gone
 * by the end. Obstacles are also tried as triangles, through Place. Platform is a moving floor
 * that carries the character, and the last test steers at random and checks for overlaps after
 * each step.
 */
using VeskCC;
using Flags = VeskCC.VeskCharacterCollisionFlags;

namespace Highseat.Tests;

/// <summary>The character against real obstacles, at each of the step lengths that the game uses.</summary>
public sealed class CharacterCourseTests
{
    private static readonly float[] s_Steps = [0.002f, 0.02f, 0.0334f];

    public static TheoryData<float> Steps => [.. s_Steps];

    /// <summary>
    /// Pairs each of the three step lengths with both shapes, which makes six runs of a test.
    /// </summary>
    public static IEnumerable<object[]> StepsAndShapes =>
        from step in s_Steps from asMesh in new[] { false, true } select new object[] { step, asMesh };

    [Theory]
    [MemberData(nameof(StepsAndShapes))]
    public void SlidesAlongAWallAtTheSpeedThatRunsAlongIt(float step, bool asMesh)
    {
        using var world = Walker.World(step);
        Scenery.Floor();
        Place(asMesh, Scenery.Block(new Vector3(0f, 2f, 1.6f), new Vector3(60f, 4f, 1f)));
        var walker = new Walker { pace = new Vector3(3f, 0f, 3f) };

        world.Run(2f);

        // The wall's face is at z = 1.1, less the radius of 0.5. Along the wall the full 3 m/s
        // must remain, which is 6 m in 2 s.
        Assert.Equal(0.6f, walker.position.Z, 0.002f);
        Assert.Equal(6f, walker.position.X, 0.15f);
        Assert.Equal(Flags.Front | Flags.Below, walker.controller.collisionFlags);
    }

    [Theory]
    [MemberData(nameof(StepsAndShapes))]
    public void ClimbsTheLowStepWithoutSlowingOrRisingInItsVelocityButNotTheHighOne(float step, bool asMesh)
    {
        using var world = Walker.World(step);
        Scenery.Floor();
        Place(asMesh, Scenery.Block(new Vector3(0f, 0.1f, 7f), new Vector3(4f, 0.2f, 10f)));
        Place(asMesh, Scenery.Block(new Vector3(10f, 0.25f, 7f), new Vector3(4f, 0.5f, 10f)));
        Walker low = new() { pace = Vector3.Forward * 3f }, high = new(Vector3.Right * 10f) { pace = low.pace };
        float fastestRise = 0f;
        // Climbing 0.2 m within one step of 0.02 s would read as 10 m/s if it counted as velocity,
        // so the peak is watched throughout.
        low.onMoved = () => fastestRise = MathF.Max(fastestRise, low.controller.velocity.Y);

        world.Run(2f);

        Assert.InRange(Vector3.Distance(new Vector3(0f, 0.2f, 6f), low.position), 0f, 0.15f);
        Assert.InRange(fastestRise, 0f, 1f);
        Assert.InRange(Vector3.Distance(new Vector3(10f, 0f, 1.5f), high.position), 0f, 0.01f);
    }

    [Theory]
    [MemberData(nameof(StepsAndShapes))]
    public void ClimbsTheGentleRampButNotTheSteepOne(float step, bool asMesh)
    {
        using var world = Walker.World(step);
        Scenery.Floor();
        Place(asMesh, Ramp(30f, atX: 0f));
        Place(asMesh, Ramp(60f, atX: 10f));
        Walker gentle = new() { pace = Vector3.Forward * 3f }, steep = new(Vector3.Right * 10f) { pace = gentle.pace };

        world.Run(3f);

        // Of the 9 m walked, 2 are level and 7 are on the slope: 3.5 m of height if the speed runs
        // along the slope, 4.04 if it is horizontal.
        Assert.InRange(gentle.position.Y, 2.5f, 4.2f);
        Assert.Equal(30f, Vector3.Angle(Vector3.Up, gentle.controller.groundNormal), 0.2f);
        Assert.InRange(steep.position.Y, -0.01f, 0.05f);

        gentle.pace = Vector3.Zero;
        // The first second lets the walker come to rest; over the next it may not creep down the
        // ramp by more than 5 mm.
        world.Run(1f);
        var rest = gentle.position;
        world.Run(1f);
        Assert.InRange(Vector3.Distance(rest, gentle.position), 0f, 0.005f);
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(0f, true)]
    public void IsGroundedOnASteepSlopeAndSlidesOnlyWithoutFriction(float friction, bool slides)
    {
        using var world = Walker.World();
        Ramp(60f, atX: 0f);
        // The slope is 6.93 m high at z = 6. The round bottom touches it beside the axis, which
        // puts the feet at about 7.43, so the walker starts 2 cm above its resting place.
        var walker = new Walker(new Vector3(0f, 7.45f, 6f), controller => controller.m_SlopeFriction = friction);

        world.Run(2f);

        Assert.True(walker.controller.isGrounded);
        Assert.Equal(slides, walker.position.Y < 7.2f);
    }

    [Theory]
    [InlineData(0.2f, false)]
    [InlineData(1f, true)]
    public void StaysOnTheGroundDownALowLedgeOnly(float drop, bool falls)
    {
        using var world = Walker.World();
        Scenery.Floor();
        Scenery.Block(Vector3.Up * drop / 2f, new Vector3(4f, drop, 4f));
        var walker = new Walker(Vector3.Up * drop) { pace = Vector3.Forward * 5f };
        float longestFall = 0f;
        // Air time is back to 0 after landing, so its peak has to be kept while the walker moves.
        walker.onMoved = () => longestFall = MathF.Max(longestFall, walker.controller.airTime);

        world.Run(2f);

        Assert.Equal(falls, longestFall > 0f);
        Assert.Equal(0f, walker.position.Y, 0.002f);
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void StaysCrouchedUnderACeilingAndStandsBeyondIt(float step)
    {
        using var world = Walker.World(step);
        Scenery.Floor();
        // The underside is at 1.5 m, from z = 2 to 6. One second at 4 m/s leaves the crouched
        // walker in the middle of it.
        Scenery.Block(new Vector3(0f, 2f, 4f), new Vector3(4f, 1f, 4f));
        var walker = new Walker { pace = Vector3.Forward * 4f };
        walker.controller.height = 1f;
        world.Run(1f);

        walker.pace = Vector3.Zero;
        walker.jump = 5f;
        walker.controller.ResetHeight();
        var touched = Flags.None;
        walker.onMoved = () => touched |= walker.controller.collisionFlags;
        world.Run(1f);
        // The jump must strike the ceiling and the reset must wait. The sides stay out of the
        // flags, so neither may be taken for a wall.
        Assert.Equal((1f, Flags.Above | Flags.Below), (walker.controller.height, touched));
        Assert.False(walker.controller.TryResetHeight());

        walker.pace = Vector3.Forward * 4f;
        world.Run(1.5f);
        // The reset asked for under the ceiling has to complete by itself once there is room;
        // nothing here asks again.
        Assert.Equal(2f, walker.controller.height);
        Assert.Equal(0f, walker.position.Y, 0.002f);
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void RidesATurntableAndIsNotFlungAfterATeleport(float step)
    {
        using var world = Walker.World(step);
        Scenery.Floor().transform.position += Vector3.Down;
        var walker = new Walker(Vector3.Forward * 3f);
        var table = Platform.Create();
        // Lets the walker settle on the table before it turns, so that it is carried from the
        // start of the motion.
        world.Run(0.1f);

        table.turnRate = 45f;
        world.Run(2f);
        // 45° a second for 2 s is a quarter turn, which takes the walker from 3 m forward to 3 m
        // right and turns it as well. Being carried is no velocity of its own.
        Assert.InRange(Vector3.Distance(Vector3.Right * 3f, walker.position), 0f, 0.05f);
        Assert.Equal(90f, walker.controller.transform.eulerAngles.Y, 2f);
        Assert.InRange(walker.controller.velocity.Length(), 0f, 0.05f);

        // The new place is on the floor, off the table. Any motion still inherited from the table
        // would show as drift.
        walker.controller.Teleport(new Vector3(60f, -1f, 0f), Quaternion.Identity);
        world.Run(0.2f);
        Assert.InRange(Vector3.Distance(new Vector3(60f, -1f, 0f), walker.position), 0f, 0.005f);
    }

    [Theory]
    [InlineData(VeskCharacterVelocityInheritance.None, 2f, 0f, 0f)]
    [InlineData(VeskCharacterVelocityInheritance.None, -2f, 0f, 0f)]
    [InlineData(VeskCharacterVelocityInheritance.Full, 2f, 1f, 2f)]
    [InlineData(VeskCharacterVelocityInheritance.HorizontalOnly, -2f, 1f, 0f)]
    [InlineData(VeskCharacterVelocityInheritance.VerticalOnly, -2f, 0f, -2f)]
    public void RidesALiftAndInheritsTheChosenPartOfItsVelocity(
        VeskCharacterVelocityInheritance inheritance, float rise, float x, float y)
    {
        using var world = Walker.World(0.0334f);
        var walker = new Walker(default, controller => controller.m_InheritPlatformVelocity = inheritance);
        var lift = Platform.Create();
        walker.controller.SetMoveCallback(Stand, null);
        world.Run(0.1f);

        lift.velocity = new Vector3(1f, rise, 0f);
        world.Run(2f);

        // The walker must stay with the lift whatever it inherits: the setting changes only the
        // reported velocity.
        Assert.InRange(Vector3.Distance(lift.fixedPosition, walker.position), 0f, 0.005f);
        Assert.Equal(x, walker.controller.velocity.X, 0.01f);

        // Give or take the one step of gravity that a snap to the ground leaves in the velocity.
        Assert.Equal(y, walker.controller.velocity.Y, 0.35f);

        static void Stand(out Vector3 move, out bool applyGravity, out bool stickToGround) =>
            (move, applyGravity, stickToGround) = (Vector3.Zero, true, true);
    }

    [Fact]
    public void LosesAPlatformsVelocityOnBoardingAndGainsItOnLeaving()
    {
        using var world = Walker.World();
        Platform.Create().velocity = Vector3.Right * 2f;
        var walker = new Walker(Vector3.Up * 0.3f);

        world.RunUntil(() => walker.controller.platform is not null, 1f);
        // Velocity is relative to the platform while aboard: landing at rest on one that moves at
        // 2 m/s reads as -2. On leaving, the 2 m/s is added to the walker's own.
        Assert.Equal(-2f, walker.controller.velocity.X, 0.01f);
        world.Step(3);
        walker.jump = 5f;
        world.RunUntil(() => walker.controller.platform is null, 1f);
        Assert.Equal(2f, walker.controller.velocity.X, 0.01f);
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void PushesALightCrateButNotAHeavyOne(float step)
    {
        using var world = Walker.World(step);
        Scenery.Floor();
        RigidBody light = Scenery.Crate(new Vector3(0f, 0.6f, 2f), 1.2f);
        RigidBody heavy = Scenery.Crate(new Vector3(10f, 0.6f, 2f), 1.2f, mass: 250f);
        var pusher = new Walker { pace = Vector3.Forward * 2f };
        _ = new Walker(Vector3.Right * 10f) { pace = pusher.pace };

        world.Run(3f);

        Assert.InRange(light.position.Z, 5f, 9f);
        Assert.True(pusher.position.Z < light.position.Z);
        Assert.Equal(2f, heavy.position.Z, 0.02f);
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void CrossesHillsWithoutSnaggingOrLeavingTheGround(float step)
    {
        using var world = Walker.World(step);
        // Scaling the coordinates by 0.6 stretches the hills sideways, which makes their slopes
        // gentler.
        var ground = Scenery.Terrain(400, (x, z) => Scenery.Hills(x * 0.6f, z * 0.6f));
        // The grid counts from its corner, half of 400 away from the origin, so x = 150 and z =
        // 120 are read at 350 and 320.
        var walker = new Walker(new Vector3(150f, ground.grid!.HeightAt(350f, 320f) + 0.2f, 120f));
        world.Run(0.5f);

        walker.pace = new Vector3(2f, 0f, 3f);
        float slowest = float.MaxValue, longestFall = 0f;
        for (int i = 0; i < 150; i++)
        {
            var before = walker.position;
            // Makes each sample about 0.1 s long at each step length: 50, 5 or 3 steps.
            world.Step(Maths.RoundToInt(0.1f / step));
            slowest = MathF.Min(slowest, Vector3.Distance(before, walker.position) / 0.1f);
            longestFall = MathF.Max(longestFall, walker.controller.airTime);
        }

        Assert.InRange(slowest, walker.pace.Length() * 0.8f, walker.pace.Length());
        Assert.Equal(0f, longestFall);
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void RandomInputOverRoughGroundAndClutterNeverEndsInsideAnything(float step)
    {
        using var world = Walker.World(step);
        // The fixed seed repeats the same course in each run. Adding, removing or reordering a
        // draw changes everything after it.
        var random = new Pcg(5);
        var ground = Scenery.Terrain(40, Scenery.Hills).grid!;
        for (int i = 0; i < 90; i++)
            AddClutter(i % 3, OnGround(random.InUnitCircle() * 15f), random);

        var walker = new Walker(Vector3.Up * 6f);
        var controller = walker.controller;
        var found = new Collider[8];
        float travelled = 0f;
        for (int i = 0; i < 34_000; i++)
        {
            // The chance grows with the step, so the walker is steered about twice a second at
            // each length. Beyond 18 m it is steered in every step, to keep it on ground that ends
            // 20 m out.
            if (random.Chance(step * 2f) || walker.position.xz.Length() > 18f)
                Steer(walker, random);
            world.Step();
            travelled += controller.lastFrameMove.Length();

            // A radius 0.01 smaller than the capsule's lets it touch things without counting as
            // inside them.
            var core = Convex.Capsule(controller.capsule.bottom, controller.capsule.top, 0.49f);
            Assert.True(walker.position.Y > OnGround(walker.position.xz).Y - 0.006f, $"Under the ground in step {i}.");
            // The one collider that may be found is the walker's own.
            Assert.True(Physics.Overlap(core, found) == 1, $"Inside something in step {i}.");
        }

        // Standing still would pass the checks above, so an average of more than 1 m/s is required
        // too.
        Assert.True(travelled > 34_000 * step, $"Stuck: it went only {travelled} m.");

        Vector3 OnGround(Vector2 at) => new(at.X, ground.HeightAt(at.X + 20f, at.Y + 20f), at.Y);
    }

    private static void Steer(Walker walker, Pcg random)
    {
        var heading = walker.position.xz.Length() > 10f ? -walker.position.xz.normalised : random.OnUnitCircle();
        // The added part is shorter than the unit heading, so the sum is never zero and can be
        // normalised. Beyond 10 m it also always keeps some of the direction back to the middle.
        heading = (heading + random.InUnitCircle() * 0.9f).normalised;
        walker.pace = new Vector3(heading.X, 0f, heading.Y) * random.Range(1f, 8f);
        if (walker.controller.isGrounded && random.Chance(0.3f))
            walker.jump = 6f;
        if (random.Chance(0.3f))
            walker.controller.SetHeight(random.Chance(0.5f) ? 1f : 2f, random.Range(0, 2));
    }

    private static void AddClutter(int kind, Vector3 at, Pcg random)
    {
        var block = Scenery.Block(
            at, new Vector3(random.Range(0.2f, 2f), random.Range(0.2f, 1f), random.Range(0.2f, 2.5f)));
        block.transform.rotation = random.Rotation();
        Place(asMesh: kind == 1, block);
        // The trunk turns with its block, so it leans at a random angle.
        if (kind == 2)
            block.sceneObject.Add<CapsuleCollider>(trunk => (trunk.radius, trunk.height) = (0.25f, 5f));
    }

    private static void Place(bool asMesh, Collider collider)
    {
        if (asMesh)
            Scenery.Triangulated(collider);
    }

    /// <summary>A slope whose foot is 2 m ahead of the origin.</summary>
    private static BoxCollider Ramp(float degrees, float atX)
    {
        var ramp = Scenery.Block(new Vector3(atX, 0f, 2f), new Vector3(4f, 1f, 20f), new Vector3(-degrees, 0f, 0f));
        // Puts the top face through the pivot, so that the slope starts exactly there. The 20 m
        // length runs from 2 m before the pivot to 18 m past it, which buries the lower end.
        ramp.centre = new Vector3(0f, -0.5f, 8f);
        return ramp;
    }

    /// <summary>
    /// The early order lets the platform set its two poses for a step before components of the
    /// default order run.
    /// </summary>
    [ExecutionOrder(-100)]
    private sealed class Platform : Component, IMovingPlatform
    {
        public Vector3 velocity { get; set; }

        public float turnRate { get; set; }

        public Vector3 fixedPosition { get; private set; }

        public Vector3 previousPosition { get; private set; }

        public Quaternion fixedRotation { get; private set; } = Quaternion.Identity;

        public Quaternion previousRotation { get; private set; } = Quaternion.Identity;

        public static Platform Create()
        {
            var slab = Scenery.Block(Vector3.Zero, new Vector3(10f, 1f, 10f));
            // Lowers the slab by half its thickness, so that its origin is the middle of its top,
            // the very point where a rider's feet belong.
            slab.centre = Vector3.Down * 0.5f;
            slab.sceneObject.Add<RigidBody>(body => (body.isKinematic, body.interpolates) = (true, true));
            return slab.sceneObject.Add<Platform>();
        }

        /// <summary>
        /// The old pose must be kept before the new one is worked out, as the difference between
        /// them is the motion of this step.
        /// </summary>
        protected override void OnFixedStep()
        {
            (previousPosition, previousRotation) = (fixedPosition, fixedRotation);
            fixedPosition += velocity * Clock.fixedStep;
            fixedRotation *= Quaternion.FromEuler(0f, turnRate * Clock.fixedStep, 0f);
            Get<RigidBody>()!.MoveTo(fixedPosition);
            Get<RigidBody>()!.TurnTo(fixedRotation);
        }
    }
}
