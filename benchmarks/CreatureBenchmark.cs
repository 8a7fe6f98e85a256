/*
 * Measures the step of a world with herds at ease, and once with a herd alerted to a moving
 * hunter. MeasureHerd makes the terrain, bakes its navigation, spreads the animals over it and
 * lets them run before it measures. The walkable ground has to exist before the animals, because
 * their places come from a navigation query.
 */
using Highseat.Content;
using VeskFPS;

namespace Highseat.Benchmarks;

/// <summary>The hunt's own animals on hilly ground. The budget grows with their number, and no faster.</summary>
internal sealed class CreatureBenchmark : Benchmark
{
    /// <summary>
    /// In microseconds for each animal in a frame, so 200 animals may take 4,000.
    /// </summary>
    private const double k_BudgetEach = 20;

    public override void Run()
    {
        foreach (int count in (int[])[50, 200, 400])
            MeasureHerd(count, isAlerted: false);

        MeasureHerd(200, isAlerted: true);
    }

    private static void MeasureHerd(int count, bool isAlerted)
    {
        using var world = new TestWorld();
        var terrain = Scenery.Terrain(200, (x, z) => 0.4f * Scenery.Hills(x, z));
        var area = new Bounds(new Vector3(-100f, -40f, -100f), new Vector3(100f, 40f, 100f));
        new SceneObject("Walkable").Add<WalkableGround>(ground =>
            ground.map = new NavigationBake(area).Run(terrain.sceneObject));

        var species = Bestiary.Of(Habitat.PinewoodValley);
        var templates = species.Select(kind => new CreatureBuilder(kind, Template.Create(kind.name)).Build()).ToArray();
        for (int i = 0; i < count; i++)
        {
            var spot = Rng.InUnitCircle() * 90f;
            Navigation.FindNearest(new Vector3(spot.X, 0f, spot.Y), 40f, out Vector3 place);
            // The remainder deals out the species in turn, so their numbers differ by one at most.
            var animal = Template.Instantiate(templates[i % templates.Length], place, Quaternion.Identity);
            if (isAlerted)
                animal.DetectionRadius = animal.StartingDetectionRadius = 100;
        }

        // Until each has played every clip once.
        world.Run(30f);
        var hunter = isAlerted ? AddHunter() : null;
        string doing = isAlerted ? "fleeing and charging" : "at ease";
        Measure($"A frame of {count} animals, {doing}", k_BudgetEach * count, () =>
        {
            // Faster than they run, so that the chase never ends.
            if (hunter is not null && Navigation.FindNearest(Circuit(Clock.time / 6f), 40f, out Vector3 place))
                hunter.position = place;
            world.Step();
        });
    }

    /// <summary>
    /// A point 60 m from the origin. As the angle is the time divided by 6, the hunter covers 10 m
    /// a second and a lap takes about 38 seconds.
    /// </summary>
    private static Vector3 Circuit(float radians) => new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians)) * 60f;

    private static Transform AddHunter() =>
        new SceneObject("Hunter") { tag = "Player", layer = PhysicsFilter.LayerIndex.CharacterControllers }
            .Add<CapsuleCollider>().transform;
}
