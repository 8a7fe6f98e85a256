namespace Highseat.Content;

internal sealed class ObstaclesExhibit : Exhibit<CourseScene>
{
    public override string title => "Steps and Slopes";

    public override string hint => "Walk up the low step and the gentle ramp. Jump the high step, and crouch under the roof.";

    public override Lot lot => Lot.Right(0);

    public override void Build(SceneObject plot)
    {
        plot.Block("Low Step", new(6f, 0.1f, 6f), new(2.5f, 0.2f, 3f), Finish.Timber);
        plot.Block("High Step", new(3f, 0.25f, 6f), new(2.5f, 0.5f, 3f), Finish.Timber);
        plot.Ramp("Gentle Ramp", new(-1f, 0f, 5f), 2.5f, 2f, 30f, Finish.Accent);
        plot.Ramp("Steep Ramp", new(-4.5f, 0f, 7.31f), 2.5f, 2f, 60f, Finish.Stone);
        plot.Block("Terrace", new(-2.75f, 1f, 9.96f), new(6f, 2f, 3f), Finish.Stone);

        plot.Block("Low Roof", new(4.5f, 1.45f, 14f), new(4f, 0.3f, 4f), Finish.Accent);
        foreach (float x in (float[])[2.65f, 6.35f])
            plot.Block("Roof Wall", new(x, 0.65f, 14f), new(0.3f, 1.3f, 4f), Finish.Stone);

        plot.Crate("Light Crate", new(-2f, 0f, 15f));
        plot.Crate("Heavy Crate", new(-5f, 0f, 15f), side: 1.2f, mass: 80f);
    }
}
