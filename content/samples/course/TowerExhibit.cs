/*
 * Builds two towers of different heights, each climbed by a planked slope and left by stepping off
 * the far side of its deck. AddTower works out the whole frame from the height and the shared
 * angle, and places the parts relative to the tower's foot.
 */
namespace Highseat.Content;

internal sealed class TowerExhibit : Exhibit<CourseScene>
{
    private const float k_Degrees = 32f;

    public override string title => "Long Drop";

    public override string hint => "Climb, and step off. The low deck is safe, and the high one hurts.";

    public override Lot lot => Lot.Left(2, depth: 26f);

    public override void Build(SceneObject plot)
    {
        AddTower(plot, "Low", x: -2f, height: 3f, Finish.Painted(Theme.Leaf));
        AddTower(plot, "High", x: 4f, height: 9f, Finish.Painted(Theme.Ember));
        plot.Place("Way Back", new(1f, 0f, 10f));
    }

    private static void AddTower(SceneObject plot, string name, float x, float height, Finish deck)
    {
        const float width = 2.6f;
        // At 32 degrees the low tower, 3 high, needs a run of about 4.8, and the high one, 9 high,
        // about 14.4.
        float run = height / MathF.Tan(float.DegreesToRadians(k_Degrees));
        var tower = plot.Place($"{name} Tower", new(x, 0f, 3f));

        // Sunk by half its thickness, so that its upper face runs from the floor to the deck's edge.
        var slope = tower.Place("Slope", new(0f, height / 2f, run / 2f)).Turned(-k_Degrees, 0f, 0f);
        float length = MathF.Sqrt(run * run + height * height);
        slope.Block("Planks", Vector3.Down * 0.1f, new(width, 0.2f, length), Finish.Timber);
        // Half the deck's thickness is taken off the height, so that its top is level with the end
        // of the slope.
        tower.Block($"{name} Deck", new(0f, height - 0.15f, run + width / 2f), new(width, 0.3f, width), deck);

        foreach (float side in (float[])[-1f, 1f])
        {
            float edge = side * (width / 2f - 0.12f);
            slope.Block("Kerb", new(edge, 0.1f, 0f), new(0.2f, 0.2f, length), Finish.Steel);
            foreach (float z in (float[])[run / 2f, run + 0.15f, run + width - 0.15f])
            {
                // The ratio is capped at 1, so posts under the deck stop at its height. For the
                // low tower the tops are 1.3, 2.8 and 2.8. The 0.2 keeps them below the walking
                // surface but still inside the planks or the deck.
                float top = MathF.Min(z / run, 1f) * height - 0.2f;
                tower.Block("Post", new(edge, top / 2f, z), new(0.22f, top, 0.22f), Finish.Steel);
            }
        }

        tower.Place($"{name} Foot", Vector3.Back);
        var mark = Shapes.Cylinder(1.2f, 0.02f, sides: 24).Paint(deck.colour);
        // The mark lies 2.5 beyond the deck's far edge, where one who steps off comes down.
        tower.Model($"{name} Mark", new(0f, 0f, run + width + 2.5f), mark);
    }
}
