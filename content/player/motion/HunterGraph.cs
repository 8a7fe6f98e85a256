using VeskFPS.CharacterMotion;

namespace Highseat.Content;

/// <summary>How the hunter moves: on foot, and nothing more.</summary>
public static class HunterGraph
{
    public static MotionGraphContainer Graph => Baked.Once("player/hunter graph", () =>
    {
        var graph = new MotionGraphBuilder("Hunter");
        AddMoves(graph);
        return graph.Build();
    });

    /// <summary>Answers where further moves can lead from, and back to.</summary>
    public static (MotionGraph gaits, MotionGraph fall) AddMoves(MotionGraphBuilder graph)
    {
        var onFoot = new OnFoot(graph);
        var gaits = onFoot.AddGaits(graph.root);
        var jump = onFoot.AddJump(graph.root);
        var fall = onFoot.AddFall(graph.root);
        fall.Runs(OnFoot.LandingSound);

        gaits.LeadsTo(jump, onFoot.wantsToJump);
        gaits.LeadsTo(fall, OnFoot.LeftTheGround);
        jump.LeadsTo(fall, If.Completed);
        fall.LeadsTo(gaits, If.Landed);
        return (gaits, fall);
    }
}
