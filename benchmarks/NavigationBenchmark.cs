/*
 * Measures baking navigation maps, making one ready, searching it for paths and stepping 200
 * agents that roam it. Run bakes two maps but adds only the second, of 250 m, to the world, and
 * must do so before the searches and the agents. Obstacles, starts and goals are drawn from one
 * generator with a fixed seed, so an added draw shifts those after it.
 */
namespace Highseat.Benchmarks;

internal sealed class NavigationBenchmark : Benchmark
{
    private readonly Pcg m_Random = new(1);

    public override void Run()
    {
        using var world = new TestWorld();
        Bake(400f, obstacles: 5000);
        NavigationMap map = Bake(250f, obstacles: 2000);
        MeasureOnce("Making 250 m of navigation ready to search", 50_000,
            () => new SceneObject("Ground").Add<WalkableGround>(ground => ground.map = map));

        var path = new NavigationPath();
        Vector3[] starts = [.. Enumerable.Range(0, 256).Select(_ => Anywhere(map))];
        // Paired by index: each goal lies 100 m in a straight line from the start with the same
        // index.
        Vector3[] goals = [.. starts.Select(start => HundredMetresFrom(start, map))];
        int next = 0;
        Measure("A 100 m path among 2,000 obstacles", 1000, () =>
        {
            next = (next + 1) % starts.Length;
            Navigation.FindPath(starts[next], goals[next], path);
        });

        // The lake is 60 m wide round x = 125, so it spans 95 to 155. The ends at 75 and 175 lie
        // on either side, and the straight way is blocked.
        Navigation.FindNearest(new Vector3(75f, 0f, 125f), 20f, out Vector3 west);
        Navigation.FindNearest(new Vector3(175f, 0f, 125f), 20f, out Vector3 east);
        Measure("A 100 m path with a 60 m lake in its way", 1000, () => Navigation.FindPath(west, east, path));

        foreach (Vector3 start in starts[..200])
            new SceneObject("Roamer") { transform = { position = start } }.Add<Roamer>().goals = goals;

        Measure("A frame of 200 roaming agents", 1000, () => world.Step());
    }

    private NavigationMap Bake(float side, int obstacles)
    {
        // 257 samples enclose 256 cells, so the grid spans the whole side.
        var hills = HeightGrid.Sample(257, 257, side / 256f, (x, z) => 5f * MathF.Sin(x / 23f) * MathF.Cos(z / 17f));
        SceneObject region = Template.Create("Region");
        region.Add<TerrainCollider>().grid = hills;
        region.Add<CompoundCollider>().parts = [.. Enumerable.Range(0, obstacles).Select(Obstacle)];
        region.Add<NavigationBlocker>(lake => (lake.centre, lake.size) = (new(125f, 0f, 125f), new(60f)));

        var bake = new NavigationBake(new Bounds(Vector3.Down * 50f, new Vector3(side)));
        // MeasureOnce runs the callback before it returns, so the map is set by the time it is
        // handed back.
        NavigationMap map = null!;
        MeasureOnce($"Baking {side} m of navigation with {obstacles:N0} obstacles", 2e6, () => map = bake.Run(region));
        return map;

        Convex Obstacle(int index)
        {
            (float x, float z) = (m_Random.Range(0f, side), m_Random.Range(0f, side));
            var foot = new Vector3(x, hills.HeightAt(x, z), z);
            // One in four is a box: 2,000 obstacles make 500 boxes and 1,500 capsules.
            return index % 4 == 0
                ? Convex.Box(foot, new Vector3(m_Random.Range(0.5f, 1.5f)), m_Random.Rotation())
                : Convex.Capsule(foot, foot + Vector3.Up * 8f, 0.3f);
        }
    }

    private Vector3 Anywhere(NavigationMap map) =>
        FirstWalkable(map, () => new Vector3(m_Random.Range(0f, 250f), 0f, m_Random.Range(0f, 250f)));

    private Vector3 HundredMetresFrom(Vector3 start, NavigationMap map) =>
        FirstWalkable(map, () => start + Quaternion.FromEuler(0f, m_Random.Range(0f, 360f), 0f) * Vector3.Back * 100f);

    /// <summary>
    /// Draws again until the map accepts a point, so draw must be able to reach walkable ground.
    /// </summary>
    private static Vector3 FirstWalkable(NavigationMap map, Func<Vector3> draw) =>
        Enumerable.InfiniteSequence(0, 1).Select(_ => draw()).First(map.IsWalkable);

    private sealed class Roamer : Component
    {
        public Vector3[] goals = [];

        private NavigationAgent m_Agent = null!;

        protected override void OnCreate() => m_Agent = sceneObject.Add<NavigationAgent>();

        protected override void OnFrame()
        {
            // A new goal is drawn before the old one is quite reached, which keeps the agents
            // searching and walking.
            if (m_Agent.distanceLeft < 2f)
                m_Agent.destination = goals[Rng.Range(0, goals.Length)];
        }
    }
}
