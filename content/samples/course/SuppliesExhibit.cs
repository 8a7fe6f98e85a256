/*
 * Sets out two health kits and a shield cell in a row, all made by Offer. It builds a pad, a
 * trigger zone above it, a spinning model and a sound, then adds the pickup itself and hands it
 * back. Build uses that result to set what differs between the kits, while the cell keeps its
 * default amount.
 */
using VeskFPS;

namespace Highseat.Content;

internal sealed class SuppliesExhibit : Exhibit<CourseScene>
{
    public override string title => "First Aid";

    public override string hint =>
        "Walk into a kit when you are hurt, or a cell to charge your shield. They come back.";

    public override Lot lot => Lot.Left(1, depth: 12f);

    public override void Build(SceneObject plot)
    {
        Offer<HealthPickup, float>(plot, "Small Kit", -2f, Kit(0.4f)).m_HealAmount = 25f;

        // Its type is Factor, so the 1 here is not in the same unit as the small kit's 25.
        var large = Offer<HealthPickup, float>(plot, "Large Kit", 1f, Kit(0.6f));
        (large.m_HealType, large.m_HealAmount) = (HealthPickup.HealType.Factor, 1f);

        Offer<ShieldPickup, int>(plot, "Shield Cell", 4f, Cell());
    }

    /// <summary>
    /// Callers must name both types, since C# does not infer TAmount from the constraint on
    /// TPickup.
    /// </summary>
    private static TPickup Offer<TPickup, TAmount>(SceneObject plot, string name, float x, MeshBuilder shape)
        where TPickup : RestoringPickup<TAmount>, new()
        where TAmount : unmanaged, IEquatable<TAmount>
    {
        var pad = Shapes.Cone(0.8f, 0.08f, sides: 8, topRadius: 0.7f).Facet();
        plot.Solid($"{name} Pad", new(x, 0f, 6f), pad, Finish.Steel);

        var zone = plot.Zone(name, new(x, 0.9f, 6f), Vector3.One);
        // The model hangs below the zone, so that the spin turns the model and leaves the trigger
        // box still.
        zone.Model("Model", Vector3.Zero, shape).Moving()
            .Add<Rotation3D>(spinner => spinner.rotation = Vector3.Up * 60f);
        zone.Add<SoundSource>(source => (source.clip, source.group) = (WorldSounds.Pickup, Mix.Effects));
        zone.Add<PickupTriggerZone>();
        return zone.Add<TPickup>(pickup =>
            (pickup.m_ConsumeResult, pickup.m_RespawnDuration) = (ConsumeResult.Respawn, 8f));
    }

    /// <summary>
    /// The body is modelled 1 wide and scaled last, so the argument is the finished width of the
    /// kit. The cross is 0.35 deep against the body's 0.32, so it shows on both faces.
    /// </summary>
    private static MeshBuilder Kit(float width) => Shapes.Box(1f, 0.72f, 0.32f, bevel: 0.05f).Paint(Theme.Cream)
        .Add(Shapes.Box(0.46f, 0.15f, 0.35f).Add(Shapes.Box(0.15f, 0.46f, 0.35f)).Paint(Colour.Hex(0x3E9A4D)))
        .Add(Shapes.Tube(
                [new(-0.2f, 0.35f, 0f), new(-0.16f, 0.48f, 0f), new(0.16f, 0.48f, 0f), new(0.2f, 0.35f, 0f)],
                _ => 0.03f)
            .Paint(Theme.Moss))
        .Scale(width);

    /// <summary>
    /// The cylinders grow upwards from their base, hence the shift of -0.2 to centre the body. With
    /// its caps the cell runs from -0.27 to 0.27, so it tilts and spins about its middle.
    /// </summary>
    private static MeshBuilder Cell() => Shapes.Cylinder(0.14f, 0.4f, sides: 6).Move(0f, -0.2f, 0f).Paint(Theme.Sky)
        .Add(Shapes.Cylinder(0.17f, 0.07f, sides: 6).Move(0f, 0.2f, 0f).Paint(Finish.Steel.colour))
        .Add(Shapes.Cylinder(0.17f, 0.07f, sides: 6).Move(0f, -0.27f, 0f).Paint(Finish.Steel.colour))
        .Facet()
        .Rotate(0f, 0f, 20f);
}
