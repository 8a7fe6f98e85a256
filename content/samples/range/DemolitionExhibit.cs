/*
 * Lays out a range for explosives: a grenade chest, a throwing mark behind sandbags, a row of
 * barrels and a plunger that fires a buried charge. AddChest and AddPlunger each make something
 * the player can use and give it the same baked corner marker.
 */
using VeskFPS;

namespace Highseat.Content;

internal sealed class DemolitionExhibit : Exhibit<RangeScene>
{
    public override string title => "Demolition";

    public override string hint =>
        "Hold F at the chest, and press 2. Left throws far, right throws near. One barrel sets off the next.";

    public override Lot lot => Lot.Left(1, depth: 22f);

    /// <summary>Three arms of a bracket, which shows that its box is being looked at.</summary>
    private static SceneObject Corner => Baked.Once("samples/corner marker", () =>
    {
        var arm = Shapes.Box(0.12f, 0.012f, 0.012f).Move(0.055f, 0f, 0f);
        var root = Template.Create("Corner Marker");
        // One arm along each axis: the first as it is, the second turned up to y, the third turned
        // to z. Copies keep the turns from touching the shared arm.
        var bracket = arm.Copy().Add(arm.Copy().Rotate(0f, 0f, 90f)).Add(arm.Rotate(0f, -90f, 0f));
        root.Model("Model", Vector3.Zero, bracket.Paint(Theme.Blaze), PropBuilders.Veil);
        return root;
    });

    public override void Build(SceneObject plot)
    {
        AddChest(plot, new Vector3(-2.5f, 0f, 3f));
        plot.Place("Chest Mark", new Vector3(-2.5f, 0f, 1.9f));
        plot.Place("Throwing Mark", new Vector3(0f, 0f, 3.5f));
        plot.Sandbags(new Vector3(0f, 0f, 5f), bags: 7);
        AddPlunger(plot, new Vector3(2.8f, 0f, 4f), charge: new Vector3(6.5f, 0.3f, 11f));

        // Five barrels, 3 apart, from x = -6 to 6.
        for (int barrel = -2; barrel <= 2; barrel++)
            plot.Barrel(new Vector3(barrel * 3f, 0f, 16f));
        // Dummies and crates stand behind the gaps: 4.5 is midway between the barrels at 3 and 6,
        // and 4.5 / 3 = 1.5 is midway between those at 0 and 3.
        foreach (float x in (float[])[-4.5f, 4.5f])
        {
            plot.Dummy(new Vector3(x, 0f, 19.5f));
            plot.Crate("Crate", new Vector3(x / 3f, 0f, 17.5f));
        }
    }

    /// <summary>
    /// Both foot and charge are in the plot's space.
    /// </summary>
    private static void AddPlunger(SceneObject plot, Vector3 foot, Vector3 charge)
    {
        var size = new Vector3(0.35f, 0.5f, 0.35f);
        var box = plot.Block("Plunger", foot + Vector3.Up * size.Y / 2f, size, Finish.Painted(Theme.Ember));
        var handle = Shapes.Cylinder(0.02f, 0.55f, sides: 6).Paint(Finish.Steel.colour)
            .Add(Shapes.Box(0.32f, 0.05f, 0.05f, bevel: 0.012f).Move(0f, 0.55f, 0f).Paint(Finish.Timber.colour));
        // Points are relative to the foot, where the model is placed. The last is the charge's
        // ground position less the foot, here (3.7, 0, 7), so the wire follows if either moves.
        Vector3[] wire = [Vector3.Zero, new(1.6f, 0f, 1.5f), new(2f, 0f, 4.5f), charge with { Y = 0f } - foot];
        plot.Model("Wire", foot, Shapes.Tube(Spline.Through(wire, 16), 0.02f, 0.02f, 4).Paint(Theme.Night));
        plot.Model("Crater", charge with { Y = 0f }, Shapes.Cone(0.9f, 0.06f, sides: 9).Facet().Paint(Theme.Pine));

        var spawner = plot.Place("Charge", charge).Add<PooledExplosionSpawner>(added =>
            (added.m_Explosion, added.m_Damage, added.m_MaxForce) = (Blasts.Large, 100f, 120f));
        // The grip is 0.4 above the ground, and a box 0.8 high about it takes in the raised handle
        // as well as the 0.5 block.
        var plunger = box.Model("Handle", Vector3.Zero, handle).Place("Grip", Vector3.Up * 0.15f)
            .Usable<InteractiveObject>("Plunger", "Push", size with { Y = 0.8f });
        plunger.m_OnUsed.Bind(() => spawner.SpawnExplosion());
        plunger.sceneObject.Add<InteractiveObjectCornerMarkers>().m_CornerObject = Corner;
    }

    private static void AddChest(SceneObject plot, Vector3 foot)
    {
        var size = new Vector3(1.1f, 0.7f, 0.6f);
        var chest = plot.Block("Grenade Chest", foot + Vector3.Up * size.Y / 2f, size,
            Finish.Timber with { colour = Colour.Hex(0x5E6B38) });
        // Each band is slightly larger than the chest, 1.14 against 1.1 in width, so its faces
        // show instead of lying in the same plane as the wood.
        var trim = Shapes.Box(1.14f, 0.05f, 0.64f).Move(0f, 0.2f, 0f)
            .Add(Shapes.Box(0.07f, 0.72f, 0.63f).Move(0.4f, 0f, 0f).Mirror()).Paint(Finish.Steel.colour)
            .Add(Shapes.Box(0.2f, 0.2f, 0.62f).Rotate(0f, 0f, 45f).Move(0f, -0.06f, 0f).Paint(Theme.Blaze));
        chest.Model("Trim", Vector3.Zero, trim);

        var pickup = chest.Usable<InteractiveMultiPickup>("Grenades", "Restock", size);
        (pickup.m_Items, pickup.m_HoldDuration) = ([Gear.Grenade, Gear.ImpactGrenade, Gear.Dynamite], 0.6f);
        pickup.sceneObject.Add<InteractiveObjectCornerMarkers>().m_CornerObject = Corner;
    }
}
