/*
 * Checks the character controller's own interface: setters, height and radius changes, forces,
 * contacts, casts, its move queue and saving. A test makes the world first, then the scenery and a
 * Walker, and steps the world a counted number of times, because several changes are only
 * requested by a setter and carried out in a later step. The expected values assume a step of 0.02
 * s and a capsule 2 m tall with a radius of 0.5. Hover and Handler stand in for a mover and a
 * listener.
 */
using VeskCC;
using VeskSaveGames;

namespace Highseat.Tests;

public sealed class CharacterControllerTests
{
    [Fact]
    public void SettersKeepTheirValuesInRange()
    {
        using var world = Walker.World();
        Physics.SetLayersCollide(0, 7, false);
        var controller = new Walker().controller;

        (controller.slopeLimit, controller.stepHeight, controller.upSmoothing) = (89f, 1f, 2f);
        (controller.groundSnapHeight, controller.depenetrationMask, controller.up) =
            (25f, LayerMask.All, Vector3.Right);

        Assert.Equal((85f, 1f, 20f), (controller.slopeLimit, controller.upSmoothing, controller.groundSnapHeight));
        Assert.Equal(0.45686f, controller.stepHeight, 1e-5f);
        // All layers were asked for, but layer 7 is left out because it was set not to collide
        // with layer 0.
        Assert.Equal(~(1 << 7), controller.depenetrationMask.value);
        Assert.Equal(Vector3.Up, controller.up);
    }

    [Fact]
    public void TurnsAboutItsMiddleToANewGravityOnceUnlocked()
    {
        using var world = Walker.World();
        var controller = new Walker().controller;
        controller.SetMoveCallback(Hover, null);
        (controller.upSmoothing, controller.lockUpVector, controller.gravity) = (0.5f, true, Vector3.Back * 9.8f);
        world.Step(5);
        // Up follows gravity at once, being its opposite, while the lock holds back only the
        // capsule.
        Assert.Equal((Vector3.Forward, Vector3.Up), (controller.up, controller.capsule.up));

        controller.lockUpVector = false;
        world.Step();
        // The turn is spread over steps: 13 of them for 90° is about 6.9° each. The turn itself
        // must not show up as velocity.
        Assert.InRange(Vector3.Angle(Vector3.Up, controller.capsule.up), 6f, 7.3f);
        Assert.InRange(controller.velocity.Length(), 0f, 1e-3f);
        world.Step(12);
        Assert.InRange(Vector3.Angle(Vector3.Forward, controller.capsule.up), 0f, 1e-3f);
        // The middle stays at (0, 1, 0), so with up pointing forward the bottom lies 1 m behind
        // it.
        Assert.InRange(Vector3.Distance(new Vector3(0f, 1f, -1f), controller.capsule.position), 0f, 1e-4f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    public void ShrinksAndGrowsAboutTheChosenPoint(float from, float offset)
    {
        using var world = Walker.World();
        Scenery.Floor();
        var walker = new Walker();
        List<(float, float)> changes = [];
        // Listens before the first step because starting up also raises the event, which gives the
        // list its first entry of (2, 0).
        walker.controller.onHeightChanged += (height, rootOffset) => changes.Add((height, MathF.Round(rootOffset, 3)));
        world.Step();

        // The height asked for is too small for the radius of 0.5, so it becomes 1, twice the
        // radius. Held at the top, the feet rise by 1; held at the bottom, they stay.
        Assert.True(walker.controller.TrySetHeight(0.2f, from));
        Assert.Equal(offset, walker.controller.transform.position.Y, 1e-3f);
        // Both rows ask to grow downwards from the top. In the first the feet already stand on the
        // floor, so the expected offset is 0 and the height goes upwards instead.
        Assert.True(walker.controller.TryResetHeight(1f));

        Assert.Equal([(2f, 0f), (1f, offset), (2f, -offset)], changes);
    }

    [Fact]
    public void ABlockedHeightIsRetriedEveryEleventhStepUntilCancelled()
    {
        using var world = Walker.World();
        Scenery.Floor();
        var ceiling = Scenery.Block(Vector3.Up * 3f, Vector3.One);
        var controller = new Walker().controller;
        controller.height = 3f;
        world.Step();
        // The ceiling goes only after the first attempt has failed against its underside at 2.5 m.
        // The way is then free, so the ten further steps at height 2 are purely the wait before
        // the next try.
        ceiling.enabled = false;

        world.Step(10);
        Assert.Equal(2f, controller.height);
        world.Step();
        Assert.Equal(3f, controller.height);

        controller.height = 1f;
        controller.CancelHeightChange();
        // Twelve steps outlast a whole retry interval, so a request that survived the cancelling
        // would show.
        world.Step(12);
        Assert.Equal(3f, controller.height);
    }

    [Fact]
    public void ARadiusWaitsUntilTheHeightHoldsIt()
    {
        using var world = Walker.World();
        var controller = new Walker().controller;

        controller.radius = 1.5f;
        controller.TrySetHeight(2.5f);
        // A radius of 1.5 needs a height of 3. The setter keeps the request until the height
        // allows it, whereas TrySetRadius below raises the height itself, to 4 for a radius of 2.
        Assert.Equal(0.5f, controller.radius);
        controller.TrySetHeight(3f);
        Assert.Equal(1.5f, controller.radius);
        Assert.True(controller.TrySetRadius(2f));
        Assert.Equal((2f, 4f), (controller.radius, controller.height));
        controller.radius = 0.05f;
        Assert.Equal(0.1f, controller.radius);
    }

    [Fact]
    public void BeingPushedOutOfAWallAfterATeleportIsNoVelocity()
    {
        using var world = Walker.World();
        Scenery.Floor();
        // The wall's face is at z = 0.2, so a capsule of radius 0.5 set down at z = 0 overlaps it
        // by 0.3 and must come out at z = -0.3. Counted as motion, that would be 15 m/s.
        Scenery.Block(new Vector3(20f, 2f, 1.2f), new Vector3(4f, 4f, 2f));
        var walker = new Walker { pace = Vector3.Forward * 2f };
        world.Step(5);
        int teleports = 0;
        walker.controller.onTeleported += () => teleports++;

        walker.controller.Teleport(Vector3.Right * 20f, Quaternion.FromEuler(0f, 90f, 0f));
        Assert.Equal((1, Vector3.Right * 20f), (teleports, walker.controller.transform.position));
        // The velocity turns with the teleport: 2 m/s forward becomes 2 m/s along x after a yaw of
        // 90°.
        Assert.Equal(2f, walker.controller.velocity.X, 1e-3f);
        walker.pace = Vector3.Zero;
        world.Step();

        Assert.Equal(-0.3f, walker.position.Z, 0.006f);
        Assert.InRange(walker.controller.velocity.Length(), 0f, 0.01f);
        Assert.Equal(90f, walker.controller.transform.eulerAngles.Y, 0.01f);
    }

    [Theory]
    [InlineData(true, false, 0.1f)]
    [InlineData(false, false, 0f)]
    [InlineData(true, true, 0f)]
    public void AnUpwardImpulseLiftsItOnlyIfSnappingIsOff(bool disableSnapping, bool ignoresForces, float lift)
    {
        using var world = Walker.World();
        Scenery.Floor();
        var walker = new Walker();
        world.Step(5);
        (walker.controller.mass, walker.controller.ignoreExternalForces) = (2f, ignoresForces);

        walker.controller.AddForce(Vector3.Up * 10f, ForceKind.Impulse, disableSnapping);
        world.Step();

        // An impulse of 10 on a mass of 2 gives 5 m/s, or 0.1 m in one step. The tolerance takes
        // in the 0.004 m that gravity takes off.
        Assert.Equal(lift, walker.position.Y, 0.005f);
    }

    [Theory]
    [InlineData(10f, 10f, 200f, 20f)]
    [InlineData(105f, 10f, 200f, 10f)]
    [InlineData(250f, 10f, 200f, 0f)]
    [InlineData(40f, 40f, 40f, 20f)]
    public void ThePushOnABodyFadesWithItsMass(float mass, float low, float max, float acceleration)
    {
        using var world = Walker.World();
        // The crate's near face is 0.05 m from the capsule, and one step at 5 m/s covers 0.1 m, so
        // they meet in the only step that is run.
        var crate = Scenery.Crate(new Vector3(0f, 1f, 1.55f), 2f, mass);
        crate.usesGravity = false;
        var walker = new Walker(default, controller =>
            (controller.m_LowRigidbodyPushMass, controller.m_MaxRigidbodyPushMass) = (low, max));
        float pushed = float.NaN;
        (walker.pace, walker.onMoved) = (Vector3.Forward * 5f, () => pushed = crate.velocity.Z);

        world.Step();

        // The push is whole up to the low mass and fades evenly to nothing at the maximum: 105 is
        // halfway from 10 to 200, so 20 becomes 10. With both limits at 40 the range is empty, and
        // a mass of 40 still gets the whole push.
        Assert.Equal(acceleration * 0.02f, pushed, 1e-4f);
    }

    [Theory]
    [InlineData(60f, true)]
    [InlineData(100f, false)]
    public void PushesOnlyLighterCharacters(float mass, bool gives)
    {
        using var world = Walker.World();
        Scenery.Floor();
        _ = new Walker { pace = Vector3.Forward * 2f };
        var other = new Walker(Vector3.Forward * 1.1f);
        // The pusher keeps its default mass of 80, which lies between the two masses tried.
        other.controller.mass = mass;

        world.Run(1f);

        Assert.Equal(gives, other.position.Z > 1.12f);
    }

    [Theory]
    [InlineData(4f, false)]
    [InlineData(50f, true)]
    public void OnlyAHeavyBodyKnocksItBack(float mass, bool knocks)
    {
        using var world = Walker.World();
        Scenery.Floor();
        var walker = new Walker();
        var crate = Scenery.Crate(new Vector3(0f, 1f, 3f), 0.5f, mass);
        (crate.usesGravity, crate.velocity) = (false, Vector3.Back * 20f);
        float knock = 0f;
        // Adds up the velocity of every step, so that a knock lasting one step is caught and a
        // repeated one would count twice.
        walker.onMoved = () => knock += walker.controller.velocity.Z;

        world.Run(0.5f);

        // For 50 this is 50 × 20 × 0.02 / 80 = 0.25 m/s backwards. The light body would give 0.02
        // by the same sum, which the tolerance of 0.01 still tells from 0.
        Assert.Equal(knocks ? -mass * 20f * 0.02f / 80f : 0f, knock, 0.01f);
    }

    [Fact]
    public void AContactIsToldToItsOwnHandlersThenTheObstaclesThenTheEvent()
    {
        using var world = Walker.World();
        List<string> told = [];
        var wall = Scenery.Block(new Vector3(1.05f, 1f, 0f), new Vector3(1f, 4f, 4f)).sceneObject;
        wall.Add<Handler>(handler => handler.onHit = hit => told.Add($"wall {hit.collisionFlags}"));
        // A disabled handler on the same obstacle must not be told, so its word must be missing
        // from the list.
        wall.Add<Handler>(handler => (handler.enabled, handler.onHit) = (false, _ => told.Add("disabled")));
        var walker = new Walker(default, controller =>
            controller.sceneObject.AddChild("Ear").Add<Handler>(handler => handler.onHit = _ => told.Add("own")));
        walker.controller.onControllerHit += hit => told.Add($"event {hit.transform.name}");

        walker.pace = Vector3.Right * 5f;
        world.Step();

        Assert.Equal(["own", "wall Right", "event Block"], told);
    }

    [Fact]
    public void ItsCastsMeasureFromItsSurfaceInEitherSpace()
    {
        using var world = Walker.World();
        Scenery.Block(new Vector3(3f, 0.4f, 0f), new Vector3(2f, 0.8f, 2f));
        var controller = new Walker().controller;
        controller.SetMoveCallback(Hover, null);
        // After this turn the controller's forward is the world's x axis, where the block stands.
        // The same vector therefore hits in Self space and misses in World space.
        controller.transform.Rotate(0f, 90f, 0f);
        world.Step();
        var ahead = Vector3.Forward * 3f;

        Assert.True(controller.RayCast(0.2f, ahead, CastSpace.Self, out var ray));
        Assert.True(controller.SphereCast(0f, ahead, CastSpace.Self, out var sphere));
        Assert.True(controller.CapsuleCast(Vector3.Right * 3f, CastSpace.World, out var capsule));
        // The block's face is at x = 2. The ray starts on the capsule's axis and measures 2; the
        // sphere and the capsule start with a radius of 0.5 and measure 1.5.
        Assert.InRange(
            Vector3.Distance(new(2f, 1.5f, 1.5f), new(ray.distance, sphere.distance, capsule.distance)), 0f, 1e-3f);
        // Heights run from 0 at the bottom to 1 at the top. The block is 0.8 m high, so a ray at
        // half height, 1 m, passes over it, as does the top sphere, whose lowest point is also at
        // 1 m.
        Assert.False(controller.RayCast(0.5f, ahead, CastSpace.Self));
        Assert.False(controller.SphereCast(1f, ahead, CastSpace.Self));
        Assert.False(controller.CapsuleCast(ahead, CastSpace.World));
        Assert.False(controller.CapsuleCast(Vector3.Zero, CastSpace.World));
    }

    [Fact]
    public void AFullMoveQueueDropsItsLastMove()
    {
        var queue = new MoveQueue();
        queue.AddLast(Vector3.NaN, slide: true, default);
        for (int length = 0; length <= 9; length++)
            queue.AddLast(Vector3.Up * length, slide: true, default);
        queue.AddFirst(Vector3.Up * 20f, slide: true, default);

        List<float> lengths = [];
        while (queue.TryTakeFirst(out var move))
            lengths.Add(move.moveDistance);
        // The queue has eight places. The NaN and zero moves take none, and the move put in front
        // costs the one at the back, so nothing after 7 is left.
        Assert.Equal([20f, 1f, 2f, 3f, 4f, 5f, 6f, 7f], lengths);
    }

    [Theory]
    [InlineData(SaveMode.Default, true)]
    [InlineData(SaveMode.Persistence, false)]
    public void ALoadBeforeItStartsKeepsThePoseAndTheCrouch(SaveMode mode, bool isRestored)
    {
        using var world = Walker.World();
        Scenery.Floor();
        var saved = new Walker { pace = Vector3.Right * 3f };
        saved.controller.Teleport(Vector3.Forward * 9f, Quaternion.FromEuler(0f, 70f, 0f));
        (saved.controller.height, saved.controller.slopeFriction, saved.controller.mass) = (1.2f, 0.4f, 66f);
        world.Run(0.5f);
        // Takes the saved character out of the world, since the loaded one is to stand in the same
        // place.
        saved.controller.sceneObject.active = false;
        var loaded = new Walker(Vector3.Back * 5f).controller;
        int heightChanges = 0;
        loaded.onHeightChanged += (_, _) => heightChanges++;

        SaveRoundTrip.Copy(saved.controller, loaded, mode);
        // Checked before any step, so the velocity and the grounded state can only come from the
        // load. In the other mode both keep their defaults.
        Assert.Equal(isRestored ? (saved.controller.velocity, true) : default, (loaded.velocity, loaded.isGrounded));
        world.Step();

        Assert.InRange(
            Vector3.Distance(isRestored ? saved.position : Vector3.Back * 5f, loaded.transform.position), 0f, 1e-3f);
        Assert.Equal(isRestored ? 70f : 0f, loaded.transform.eulerAngles.Y, 0.01f);
        // A fresh character raises one height event as it starts; a restored one must start with
        // its crouch already in place and raise none.
        Assert.Equal(
            isRestored ? (1.2f, 0.4f, 66f, 0) : (2f, 1f, 80f, 1),
            (loaded.height, loaded.slopeFriction, loaded.mass, heightChanges));
    }

    /// <summary>
    /// Asks for no move, gravity or hold on the ground, so a test without a floor sees only the
    /// motion that it causes itself.
    /// </summary>
    private static void Hover(out Vector3 move, out bool applyGravity, out bool stickToGround) =>
        (move, applyGravity, stickToGround) = (Vector3.Zero, false, false);

    private sealed class Handler : Component, IVeskCharacterControllerHitHandler
    {
        public Action<VeskCharacterControllerHit>? onHit { get; set; }

        public void OnVeskCharacterControllerHit(VeskCharacterControllerHit hit) => onHit?.Invoke(hit);
    }
}
