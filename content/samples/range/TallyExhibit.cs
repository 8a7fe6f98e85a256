/*
 * Sets up three figures whose damage is added up on a scoreboard. Build makes the readout first,
 * then the tracker that writes to it, then the figures, because each needs a reference to the one
 * before. AddFigure gives chest and head their own damage handlers, while the target component
 * sits on the figure above them.
 */
using VeskFPS;
using VeskFPS.Samples;

namespace Highseat.Content;

internal sealed class TallyExhibit : Exhibit<RangeScene>
{
    /// <summary>
    /// Readout, tracker and loop share this count, so that each target's index has a place on the
    /// board.
    /// </summary>
    private const int k_Targets = 3;

    public override string title => "Tally";

    public override string hint =>
        "Bring any weapon: the board adds up the damage that each target takes. A head counts double.";

    public override Lot lot => Lot.Left(3, depth: 17f);

    public override void Build(SceneObject plot)
    {
        plot.FiringPoint("Tally Mark", new Vector3(0f, 0f, 3f));
        plot.Ramp("Butt", new Vector3(0f, 0f, 13f), width: 15f, height: 3.2f, degrees: 50f, Finish.Gravel);

        var readout = plot.Scoreboard("Totals", distance: 16f, k_Targets);
        var tracker = plot.AddChild("Tracker").Add<DemoFacilityTargetDamageTracker>(added =>
            (added.m_Readout, added.m_TargetCount) = (readout, k_Targets));
        plot.PushButton("Totals", "Clear", new Vector3(-1.3f, 0f, 3.8f)).m_OnUsed.Bind(() => tracker.Reset());

        for (int index = 0; index < k_Targets; index++)
        {
            // Names count from 1, indices from 0. Taking 1 from the index centres three figures,
            // at -2.4, 0 and 2.4; another count needs another offset.
            var figure = AddFigure(plot.Place($"Figure {index + 1}", new Vector3((index - 1) * 2.4f, 0f, 11f)));
            figure.Sign(new Vector3(0f, -0.7f, -0.5f), $"Target {index + 1}");
            figure.Add<DemoFacilityTarget>(target => (target.m_Tracker, target.m_TargetIndex) = (tracker, index));
        }
    }

    private static SceneObject AddFigure(SceneObject figure)
    {
        figure.Model("Post", Vector3.Up * 0.9f, Shapes.Box(0.1f, 1.8f, 0.06f).Paint(Finish.Timber.colour));

        var chest = figure.Block("Chest", Vector3.Up * 1.25f, new Vector3(0.7f, 0.85f, 0.12f), Finish.Steel);
        // Half the chest's thickness, which puts the rings on its front face.
        chest.Model("Rings", Vector3.Back * 0.06f, GalleryProps.Roundel(0.26f));
        chest.Add<BasicDamageHandler>();

        var head = figure.Block("Head", Vector3.Up * 1.9f, new Vector3(0.32f, 0.36f, 0.12f), Finish.Accent);
        head.Add<BasicDamageHandler>(handler => (handler.m_Multiplier, handler.m_Critical) = (2f, true));
        return figure;
    }
}
