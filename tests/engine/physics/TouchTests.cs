/*
 * Checks which touch callbacks components receive, how often and in what order. A Recorder on each
 * object of interest turns its callbacks into a short string, in which < = > stand for a trigger's
 * begin, held and end and the round brackets for a contact's begin and end, each followed by the
 * other collider's name. The tests build a scene, step the world and compare that string, so a
 * missing, doubled or misplaced call shows up at once.
 */
namespace Highseat.Tests;

public sealed class TouchTests
{
    [Theory]
    [InlineData("teleport")]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void ATriggerFollowsAStillKinematicBodyUntilItIsGone(string ending)
    {
        using var world = new TestWorld { frameTime = 0.02f };
        var zone = Zone();
        Scenery.Floor();
        var walker = new SceneObject("Walker");
        walker.transform.position = Vector3.Right * 20f;
        // The body sits on the parent and the collider on a child. Both objects carry a recorder,
        // since both should hear the same calls.
        walker.Add<RigidBody>(body => body.isKinematic = true);
        var onBody = walker.Add<Recorder>();
        var capsule = walker.AddChild("Capsule").Add<CapsuleCollider>();
        var onCollider = capsule.sceneObject.Add<Recorder>();
        world.Step(2);

        walker.transform.position = Vector3.Zero;
        world.Step(3);
        switch (ending)
        {
            case "teleport": walker.transform.position = Vector3.Right * 20f; break;
            case "disable": capsule.enabled = false; break;
            case "deactivate": walker.active = false; break;
            default: walker.Destroy(); break;
        }

        world.Step(3);

        // One begin, then a held call for each further step although the walker stands still, then
        // one end. The count may be two or three because the endings need not take effect at the
        // same point of a step. The anchors rule out a second begin or end.
        Assert.Matches("^<Capsule( =Capsule){2,3} >Capsule$", zone.story);
        Assert.Matches("^<Block( =Block){2,3} >Block$", onBody.story);
        Assert.Equal(onBody.story, onCollider.story);
    }

    [Fact]
    public void APickupThatHidesItselfIsBegunAndEndedOnceForBothSides()
    {
        using var world = new TestWorld();
        var pickup = Zone();
        // Deactivates the trigger from inside its own begin callback, while touches are still
        // being reported. Both sides must still get exactly one end.
        pickup.onBegin = () => pickup.sceneObject.active = false;
        var crate = Scenery.Crate(Vector3.Zero).sceneObject.Add<Recorder>();

        world.Run(0.2f);

        Assert.Equal(("<Block >Block", "<Block >Block"), (pickup.story, crate.story));
    }

    [Fact]
    public void TheCollisionMatrixKeepsLayersApart()
    {
        using var world = new TestWorld();
        var settings = new PhysicsSettings();
        const int ghosts = 9;
        // Layer 9 may now touch only itself. Zone and floor are on other layers, so the crate
        // should fall through both, from 1 to about -3.9 in a second.
        settings.collisionMasks[ghosts] = 1 << ghosts;
        settings.Apply();
        var zone = Zone();
        Scenery.Floor();
        var ghost = Scenery.Crate(Vector3.Up);
        ghost.sceneObject.layer = ghosts;

        world.Run(1f);

        Assert.Equal("", zone.story);
        Assert.True(ghost.position.Y < -2f);
    }

    [Fact]
    public void AContactBeginsOnceWithItsForceLastsThroughSleepAndEnds()
    {
        using var world = new TestWorld();
        var floor = Scenery.Terrain(10, (_, _) => 0f).sceneObject.Add<Recorder>();
        var ball = new SceneObject("Ball");
        ball.transform.position = new Vector3(0.3f, 1.75f, 0.1f);
        ball.Add<SphereCollider>();
        var body = ball.Add<RigidBody>(body => body.mass = 2f);
        var onBall = ball.Add<Recorder>();

        world.Run(4f);

        Assert.False(body.solved.isAwake);
        // The ball is asleep by now, yet no end was reported: sleeping does not break a contact.
        Assert.Equal(("(Terrain", "(Ball"), (onBall.story, floor.story));
        Assert.Equal(
            (Vector3.Up, Vector3.Down, body), (onBall.contact.normal, floor.contact.normal, floor.contact.body));
        // A drop of 1.25 gives an impact speed of sqrt(2 * 9.81 * 1.25) = 4.95. It is positive
        // because it is the floor's motion as seen from the falling ball. Multiplied by the mass
        // of 2 it gives the impulse of 9.9.
        Assert.Equal(4.95f, onBall.contact.relativeVelocity.Y, 0.3f);
        Assert.Equal(9.9f, onBall.contact.impulse.Y, 0.6f);

        body.AddForce(Vector3.Up * 5f, ForceKind.VelocityChange);
        world.Run(0.2f);
        Assert.Equal("(Terrain )Terrain", onBall.story);
    }

    private static Recorder Zone()
    {
        var box = Scenery.Block(Vector3.Zero, new Vector3(4f));
        box.isTrigger = true;
        return box.sceneObject.Add<Recorder>();
    }

    private sealed class Recorder : Component
    {
        private readonly List<string> m_Calls = [];

        public Action? onBegin { get; set; }

        public Contact contact { get; private set; }

        public string story => string.Join(' ', m_Calls);

        protected override void OnTriggerBegin(Collider other)
        {
            // Recorded before the callback runs, so that whatever the callback sets off is listed
            // after the begin.
            m_Calls.Add("<" + other.name);
            onBegin?.Invoke();
        }

        protected override void OnTriggerHeld(Collider other) => m_Calls.Add("=" + other.name);

        protected override void OnTriggerEnd(Collider other) => m_Calls.Add(">" + other.name);

        protected override void OnContactBegin(in Contact begun)
        {
            m_Calls.Add("(" + begun.collider.name);
            // Kept so that a test can examine the latest contact to begin once the world has
            // stopped running.
            contact = begun;
        }

        protected override void OnContactEnd(in Contact ended) => m_Calls.Add(")" + ended.collider.name);
    }
}
