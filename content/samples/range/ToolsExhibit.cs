/*
 * Lays five tools on a bench and builds something to try them on: a dark shed, a tall gantry and a
 * pile of crates. Build sets out the tools and the crates, while AddGantry and AddShed work in
 * coordinates of their own, from the places they are given.
 */
using VeskFPS;

namespace Highseat.Content;

internal sealed class ToolsExhibit : Exhibit<RangeScene>
{
    public override string title => "Tools";

    public override string hint =>
        "Key 3 steps through them. Light the shed, swing from the gantry, hold the tonic, thump the crates.";

    public override Lot lot => Lot.Left(2, depth: 22f);

    public override void Build(SceneObject plot)
    {
        plot.Bench("Tool Bench", new Vector3(0f, 0f, 4f), length: 2.6f);
        plot.Place("Tool Mark", new Vector3(0f, 0f, 3f));
        FpsInventoryWieldable[] tools = [Gear.Lamp, Gear.GrapplingGun, Gear.Tonic, Gear.ShieldCell, Gear.Thumper];
        // Index 2 is the middle of five, so the row runs from -0.96 to 0.96 on a bench that is 2.6
        // m long. Adding a tool means changing that 2.
        foreach (var (index, tool) in tools.Index())
            plot.Lay(tool, new Vector3((index - 2) * 0.48f, RangeProps.k_BenchHeight, 3.9f), yaw: 70f);

        AddGantry(plot.Place("Gantry", new Vector3(2f, 0f, 14f)));
        AddShed(plot.Place("Shed", new Vector3(-5.5f, 0f, 9f)));
        // Rows of 3, 2 and 1 crates make a pyramid. Each row shifts by half a step, so the second
        // starts at 4.825 over crates at 4.5 and 5.15. The step of 0.65 leaves 0.05 between crates
        // 0.6 wide.
        for (int row = 0; row < 3; row++)
        {
            for (int crate = 0; crate < 3 - row; crate++)
                plot.Crate(
                    "Crate", new Vector3(4.5f + 0.65f * (crate + row / 2f), 0.6f * row, 7f), side: 0.6f, mass: 6f);
        }
    }

    private static void AddGantry(SceneObject gantry)
    {
        const float k_Height = 9f;
        gantry.Block("Beam", Vector3.Up * k_Height, new Vector3(9f, 0.8f, 0.8f), Finish.Accent);
        // The sign of Z decides the lean, so each pair closes towards the top, under the beam, and
        // spreads at the feet. The extra length makes up for the tilt.
        foreach (var (x, z) in ((float, float)[])[(-4f, -1f), (-4f, 1f), (4f, -1f), (4f, 1f)])
            gantry.Block("Leg", new(x, k_Height / 2f - 0.1f, z), new(0.3f, k_Height + 0.2f, 0.3f), Finish.Timber)
                .Turned(z * -11f, 0f, 0f);
        foreach (float x in (float[])[-4f, 4f])
            gantry.Block("Brace", new Vector3(x, 3f, 0f), new Vector3(0.36f, 0.25f, 3f), Finish.Timber);
    }

    private static void AddShed(SceneObject shed)
    {
        var boards = Finish.Timber with { colour = Colour.Hex(0xB9623F) };
        var trim = Finish.Timber with { colour = Theme.Cream };
        shed.Block("Back", new Vector3(0f, 1.2f, 2f), new Vector3(3.2f, 2.4f, 0.15f), boards);
        // Side is used along X for walls, front panels, posts and roof, but along Z for lintels
        // and gables, so one loop builds both pairs.
        foreach (float side in (float[])[-1f, 1f])
        {
            shed.Block("Wall", new Vector3(side * 1.55f, 1.2f, 0f), new Vector3(0.15f, 2.4f, 4f), boards);
            // Each panel covers 0.6 to 1.6 m from the middle, which leaves the doorway open.
            shed.Block("Front", new Vector3(side * 1.1f, 1.2f, -2f), new Vector3(1f, 2.4f, 0.15f), boards);
            shed.Block("Door Post", new Vector3(side * 0.6f, 1.2f, -2f), new Vector3(0.14f, 2.4f, 0.22f), trim);
            shed.Block("Lintel", new Vector3(0f, 2.35f, side * 2f), new Vector3(3.3f, 0.14f, 0.24f), trim);
            foreach (float z in (float[])[-2f, 0f, 2f])
                shed.Block("Post", new Vector3(side * 1.58f, 1.2f, z), new Vector3(0.2f, 2.4f, 0.22f), trim);
            // The 28 degrees follow the gable, which rises 0.87 over 1.6 m, so change the two
            // together.
            shed.Block("Roof", new(side * 0.95f, 2.8f, 0f), new(2.2f, 0.1f, 4.7f), Finish.Steel)
                .Turned(0f, 0f, side * -28f);
            shed.Solid("Gable", new(0f, 2.4f, side * 2f),
                Shapes.Extrusion([new(-1.6f, 0f), new(1.6f, 0f), new(0f, 0.87f)], 0.15f), boards);
        }
    }
}
