/*
 * Measures the making of collision, then queries, physics steps and a walking character, all in
 * one world that fills up as it goes. The terrain must come first, because Somewhere reads its
 * heights to place obstacles, rays and crates. Random draws share one generator with a fixed seed,
 * and m_Next is a running index for both rays and crates.
 */
using Highseat.Content;
using VeskCC;
using VeskFPS.CharacterMotion;

namespace Highseat.Benchmarks;

/// <summary>
/// Queries, steps and a walking character on 250 m of hills with 2,000 trunks and rocks, one object each.
/// </summary>
internal sealed class PhysicsBenchmark : Benchmark
{
    private const int k_Side = 250;
    private const int k_Obstacles = 2000;

    private readonly Pcg m_Random = new(1);
    private HeightGrid m_Ground = null!;
    private int m_Next;

    public override void Run()
    {
        // A frame as long as the fixed step makes the measured frames alike, each with its physics
        // step.
        using var world = new TestWorld { frameTime = Clock.fixedStep };
        MeasureOnce("The collision of 250 m of terrain, until its first hit", 300_000, () =>
        {
            m_Ground = Scenery.Terrain(k_Side, Scenery.Hills).grid!;
            Physics.Cast(new Ray(Vector3.Up * 50f, Vector3.Down), out _);
        });
        MeasureOnce("2,000 obstacles, until the first hit", 300_000, () =>
        {
            // Every fourth is a rock, which gives 500 rocks and 1,500 trunks.
            for (int i = 0; i < k_Obstacles; i++)
                AddObstacle(isTrunk: i % 4 != 0);
            Physics.Cast(new Ray(Vector3.Up * 50f, Vector3.Down), out _);
        });

        MeasureQueries();

        RigidBody[] crates = [.. Enumerable.Range(0, 20).Select(_ => Scenery.Crate(Somewhere() + Vector3.Up))];
        Measure("A frame with a physics step, 20 crates tumbling", 300, () =>
        {
            // One crate a frame is spun afresh, so each has its turn every 20 frames. Clearing its
            // sideways speed keeps it from wandering off.
            var crate = crates[m_Next++ % crates.Length];
            crate.velocity = crate.velocity with { X = 0f, Z = 0f };
            crate.angularVelocity = m_Random.OnUnitSphere() * 3f;
            world.Step();
        });

        // Gives the crates time to come to rest, as the next measurements assume.
        world.Run(15f);
        Measure("A frame with a physics step, 20 crates at rest", 300, () => world.Step());

        MeasureRoamer(world, "The same with the hunter on the move", HunterGraph.Graph);
        MeasureRoamer(world, "The same with the athlete on the move", AthleteGraph.Graph);
    }

    private void MeasureQueries()
    {
        Ray[] rays = [.. Enumerable.Range(0, 1024).Select(_ => new Ray(Somewhere() + Vector3.Up * 1.7f, Heading()))];
        var hits = new Hit[64];

        Measure("A ray of 100 m from eye height", 5, () => Physics.Cast(Next(), out _, 100f));
        Measure("All hits of a ray without end", 50, () => Physics.CastAll(Next(), hits));
        Measure("A capsule swept 2 m along the ground", 20, () =>
        {
            var ray = Next();
            // The ray starts 1.7 m above the ground, so the capsule's lower middle is at 0.6 m
            // and, with its radius of 0.4 m, it starts 0.2 m clear of the ground beneath.
            Physics.CastAll(
                Convex.Capsule(ray.origin, ray.origin + Vector3.Down * 1.1f, 0.4f), ray.direction, hits, 2f);
        });

        Ray Next() => rays[m_Next++ % rays.Length];
    }

    private void AddObstacle(bool isTrunk)
    {
        var obstacle = new SceneObject("Obstacle");
        obstacle.transform.SetPose(Somewhere(), isTrunk ? Quaternion.Identity : m_Random.Rotation());
        if (isTrunk)
            obstacle.Add<CapsuleCollider>(trunk => (trunk.radius, trunk.height) = (0.25f, 12f));
        else
            obstacle.Add<BoxCollider>(rock => rock.size = new Vector3(m_Random.Range(0.5f, 2.5f)));
    }

    /// <summary>A character that its graph walks to and fro, turning homewards whenever it is 20 m out.</summary>
    private void MeasureRoamer(TestWorld world, string name, MotionGraphContainer graph)
    {
        var roamer = new SceneObject("Roamer");
        // HeightAt counts from the terrain's corner, so half a side is the world's origin. The
        // character starts 3 m above the ground there.
        roamer.transform.position = Vector3.Up * (m_Ground.HeightAt(k_Side / 2f, k_Side / 2f) + 3f);
        roamer.Add<VeskCharacterController>();
        var motion = roamer.Add<MotionController>(added => added.m_MotionGraph = graph);
        motion.inputMoveScale = 1f;

        float heading = 0f;
        Measure(name, 100, () =>
        {
            heading = (heading + 0.2f * Clock.fixedStep) % MathF.Tau;
            // Headings are measured from z towards x, hence the order of the arguments. At x = 25,
            // z = 0 the result is a quarter turn to the left, and the direction becomes (-1, 0).
            if (roamer.transform.position.xz is var place && place.Length() > 20f)
                heading = MathF.Atan2(-place.X, -place.Y);
            motion.inputMoveDirection = new Vector2(MathF.Sin(heading), MathF.Cos(heading));
            world.Step();
        });
        // The distance includes height, so a fall through the ground is caught as well as a walk
        // off it.
        if (roamer.transform.position.Length() > 40f)
            throw new InvalidOperationException($"The roamer has left the ground, for {roamer.transform.position}.");
        // Keeps this character out of the next one's measurement.
        roamer.active = false;
    }

    private Vector3 Somewhere()
    {
        // Drawn from 5 to 245 m as the height grid counts, then shifted by half a side to lie
        // within 120 m of the origin on each axis.
        float x = m_Random.Range(5f, k_Side - 5f), z = m_Random.Range(5f, k_Side - 5f);
        return new Vector3(x - k_Side / 2f, m_Ground.HeightAt(x, z), z - k_Side / 2f);
    }

    private Vector3 Heading() =>
        Quaternion.FromEuler(m_Random.Range(-3f, 6f), m_Random.Range(0f, 360f), 0f) * Vector3.Forward;
}
