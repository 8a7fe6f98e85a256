using VeskFPS.CharacterMotion;
using VeskFPS.CharacterMotion.States;

namespace Highseat.Content;

/// <summary>How the range's player moves: as the hunter does, and on the grappling gun's rope.</summary>
internal static class MarksmanGraph
{
    public static MotionGraphContainer Graph => Baked.Once("samples/marksman graph", () =>
    {
        var graph = new MotionGraphBuilder("Marksman");
        var (gaits, fall) = HunterGraph.AddMoves(graph);
        var point = graph.Vector("grapplePoint");
        var swing = graph.root.Add(
            "Swing", new GrappleSwingState { m_GrapplePoint = point, m_TargetDistanceMultiplier = 0.45f });

        gaits.LeadsTo(swing, If.NotZero(point));
        fall.LeadsTo(swing, If.NotZero(point));
        swing.LeadsTo(fall, If.Completed);
        return graph.Build();
    });
}
