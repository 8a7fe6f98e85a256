/*
 * Drives a whole animated creature through simulated frames and checks what animation, navigation
 * and physics make of it together. The first test sends the baked map and the creature through a
 * bundle and back, checks head and clearance in each frame, and compares the gaits at the end. The
 * second switches the creature's own component off, so that the animator alone moves it, and
 * compares the head before and after a camera exists.
 */
namespace Highseat.Tests;

public sealed class CreatureTests
{
    [Fact]
    public void WalksThenRunsRoundAWallAndAPondWithItsHeadThereToBeHit()
    {
        using var world = new TestWorld();
        var yard = new Yard();
        var pond = Bounds.Around(new Vector3(0f, 0f, 8f), new Vector3(9f));
        var wall = yard.AddWall(10f).bounds;
        yard.AddPond(pond.centre, pond.size.X);
        yard.Bake(map => ThroughABundle(map, world));
        TestCreature creature = world.Spawn(ThroughABundle(TestCreature.CreateTemplate().sceneObject, world))
            .Get<TestCreature>()!;
        creature.transform.position = Vector3.Back * 15f;
        var goal = new Vector3(0f, 0f, 15f);
        List<string> gaits = [];
        List<float> headHeights = [];

        for (int frame = 0; frame < 720; frame++)
        {
            if (frame == 60)
                creature.agent.destination = goal;

            creature.agent.speed = frame < 240 ? TestCreature.k_WalkSpeed : TestCreature.k_RunSpeed;
            world.Step();

            // A name goes in only when it differs from the last one, so 720 frames shrink to the
            // order of the gaits.
            if (gaits.LastOrDefault() != creature.animator.clip!.name)
                gaits.Add(creature.animator.clip.name);

            Vector3 head = creature.head.transform.position;
            headHeights.Add(head.Y);
            Assert.True(Physics.Cast(new Ray(head + Vector3.Up * 5f, Vector3.Down), out Hit hit, 10f));
            Assert.Same(creature.head, hit.collider);
            Assert.False(pond.Grown(0.4f).Contains(creature.transform.position));
            Assert.False(wall.Grown(0.4f).Contains(creature.transform.position));
        }

        Assert.Equal(["Idle", "Walk", "Run", "Walk", "Idle"], gaits);
        Assert.InRange(creature.footfalls, 12, 16);
        // The neck sways 25 degrees each way under a head 0.5 above and 0.25 ahead of it, which
        // takes the head from about 0.35 to 0.56 above the neck, a span of 0.21.
        Assert.InRange(headHeights.Max() - headHeights.Min(), 0.15f, 0.3f);
        Assert.InRange(Vector3.Distance(goal, creature.transform.position), 0f, 0.01f);
    }

    [Fact]
    public void BonesRestUnseenWhileEventsGoOn()
    {
        using var world = new TestWorld();
        TestCreature creature = world.Spawn(TestCreature.CreateTemplate());
        (creature.enabled, creature.animator.restsUnseen) = (false, true);
        // With the component off, OnFrame cannot ease this back to the speed of an agent that
        // stands still.
        creature.animator.Set("Speed", TestCreature.k_WalkSpeed);
        Vector3 rest = creature.head.transform.position;

        world.Run(1.2f);
        // The walk clip lasts 1 s and has its event at the half, so 1.2 s passes it once; the
        // second would come at 1.5 s.
        Assert.Equal((rest, 1), (creature.head.transform.position, creature.footfalls));

        new SceneObject("Camera").Add<Camera>().transform.position = Vector3.Back * 10f;
        world.Step(2);
        Assert.NotEqual(rest, creature.head.transform.position);
    }

    private static T ThroughABundle<T>(T original, TestWorld world) where T : Entity =>
        (T)BundleReader.ReadAlone(BundleWriter.PackAlone(original, world.host.types), world.host.types);
}
