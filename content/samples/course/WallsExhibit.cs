/*
 * Sets up two ledges of different heights and a long wall to run along, with chevrons that show
 * where to start.
 */
namespace Highseat.Content;

internal sealed class WallsExhibit : Exhibit<CourseScene>
{
    public override string title => "Ledges and Walls";

    public override string hint =>
        "Jump at a ledge to pull yourself over. Hold Space to run up the high one. Sprint and jump beside the "
        + "long wall; there V dashes and Space kicks off.";

    public override Lot lot => Lot.Right(3, depth: 34f);

    public override void Build(SceneObject plot)
    {
        plot.Pier("Low Ledge", new(5.5f, 0f, 9f), new(3f, 1.7f, 4f), Theme.Leaf);
        plot.Pier("High Ledge", new(1.5f, 0f, 9f), new(3f, 3.6f, 4f), Theme.Ember);
        plot.Chevron(new(5.5f, 0f, 5.5f), Theme.Leaf).name = "Low Approach";
        plot.Chevron(new(1.5f, 0f, 5.5f), Theme.Ember).name = "High Approach";

        var wall = plot.Pier("Long Wall", new(-6.5f, 0f, 19f), new(1f, 5f, 24f), Theme.Blaze);
        // The wall is 1 thick, so 0.515 lays the arrows just off its face, and the turn stands
        // them upright against it. Steps of 2.5 are exact in a float, so the last arrow at 10 is
        // drawn too, which makes nine.
        for (float z = -10f; z <= 10f; z += 2.5f)
            wall.Chevron(new(0.515f, -0.3f, z), Theme.Blaze, width: 1.8f).Turned(0f, 0f, -90f);
        // Half a metre out from the wall's face and 5 before its near end, which leaves room to
        // sprint.
        plot.Chevron(new(-5.5f, 0f, 2f), Theme.Blaze).name = "Wall Start";
        plot.Place("Wall End", new(-5.5f, 0f, 33f));
    }
}
