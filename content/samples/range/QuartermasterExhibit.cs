/*
 * Lays out hand-held gear, keys and two pieces of armour, with dummies and crates behind to try
 * things on. Build places the simple items itself and leaves the armour to AddHelmet and AddVest.
 * Both of those wrap a template from Armour in a pickup, but the helmet must be used to be worn,
 * while the vest is taken by walking into its zone.
 */
using VeskFPS;
using VeskFPS.Constants;

namespace Highseat.Content;

internal sealed class QuartermasterExhibit : Exhibit<RangeScene>
{
    private const float k_Top = RangeProps.k_BenchHeight;

    public override string title => "Quartermaster";

    public override string hint =>
        "F takes, G drops. Keys 1 to 3 choose blades, things to throw and tools; press again for the next.";

    public override Lot lot => Lot.Left(0, depth: 12f);

    public override void Build(SceneObject plot)
    {
        var bench = plot.Bench("Kit Bench", new Vector3(0f, 0f, 4f), length: 2.6f);
        plot.Place("Kit Mark", new Vector3(0f, 0f, 3f));
        plot.Lay(Gear.Baton, new Vector3(-0.8f, k_Top, 3.9f), yaw: 20f);
        plot.Lay(Gear.Skittle, new Vector3(-0.15f, k_Top, 3.9f), yaw: -30f);
        // Places under the bench count from the bench, so Z is 0 here but 3.9 for items laid on
        // the plot. The extra 0.07 lifts the helmet's rim, its lowest point, to the bench top.
        AddHelmet(bench.Place("Helmet", new Vector3(0.4f, k_Top + 0.07f, 0f)));
        bench.Keys("Keys", new Vector3(0.95f, k_Top + 0.01f, -0.1f), "demo_key");
        AddVest(plot, new Vector3(4f, 0f, 4f));

        foreach (float x in (float[])[-4f, -1.5f, 1f])
            plot.Dummy(new Vector3(x, 0f, 9f));
        plot.Crate("Crate", new Vector3(4f, 0f, 9f));
        plot.Crate("Crate", new Vector3(4.9f, 0f, 9.2f));
        // Starts 0.8 m up and between the other two, so that it rests across both.
        plot.Crate("Crate", new Vector3(4.4f, 0.8f, 9.1f), side: 0.6f, mass: 5f);
    }

    /// <summary>
    /// The quantity stands for the armour's points, and it starts at its maximum: 50 for the
    /// helmet, 100 for the vest.
    /// </summary>
    private static FpsInventoryItem Armour(string name, int key, int points) => SaveAware.Template(
        Template.Create(name).Add<FpsInventoryItem>(item =>
            (item.m_ItemKey, item.m_Quantity, item.m_MaxQuantity) = (key, points, points)));

    private static void AddHelmet(SceneObject place)
    {
        // Each point is a radius and a height, from the rim up to the crown, where the radius
        // reaches 0 and closes the top.
        var shape = Shapes.Lathe(
            [new(0.17f, -0.07f), new(0.125f, -0.045f), new(0.115f, 0.03f), new(0.07f, 0.085f), new(0f, 0.1f)])
            .Facet().Paint(Colour.Hex(0x77834B));
        var model = place.Model("Model", Vector3.Zero, shape).Moving();
        var reach = place.Usable<InteractivePickupTrigger>("Helmet", "Wear", shape.bounds.size).sceneObject;
        reach.Add<InteractiveObjectMaterialMarker>().m_MeshRenderer = model.Get<MeshVisual>();
        reach.Add<InventoryItemPickup>(pickup => (pickup.m_ItemTemplate, pickup.m_ConsumeResult, pickup.m_DisplayMesh) =
            (Armour("Helmet", FpsInventoryKey.ArmourHelmet, 50), PickupConsumeResult.Disable, model));
    }

    private static void AddVest(SceneObject plot, Vector3 foot)
    {
        // Only the right half is listed, from the hem up to the neck. The left half is the same
        // points mirrored and in reverse order, so the outline runs on round without crossing
        // itself.
        Vector2[] half = [new(0.19f, -0.3f), new(0.22f, 0.05f), new(0.16f, 0.12f), new(0.17f, 0.3f), new(0.09f, 0.3f),
            new(0.05f, 0.18f)];
        var shape =
            Shapes.Extrusion([.. half, .. half.Reverse().Select(point => point with { X = -point.X })], 0.18f, 0.03f)
            .Paint(Colour.Hex(0x5E6B38))
            .Add(Shapes.Box(0.12f, 0.14f, 0.24f, bevel: 0.015f).Move(0.09f, -0.16f, 0f).Mirror()
                .Paint(Colour.Hex(0xB09A6E)));

        plot.Solid("Vest Pad", foot, Shapes.Cone(0.8f, 0.08f, sides: 8, topRadius: 0.7f).Facet(), Finish.Steel);
        // The zone is a 1 m cube centred 1 m up, so it spans 0.5 to 1.5 m and meets a walking
        // player's body.
        var zone = plot.Zone("Vest", foot + Vector3.Up, Vector3.One);
        var model = zone.Model("Model", Vector3.Zero, shape).Moving();
        model.Add<Rotation3D>(spinner => spinner.rotation = Vector3.Up * 60f);
        zone.Add<SoundSource>(source => (source.clip, source.group) = (WorldSounds.Pickup, Mix.Effects));
        zone.Add<PickupTriggerZone>();
        zone.Add<InventoryItemPickup>(pickup => (pickup.m_ItemTemplate, pickup.m_ConsumeResult, pickup.m_DisplayMesh) =
            (Armour("Vest", FpsInventoryKey.ArmourBody, 100), PickupConsumeResult.Respawn, model));
    }
}
