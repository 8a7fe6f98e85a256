/*
 * Checks that building a motion graph with a mistake in it throws a ContentException that names
 * the mistake. The table pairs a piece of the expected message with an action that spoils a graph,
 * and the theory runs once for each key.
 */
using Highseat.Content;
using VeskFPS.CharacterMotion;
using VeskFPS.CharacterMotion.States;

namespace Highseat.Tests;

public sealed class GraphBuilderTests
{
    /// <summary>
    /// Each action receives the builder and its default state, Walk. Added states are mostly
    /// connected with a condition, so that the intended mistake is the one reported.
    /// </summary>
    private static readonly Dictionary<string, Action<MotionGraphBuilder, MotionGraphState>> s_Mistakes = new()
    {
        ["Faulty has no default entry"] = (graph, _) => graph.root.m_DefaultEntry = null,
        ["Walk leads to Fall without a condition"] = (graph, walk) =>
            walk.LeadsTo(graph.root.Add("Fall", new FallingState())),
        ["Fall cannot be reached"] = (graph, _) => graph.root.Add("Fall", new FallingState()),
        ["Jump is instant, but is not left on completion"] = (graph, walk) =>
        {
            var jump = graph.root.Add("Jump", new JumpState());
            walk.LeadsTo(jump, If.Grounded);
            // Completed alone would let the instant state go at once; asking for Grounded too
            // means it could linger.
            jump.LeadsTo(walk, If.Completed, If.Grounded);
        },
        ["Walk shares its save key"] = (graph, walk) =>
            walk.LeadsTo(graph.root.Add("Walk", new NullState()), If.Grounded),
        ["has a save key of 0"] = (graph, walk) => walk.LeadsTo(graph.root.Add("", new NullState()), If.Grounded),
        ["neither its sibling nor its child"] = (graph, walk) =>
            walk.LeadsTo(graph.root.Add("Air", new MotionGraph()).AddDefault("Fall", new FallingState()), If.Airborne),
        ["Two parameters are called fuel"] = (graph, _) => (graph.Float("fuel"), graph.Switch("fuel")).ToString(),
        ["One Completed is used in two places"] = (_, walk) =>
            walk.LeadsTo(walk, [.. Enumerable.Repeat(If.Completed, 2)]),
    };

    public static TheoryData<string> Complaints => [.. s_Mistakes.Keys];

    [Theory]
    [MemberData(nameof(Complaints))]
    public void RefusesAFaultyGraph(string complaint)
    {
        var graph = new MotionGraphBuilder("Faulty");
        // Walk is added as the default before the action runs, which lets the first entry clear it
        // again.
        s_Mistakes[complaint](graph, graph.root.AddDefault("Walk", new MovementState()));

        Assert.Contains(complaint, Assert.Throws<ContentException>(graph.Build).Message);
    }
}
