/*
 * Sets out two rifles on a bench and bullseyes at 30, 60 and 100 m, each with its own sign and
 * backstop. Distances count from the mark, 3 m into the plot, so the last target stands at 103 m
 * of the lot's 108.
 */
namespace Highseat.Content;

internal sealed class LongRangeExhibit : Exhibit<RangeScene>
{
    public override string title => "Long Range";

    public override string hint =>
        "Two hunting rifles, on key 4. The right button raises the scope, and the wheel zooms it.";

    public override Lot lot => Lot.Right(0, depth: 108f);

    /// <summary>
    /// Build lays two slabs of its own instead, which meet at 6 m.
    /// </summary>
    public override bool hasFloor => false;

    public override void Build(SceneObject plot)
    {
        float edge = lot.width / 2f;
        SampleGrounds.Slab(plot, "Floor", new(-edge, 0f), new(edge, 6f), Finish.Concrete);
        SampleGrounds.Slab(plot, "Field", new(-edge, 6f), new(edge, lot.depth), Finish.Grass);

        var mark = new Vector3(0f, 0f, 3f);
        plot.Place("Long Range Mark", mark);
        plot.Bench("Rifle Bench", mark + Vector3.Forward, length: 3.2f);
        plot.Lay(RangeGuns.Sporter, new Vector3(-0.8f, RangeProps.k_BenchHeight, 3.9f), yaw: 80f);
        plot.Lay(RangeGuns.TargetRifle, new Vector3(0.8f, RangeProps.k_BenchHeight, 3.9f), yaw: 80f);

        // Each X gives a different bearing from the mark, about -0.15, -0.03 and 0.05 m sideways
        // per metre, so the targets don't hide one another.
        foreach (var (metres, x) in ((float, float)[])[(30f, -4.5f), (60f, -2f), (100f, 5f)])
        {
            var stand = plot.Place($"{metres} m", mark + new Vector3(x, 0f, metres));
            stand.Bullseye($"Target {metres}", Vector3.Zero);
            stand.Sign(new Vector3(1.7f, 0f, 0f), $"{metres} metres");
            stand.Ramp("Butt", new Vector3(0f, 0f, 0.8f), width: 4f, height: 2.6f, degrees: 50f, Finish.Gravel);
        }
    }
}
