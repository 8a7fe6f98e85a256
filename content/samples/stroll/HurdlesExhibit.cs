/*
 * Sets two hurdles to jump, then a beam to crouch under, in a row that leads to the finish.
 */
namespace Highseat.Content;

internal sealed class HurdlesExhibit : Exhibit<StrollScene>
{
    public override string title => "Hurdles";

    public override string hint =>
        "These keys are fixed: W, A, S and D walk, Shift sprints, Space jumps and Control crouches.";

    public override Lot lot => Lot.Right(0, depth: 22f);

    public override void Build(SceneObject plot)
    {
        foreach (float z in (float[])[5f, 10f])
            plot.Block("Hurdle", new Vector3(0f, 0.275f, z), new Vector3(6f, 0.55f, 0.3f), Finish.Timber);

        // Its underside is at 1.6 - 0.2 = 1.4 m, and its ends at 3 m meet the piers' inner faces.
        plot.Block("Low Beam", new Vector3(0f, 1.6f, 16f), new Vector3(6f, 0.4f, 1.5f), Finish.Accent);
        foreach (float x in (float[])[-3.2f, 3.2f])
            plot.Block("Pier", new Vector3(x, 0.95f, 16f), new Vector3(0.4f, 1.9f, 1.7f), Finish.Stone);
        plot.Place("Finish", Vector3.Forward * 20f);
    }
}
