/*
 * Builds a sunken pool with two lanes of water, one still and one with a current. Build first lays
 * the dry ground and the concrete around the basin, then the bed and a ramp down to it, and last
 * calls AddLane once per lane for the water zone and its looks. The shared constants hold the
 * pool's edges in plot space, so walls, bed and water stay in line when one changes.
 */
using VeskFPS;

namespace Highseat.Content;

internal sealed class PoolExhibit : Exhibit<CourseScene>
{
    private const float k_Near = 4f, k_Far = 28f, k_Side = 7f, k_Divide = 0.4f;
    private const float k_Depth = 4f, k_Surface = -0.25f;

    private static readonly Colour s_Water = Colour.Hex(0x1F8FB8);
    private static readonly Finish s_Tiles = Finish.Concrete with { colour = Colour.Hex(0x5BB9CF) };

    public override string title => "Pool";

    public override string hint =>
        "Wade in. Shift swims in strokes, C dives and Space rises. Swim at the rim to climb out. The lane with "
        + "the arrows has a current.";

    public override Lot lot => Lot.Left(3, depth: 31f);

    /// <summary>
    /// The basin goes 4 below ground, so Build lays its own slab, and only over the strip in front
    /// of the water.
    /// </summary>
    public override bool hasFloor => false;

    public override void Build(SceneObject plot)
    {
        float half = lot.width / 2f, length = k_Far - k_Near;
        SampleGrounds.Slab(plot, "Floor", new(-half, 0f), new(half, k_Near), Finish.Concrete);
        plot.Block(
            "Far Wall",
            new(0f, -k_Depth / 2f, (k_Far + lot.depth) / 2f),
            new(lot.width, k_Depth, lot.depth - k_Far),
            Finish.Concrete);
        plot.Place("Far Rim", new(-3.5f, 0f, k_Far + 1.5f));
        AddWall(0f, 2f * k_Divide);
        // Each side wall fills the lot from x = 7 outwards, which needs a lot wider than 14.
        AddWall((k_Side + half) / 2f, half - k_Side);
        AddWall(-(k_Side + half) / 2f, half - k_Side);

        plot.Block("Bed", new(0f, -k_Depth - 0.5f, k_Near + length / 2f), new(lot.width, 1f, length), s_Tiles);
        // The half turn makes the ramp climb back towards the entrance. At 20 degrees a rise of 4
        // takes a run of about 11, so a foot at z = 15 brings the top to the near edge at z = 4.
        plot.Ramp("Shallows", new(0f, -k_Depth, k_Near + 11f), 2f * k_Side, k_Depth, 20f, s_Tiles).Turned(0f, 180f, 0f);

        AddLane(plot, "Still", side: -1f, Vector3.Zero);
        AddLane(plot, "Current", side: 1f, Vector3.Back * 1.5f);

        void AddWall(float x, float width) => plot.Block(
            "Wall", new(x, -k_Depth / 2f, k_Near + length / 2f), new(width, k_Depth, length), Finish.Concrete);
    }

    /// <summary>The lanes do not touch: one who left a water while still in another would be in none.</summary>
    private static void AddLane(SceneObject plot, string name, float side, Vector3 flow)
    {
        // A lane is 6.6 wide around x = 3.7 or -3.7, so it runs from 0.4 to 7 and just meets the
        // divider and the side wall.
        var size = new Vector3(k_Side - k_Divide, k_Depth + k_Surface, k_Far - k_Near);
        var surface = new Vector3(side * (k_Side + k_Divide) / 2f, k_Surface, (k_Near + k_Far) / 2f);
        plot.Zone($"{name} Water", surface + Vector3.Down * size.Y / 2f, size)
            .Add<BasicWaterZone>(water => water.m_Flow = flow);
        plot.Place($"{name} Shore", surface with { Z = 2f });

        // The inside of this box tints all that a diver sees.
        var tint = Shapes.Box(size - new Vector3(0.04f)).Paint(s_Water.WithAlpha(0.35f));
        // The box is 0.04 smaller than the water, which keeps its faces 0.02 off the walls and the
        // bed.
        plot.Model($"{name} Tint", surface + Vector3.Down * size.Y / 2f, tint, PropBuilders.Veil);

        float x = size.X / 2f, end = size.Z / 2f;
        var ripples = new MeshBuilder()
            .AddFace(s_Water.WithAlpha(0.35f), new(-x, 0f, -end), new(-x, 0f, end), new(x, 0f, end), new(x, 0f, -end));
        plot.Model($"{name} Ripples", surface, ripples, Finishes.Water(WaterDetail.Rippled));

        // A lane without flow fails the test at once and gets no arrows. The half turn points them
        // along the current, which runs backwards.
        for (float z = -6f; z < 12f && flow != Vector3.Zero; z += 3f)
            plot.Chevron(surface + Vector3.Forward * z, Theme.Cream, width: 1.4f, yaw: 180f);
    }
}
