/*
 * Arranges a row of pedestals, each with a button that calls one component on the object behind
 * it: lamps to switch, a flare that times out, a pillar to replace and a save to trigger. A sign
 * that depends on the platform and a tank with moving water work without a button. Build creates
 * each target before its pedestal, because the button's call refers to it.
 */
using VeskFPS;
using VeskSaveGames;

namespace Highseat.Content;

internal sealed class GadgetsExhibit : Exhibit<FacilityScene>
{
    public override string title => "Gadgets";

    public override string hint =>
        "Each button works the thing behind it. The tank at the back fills and drains by itself.";

    public override Lot lot => Lot.Right(3);

    /// <summary>
    /// Heights are measured from the pillar's middle, at y = 1, which puts the stones' centres at
    /// 0.15. The second argument to Hash gives z a value of its own; without it the stones would
    /// line up on a diagonal.
    /// </summary>
    private static SceneObject Rubble => Baked.Once("facility/rubble", () =>
    {
        var rubble = Template.Create("Rubble");
        foreach (int piece in Enumerable.Range(0, 5))
        {
            rubble.Model("Stone", new(Noise.Hash(piece) - 0.5f, -0.85f, Noise.Hash(piece, 1) - 0.5f),
                Shapes.GeodesicSphere(0.25f, 0).Facet().Paint(Finish.Stone.colour));
        }

        return SaveAware.Template(rubble.Moving());
    });

    public override void Build(SceneObject plot)
    {
        var group = plot.AddChild("Lamps").Add<ObjectLifecycleManager>(lamps =>
        {
            lamps.m_Objects = [Lamp(plot, "Left Lamp", 5.6f, Theme.Brass), Lamp(plot, "Right Lamp", 4.4f, Theme.Brass)];
            // Both flags are off, so the lamps stay dark until the button calls EnableObjects.
            lamps.m_ActiveOnEnabled = lamps.m_ActiveOnDisabled = false;
        });
        plot.Pedestal("Lamps On", new(5.4f, 0f, 6f), () => group.EnableObjects());
        plot.Pedestal("Lamps Off", new(4.6f, 0f, 6f), () => group.DisableObjects());

        // The timer puts the flare out after three seconds, which is why it has one button and no
        // counterpart for switching off.
        var flare = Lamp(plot, "Flare", 2f, Theme.Ember);
        flare.Add<TimedDisabler>(timer => timer.m_Timeout = 3f);
        var keyed = plot.AddChild("Signals").Add<ObjectLifecycleMgrDictionary>(signals =>
            (signals.m_Objects, signals.m_ActiveOnEnabled, signals.m_ActiveOnDisabled) =
                ([new("flare", flare)], false, false));
        // The name must match the key in the list above, or the flare is not found.
        plot.Pedestal("Light the Flare", new(2f, 0f, 6f), () => keyed.EnableObject("flare"));

        var pillar = plot.Block("Pillar", new(-1f, 1f, 9f), new(0.8f, 2f, 0.8f), Finish.Stone).Moving();
        var swap = SaveAware.Tree(pillar).sceneObject.Add<ReplaceObject>(added => added.m_SwapTemplate = Rubble);
        plot.Pedestal("Crumble", new(-1f, 0f, 6f), () => swap.Replace());

        // With one-shot off, the button can save again on later presses.
        var saver = plot.AddChild("Saver").Add<AutoSaveBehaviour>(added => added.m_OneShot = false);
        plot.Pedestal("Save", new(-4f, 0f, 6f), () => saver.AutoSave());

        var notice = plot.Sign(new(-6f, 0f, 9f), "Desktops only");
        notice.Add<PlatformDependentObject>(only => only.m_WebGLState = only.m_ConsoleState = false);
        AddTank(plot.Place("Tank", new(0f, 0f, 16f)));
    }

    /// <summary>A disc on a pole, which always faces the visitor.</summary>
    private static SceneObject Lamp(SceneObject plot, string name, float x, Colour colour)
    {
        // The pole ends at 2, exactly where the disc of radius 0.3 centred at 2.3 begins.
        plot.Block("Pole", new(x, 1f, 9f), new(0.08f, 2f, 0.08f), Finish.Steel);
        var glow = Shapes.Cylinder(0.3f, 0.02f, sides: 20).Rotate(90f, 0f, 0f).Paint(colour);
        return plot.Model(name, new(x, 2.3f, 9f), glow, PropBuilders.Veil).Add<BillboardOrientation>().sceneObject;
    }

    private static void AddTank(SceneObject tank)
    {
        // One wall turned four times. Its inner face is at 2, the edge of the water, and the
        // length of 4.4 closes the corners.
        foreach (float yaw in (float[])[0f, 90f, 180f, 270f])
            tank.Place("Side", Vector3.Zero, yaw)
                .Block("Wall", new(0f, 0.4f, 2.1f), new(4.4f, 0.8f, 0.2f), Finish.Stone);

        // Centred at -0.3 and 2 high, so the water starts at 0.7, just under the walls' 0.8. The
        // mover's offset of 0.65 takes it down to 0.05, still above the floor, and the surface
        // sinks along with it as a child.
        var water = tank.Zone("Water", Vector3.Down * 0.3f, new(4f, 2f, 4f));
        var surface = Shapes.Box(4f, 0.02f, 4f).Paint(Theme.Sky.WithAlpha(0.6f));
        water.Model("Surface", Vector3.Up * 0.99f, surface, PropBuilders.Veil);
        water.Add<BasicWaterZone>();
        water.Add<WaterZoneMover>(tide => tide.m_MoveOffset = Vector3.Down * 0.65f);
    }
}
