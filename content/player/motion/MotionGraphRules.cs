/*
 * Checks a motion graph and describes each fault in a sentence, which the builder joins into one
 * exception. The public overload flattens the graph into nodes, connections and elements, asks the
 * private one about each node, then looks for duplicates across the whole graph. Names and save
 * keys must be assigned first, as MotionGraphBuilder.Build does, or nodes are reported for keys of
 * 0.
 */
using VeskFPS.CharacterMotion;
using VeskFPS.CharacterMotion.Conditions;
using VeskFPS.CharacterMotion.Parameters;
using VeskFPS.CharacterMotion.States;

namespace Highseat.Content;

/// <summary>What a motion graph must be like. At run time each of these faults would go unreported.</summary>
internal static class MotionGraphRules
{
    public static IEnumerable<string> FindFaults(MotionGraphContainer graph)
    {
        MotionGraphConnectable[] nodes = [.. graph.rootNode.nodes];
        MotionGraphConnection[] connections = [.. nodes.SelectMany(node => node.connections)];
        MotionGraphAsset[] elements =
        [
            .. nodes,
            .. nodes.SelectMany(node => node.behaviours),
            .. connections.SelectMany(connection => connection.allConditions),
        ];

        // Parameters clash within a group of kinds: a float and a switch both called speed are a
        // fault, but a vector called speed beside them is not. Elements are compared as
        // themselves, so one condition object passed to two connections is caught.
        return
        [
            .. nodes.SelectMany(node => FindFaults(node, connections).Select(fault => $"{node.placeInGraph} {fault}.")),
            .. Repeated(nodes.OfType<MotionGraphState>(), state => state.serializationKey)
                .Select(state => $"{state.placeInGraph} shares its save key with another state."),
            .. Repeated(graph.m_Parameters, parameter => (NameSpaceOf(parameter), StableHash.Of(parameter.name)))
                .Select(parameter => $"Two parameters are called {parameter.name}."),
            .. Repeated(graph.m_Data, data => data.dataID).Select(data => $"Two items of data are called {data.name}."),
            .. Repeated(elements, element => element).Select(element => $"One {element.name} is used in two places."),
        ];
    }

    private static IEnumerable<string> FindFaults(MotionGraphConnectable node, MotionGraphConnection[] connections)
    {
        if (node is MotionGraph { defaultEntry: null })
            yield return "has no default entry";
        if (node.serializationKey == 0 || node.behaviours.Exists(behaviour => behaviour.serializationKey == 0))
            yield return "has a save key of 0";
        if (Repeated(node.behaviours, behaviour => behaviour.serializationKey).Any())
            yield return "has two behaviours with one save key";
        if (node is InstantState && !node.connections.Exists(IsTakenOnCompletion))
            yield return "is instant, but is not left on completion";
        // A node without a parent is exempt. Another must be its parent's default entry or the
        // destination of some connection in the graph.
        if (node.parent is { } parent && parent.defaultEntry != node && connections.All(way => way.destination != node))
            yield return "cannot be reached";

        foreach (var connection in node.connections)
        {
            if (connection.conditions.Count == 0)
                yield return $"leads to {connection.destination.name} without a condition";
            if (!connection.isValid)
                yield return $"leads to {connection.destination.name}, which is neither its sibling nor its child";
        }
    }

    /// <summary>
    /// The pattern wants exactly one condition, so completion combined with a second condition does
    /// not count.
    /// </summary>
    private static bool IsTakenOnCompletion(MotionGraphConnection connection) =>
        connection.conditions is [CompletedCondition];

    /// <summary>The kinds that are saved are all written under their names alone, side by side.</summary>
    private static Type NameSpaceOf(MotionGraphParameter parameter) =>
        parameter is VectorParameter or EventParameter ? parameter.GetType() : typeof(MotionGraphParameter);

    /// <summary>
    /// Gives the first item of each clashing group, so three namesakes yield one message.
    /// </summary>
    private static IEnumerable<T> Repeated<T, TKey>(IEnumerable<T> items, Func<T, TKey> key) =>
        items.GroupBy(key).Where(group => group.Count() > 1).Select(group => group.First());
}
