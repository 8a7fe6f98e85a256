/*
 * Copies a motion graph in two passes. CloneGraph first copies the container and each element that
 * the Collect methods gather, recording original and copy in m_Mappings; then each copy re-points
 * its own references, calling back into Swap to look them up. The passes cannot be merged, because
 * elements refer to each other in both directions, as a node does to its parent and a graph to its
 * children.
 */
using VeskFPS.CharacterMotion.MotionData;
using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion;

/// <summary>Copies a whole graph. Its lists are reused from copy to copy, so it is for the main thread only.</summary>
public sealed class MotionGraphCloner : IMotionGraphMap
{
    private readonly List<MotionGraph> m_CollectedGraphs = new(64);
    private readonly List<MotionGraphState> m_CollectedStates = new(256);
    private readonly List<MotionGraphConnection> m_CollectedConnections = new(256);
    private readonly List<MotionGraphCondition> m_CollectedConditions = new(512);
    private readonly List<MotionGraphBehaviour> m_CollectedBehaviours = new(64);
    private readonly List<MotionGraphParameter> m_CollectedParameters = new(32);
    private readonly List<MotionGraphDataBase> m_CollectedData = new(32);
    private readonly Dictionary<DataAsset, DataAsset> m_Mappings = new(512);
    /// <summary>
    /// Holds the container's copy too, so that the second pass also re-points its parameters, data
    /// and root node.
    /// </summary>
    private readonly List<IMotionGraphElement> m_Clones = new(512);

    /// <summary>Call <see cref="Clear"/> before the next copy.</summary>
    /// <exception cref="ArgumentException">The graph lists one element in two places.</exception>
    public MotionGraphContainer CloneGraph(MotionGraphContainer graph)
    {
        var copy = Clone(graph, rename: false);

        CloneAll(m_CollectedGraphs, graph.rootNode.CollectGraphs);
        CloneAll(m_CollectedStates, graph.rootNode.CollectStates);
        CloneAll(m_CollectedConnections, graph.rootNode.CollectConnections);
        CloneAll(m_CollectedConditions, graph.rootNode.CollectConditions);
        CloneAll(m_CollectedBehaviours, graph.rootNode.CollectBehaviours);
        CloneAll(m_CollectedParameters, graph.CollectParameters);
        CloneAll(m_CollectedData, list => graph.CollectData(list, sorted: true));

        // Swap hands back the original for anything not yet mapped, so running this any earlier
        // would leave copies pointing into the source graph.
        foreach (var clone in m_Clones)
            clone.CheckReferences(this);
        return copy;
    }

    /// <param name="rename">Whether the copy takes the element's name.</param>
    public T Clone<T>(T element, bool rename) where T : DataAsset, IMotionGraphElement
    {
        var clone = DataAsset.Copy(element);
        clone.name = rename ? element.name : "";
        m_Mappings.Add(element, clone);
        m_Clones.Add(clone);
        return clone;
    }

    public T? Swap<T>(T? original) where T : DataAsset =>
        original is not null && m_Mappings.TryGetValue(original, out var clone) ? clone as T : original;

    public void Clear()
    {
        m_CollectedGraphs.Clear();
        m_CollectedStates.Clear();
        m_CollectedConnections.Clear();
        m_CollectedConditions.Clear();
        m_CollectedBehaviours.Clear();
        m_CollectedParameters.Clear();
        m_CollectedData.Clear();
        m_Mappings.Clear();
        m_Clones.Clear();
    }

    private void CloneAll<T>(List<T> collected, Action<List<T>> collect) where T : MotionGraphAsset
    {
        // Collecting appends, so a list left over from the previous copy would have its elements
        // cloned again, and m_Mappings would reject them as duplicates.
        collect(collected);
        foreach (var element in collected)
            Clone(element, rename: true);
    }
}
