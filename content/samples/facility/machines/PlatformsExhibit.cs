/*
 * Lays out four rideable decks on a plot of the facility, one for each way of moving that the hint
 * describes. Build adds a platform component to each deck and sets its travel there. The shuttle,
 * turner and tourer get pauses or delays of their own, while the slider waits for its button to
 * swap the state of its mover.
 */
using VeskFPS;

namespace Highseat.Content;

internal sealed class PlatformsExhibit : Exhibit<FacilityScene>
{
    private const float k_Top = 0.18f;

    public override string title => "Platforms";

    public override string hint =>
        "Step on and ride. One shuttles, one turns, one tours its waypoints, "
        + "and the last slides when you press its button.";

    public override Lot lot => Lot.Right(1, depth: 24f);

    public override void Build(SceneObject plot)
    {
        // Twelve along the plot's forward takes the deck from z 6 to z 18, where Shuttle End
        // stands, so change the two together.
        plot.Deck("Shuttle", new(6f, k_Top, 6f)).Add<SimpleMovingPlatform>(shuttle =>
            (shuttle.m_OffsetPosition, shuttle.m_PauseDuration) = (plot.transform.forward * 12f, 3f));
        plot.Place("Shuttle End", new(6f, 0f, 18f));

        plot.Deck("Turner", new(1.5f, k_Top, 6f)).Add<SimpleRotatingPlatform>(turner =>
            (turner.m_Rotation, turner.m_MovementDuration, turner.m_PauseDuration) = (Vector3.Up * 90f, 2f, 1f));

        Vector3[] stops = [new(1f, k_Top, 11.5f), new(1f, 3f, 20f), new(-5f, 5f, 20f), new(-5f, 3f, 14f)];
        plot.Place("Tour Start", stops[0]);
        plot.Place("Tour Top", stops[2]);
        plot.Deck("Tourer", stops[0]).Add<WaypointMovingPlatform>(tourer =>
        {
            // Waypoints are given in world space, so the plot must already stand in its final
            // place. The turn grows by 30 degrees a stop: 0, 30, 60, then 90.
            tourer.m_Waypoints = [.. stops.Select((stop, index) =>
                new WaypointMovingPlatform.Waypoint(
                    plot.transform.PointToWorld(stop + Vector3.Down * 0.08f), Vector3.Up * 30f * index))];
            tourer.m_JourneyTimes = [4f, 3f, 3f, 3f];
            (tourer.m_Delay, tourer.m_OnStart) = (2f, WaypointMovingPlatform.StartingBehaviour.LoopForwards);
        });

        var slider = plot.Deck("Slider", new(-4f, k_Top, 5f));
        slider.Add<DrivenMovingPlatform>();
        var mover =
            slider.Add<ObjectMover>(added => (added.m_OffsetPosition, added.m_Duration) = (Vector3.Forward * 4f, 3f));
        slider.PushButton("Slide", new(0f, 1.4f, 1.3f), () => mover.SwapState());
        slider.Model("Mast", new(0f, 0.7f, 1.4f), Shapes.Box(0.12f, 1.4f, 0.12f).Paint(Finish.Steel.colour)).Moving();
        plot.Place("Slider End", new(-4f, 0f, 9f));
    }
}
