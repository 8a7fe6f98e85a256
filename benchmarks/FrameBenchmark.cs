/*
 * Times the step of a world whose 10,000 components only add up the frame time, so that the cost
 * of calling them dominates.
 */
namespace Highseat.Benchmarks;

internal sealed class FrameBenchmark : Benchmark
{
    public override void Run()
    {
        using var world = new TestWorld();
        for (int i = 0; i < 10_000; i++)
            new SceneObject("Counter").Add<Counter>();

        Measure("A frame of 10,000 objects with one small call each", 500, () => world.Step());
    }

    private sealed class Counter : Component
    {
        private float m_Elapsed;

        protected override void OnFrame() => m_Elapsed += Clock.frameTime;
    }
}
