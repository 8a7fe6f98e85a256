using VeskFPS;

namespace Highseat.Content;

internal sealed class DemolitionExhibit : Exhibit<RangeScene>
{
    public override string title => "Demolition";

    public override string hint => "Hold F at the chest, and press 2. Left throws far, right throws near. One barrel sets off the next.";

    public override Lot lot => Lot.Left(1, depth: 22f);

    /// <summary>Three arms of a bracket, which shows that its box is being looked at.</summary>
    private static SceneObject Corner => Baked.Once("samples/corner marker", () =>
    {
        var arm = Shapes.Box(0.12f, 0.012f, 0.012f).Move(0.055f, 0f, 0f);
        var root = Template.Create("Corner Marker");
        root.Model("Model", Vector3.Zero, arm.Copy().Add(arm.Copy().Rotate(0f, 0f, 90f)).Add(arm.Rotate(0f, -90f, 0f)).Paint(Theme.Blaze), PropBuilders.Veil);
        return root;
    });

    public override void Build(SceneObject plot)
    {
        AddChest(plot, new Vector3(-2.5f, 0f, 3f));
        plot.Place("Chest Mark", new Vector3(-2.5f, 0f, 1.9f));
        plot.Place("Throwing Mark", new Vector3(0f, 0f, 3.5f));
        plot.Sandbags(new Vector3(0f, 0f, 5f), bags: 7);

        for (int barrel = -2; barrel <= 2; barrel++)
            plot.Barrel(new Vector3(barrel * 3f, 0f, 16f));
        foreach (float x in (float[])[-4.5f, 4.5f])
        {
            plot.Dummy(new Vector3(x, 0f, 19.5f));
            plot.Crate("Crate", new Vector3(x / 3f, 0f, 17.5f));
        }
    }

    private static void AddChest(SceneObject plot, Vector3 foot)
    {
        var size = new Vector3(1.1f, 0.7f, 0.6f);
        var chest = plot.Block("Grenade Chest", foot + Vector3.Up * size.Y / 2f, size, Finish.Timber with { colour = Colour.Hex(0x5E6B38) });
        var trim = Shapes.Box(1.14f, 0.05f, 0.64f).Move(0f, 0.2f, 0f)
            .Add(Shapes.Box(0.07f, 0.72f, 0.63f).Move(0.4f, 0f, 0f).Mirror()).Paint(Finish.Steel.colour)
            .Add(Shapes.Box(0.2f, 0.2f, 0.62f).Rotate(0f, 0f, 45f).Move(0f, -0.06f, 0f).Paint(Theme.Blaze));
        chest.Model("Trim", Vector3.Zero, trim);

        var pickup = chest.Usable<InteractiveMultiPickup>("Grenades", "Restock", size);
        (pickup.m_Items, pickup.m_HoldDuration) = ([Gear.Grenade, Gear.ImpactGrenade, Gear.Dynamite], 0.6f);
        pickup.sceneObject.Add<InteractiveObjectCornerMarkers>().m_CornerObject = Corner;
    }
}
