/*
 * Builds a summit with three slopes side by side, each steeper than the one before: snow, planks
 * and rock. AddSlope sets each foot by RunOf, so that all three tops meet the summit's edge
 * however steep they are. Flags then mark a slalom down the snow.
 */
namespace Highseat.Content;

internal sealed class SlidesExhibit : Exhibit<CourseScene>
{
    private const float k_Height = 6f, k_Edge = 26f;

    public override string title => "Slides";

    public override string hint =>
        "Sprint, then hold C to ski down the snow: A and D steer, and Space leaps. The rock face is too steep to "
        + "stand on.";

    public override Lot lot => Lot.Right(4, depth: 35f);

    public override void Build(SceneObject plot)
    {
        plot.Pier("Summit", new(0f, 0f, k_Edge + 4f), new(14f, k_Height, 8f), Theme.Cream);
        // The widths 7, 3 and 4 add up to the summit's 14, so the slopes lie edge to edge.
        AddSlope(plot, "Snow", x: 3.5f, width: 7f, degrees: 18f, new Finish(Colour.Hex(0xEAF2F8), Surfaces.Snow));
        AddSlope(plot, "Planks", x: -1.5f, width: 3f, degrees: 28f, Finish.Timber);
        AddSlope(plot, "Rock", x: -5f, width: 4f, degrees: 54f, new Finish(Colour.Hex(0xA5654B), Finish.Stone.surface));

        for (int gate = 0; gate < 4; gate++)
        {
            float along = 0.15f + gate * 0.22f;
            // The gates stand at 0.15, 0.37, 0.59 and 0.81 of the way down. The first is thus 5.1
            // high and about 2.8 out from the edge. The 18 degrees must match the snow's, or the
            // flags float or sink.
            var foot = new Vector3(gate % 2 == 0 ? 1.5f : 5.5f, k_Height * (1f - along), k_Edge - RunOf(18f) * along);
            var cloth = Shapes.Box(0.5f, 0.35f, 0.01f).Move(0.26f, 1.3f, 0f)
                .Paint(gate % 2 == 0 ? Theme.Ember : Theme.Sky);
            plot.Model("Flag", foot, Shapes.Cylinder(0.025f, 1.5f, sides: 6).Paint(Theme.Night).Add(cloth));
        }
    }

    /// <summary>
    /// A slope of 18 degrees needs a run of about 18.5 for the height of 6, and one of 54 degrees
    /// about 4.4.
    /// </summary>
    private static float RunOf(float degrees) => k_Height / MathF.Tan(float.DegreesToRadians(degrees));

    private static void AddSlope(SceneObject plot, string name, float x, float width, float degrees, Finish finish)
    {
        plot.Ramp(name, new(x, 0f, k_Edge - RunOf(degrees)), width, k_Height, degrees, finish);
        plot.Place($"{name} Top", new(x, k_Height, k_Edge + 6f));
        plot.Place($"{name} Bottom", new(x, 0f, 3f));
    }
}
