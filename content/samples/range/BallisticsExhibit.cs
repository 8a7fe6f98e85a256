namespace Highseat.Content;

internal sealed class BallisticsExhibit : Exhibit<RangeScene>
{
    public override string title => "Ballistics";

    public override string hint =>
        "Key 6 steps through them. Hit the targets through the planks, or off the steel. L lights the scattergun.";

    public override Lot lot => Lot.Right(2, depth: 26f);

    public override void Build(SceneObject plot)
    {
        plot.GunRow(
            BallisticGuns.RailGun, BallisticGuns.WallPiercer, BallisticGuns.Skipper, BallisticGuns.Scattergun,
            BallisticGuns.FowlingPiece, BallisticGuns.ArcGun, BallisticGuns.DartGun);
        AddWall(plot, "Thin Wall", x: -4.6f, thickness: 0.05f, Finish.Timber);
        AddWall(plot, "Thick Wall", x: -1.2f, thickness: 0.6f, Finish.Concrete with { colour = Finish.Stone.colour });

        // A shot from the mark at the plate's middle glances off it towards the target.
        plot.Place("Plate Mark", new Vector3(3.6f, 0f, 6f));
        plot.Block("Steel Plate", new Vector3(6.6f, 1.5f, 13f), new Vector3(0.12f, 3f, 5f), Finish.Steel);
        plot.Bullseye("Glancing Target", new Vector3(3.5f, 0f, 20f));
        plot.Ramp("Butt", new Vector3(0f, 0f, 23f), width: 15f, height: 3.2f, degrees: 50f, Finish.Gravel);
    }

    /// <summary>A wall with a mark before it, and in line behind it a dummy whose hat shows over the top.</summary>
    private static void AddWall(SceneObject plot, string name, float x, float thickness, Finish finish)
    {
        var lane = plot.Place($"{name} Lane", new Vector3(x, 0f, 6f));
        lane.Block(name, new Vector3(0f, 0.8f, 6f), new Vector3(2.4f, 1.6f, thickness), finish);
        foreach (float side in (float[])[-1.25f, 1.25f])
            lane.Block(
                "Post", new Vector3(side, 0.87f, 6f), new Vector3(0.14f, 1.74f, thickness + 0.1f), Finish.Accent);
        lane.Dummy(Vector3.Forward * 8.5f).name = $"{name} Dummy";
    }
}
