/*
 * Lays out a lane for darting, with chevrons and three gates, and beside it two piers for the air
 * moves. Positions are in the plot's frame, where z runs away from the avenue.
 */
namespace Highseat.Content;

internal sealed class DashesExhibit : Exhibit<CourseScene>
{
    public override string title => "Dashes";

    public override string hint =>
        "V darts the way you steer, charges from a sprint, and dashes in the air. Tap A or D twice to dodge. "
        + "Space jumps again in the air.";

    public override Lot lot => Lot.Right(1, depth: 30f);

    public override void Build(SceneObject plot)
    {
        plot.Place("Lane Start", new(0f, 0f, 2f));
        plot.Place("Lane End", new(0f, 0f, 28f));
        for (float z = 4f; z < 28f; z += 2f)
            plot.Chevron(new(0f, 0f, z), Theme.Blaze, width: 1.6f);

        foreach (float z in (float[])[8f, 16f, 24f])
        {
            // The posts end at 4 and the beam's underside is at 4.15 - 0.15 = 4, so it rests on
            // them.
            plot.Block("Gate Beam", new(0f, 4.15f, z), new(7.4f, 0.3f, 0.3f), Finish.Accent);
            foreach (float x in (float[])[-3.5f, 3.5f])
                plot.Block("Gate Post", new(x, 2f, z), new(0.25f, 4f, 0.25f), Finish.Steel);
        }

        // Too far apart for a single jump.
        plot.Ramp("Run-Up", new(6f, 0f, 7f), 2.5f, 1f, 20f, Finish.Timber);
        // Spans z from 9.75 to 13.75, and its front meets the top of the run-up: 7 + 1 / tan 20° =
        // 9.75. The far pier starts at 22, which leaves a gap of 8.25 metres.
        plot.Pier("Near Pier", new(6f, 0f, 11.75f), new(2.5f, 1f, 4f), Theme.Blaze);
        plot.Pier("Far Pier", new(6f, 0f, 24f), new(2.5f, 1f, 4f), Theme.Leaf);

        Puppet.Build(plot, new(-3.2f, 0f, 4.8f), yaw: 150f);
        plot.Sign(new(-5f, 0f, 4.5f), "It does as you do");
    }
}
