namespace VeskFPS.CharacterMotion;

/// <summary>
/// A node that groups states and further graphs. Its connections either choose the child to enter it by, or lead to a
/// sibling and so leave it from whichever of its states is current.
/// </summary>
public sealed class MotionGraph : MotionGraphConnectable
{
    /// <summary>The container that owns it.</summary>
    [Designer] internal MotionGraphContainer m_Container = null!;

    /// <summary>The states directly inside it.</summary>
    [Designer] internal List<MotionGraphState> m_States = [];

    /// <summary>The graphs directly inside it.</summary>
    [Designer] internal List<MotionGraph> m_SubGraphs = [];

    /// <summary>The child that it is entered by when none of its connections passes.</summary>
    [Designer] internal MotionGraphConnectable? m_DefaultEntry;

    public MotionGraphContainer container => m_Container;

    public List<MotionGraphState> states => m_States;

    public List<MotionGraph> subGraphs => m_SubGraphs;

    public MotionGraphConnectable? defaultEntry => m_DefaultEntry;

    public bool isRoot => m_Parent is null;

    /// <summary>Itself, its states, and then the same of each graph inside it.</summary>
    internal IEnumerable<MotionGraphConnectable> nodes =>
        [this, .. m_States, .. m_SubGraphs.SelectMany(graph => graph.nodes)];

    public MotionGraph GetGraphRoot() => m_Parent?.GetGraphRoot() ?? this;

    public MotionGraphState? GetStateFromKey(int key) =>
        nodes.OfType<MotionGraphState>().FirstOrDefault(state => state.serializationKey == key);

    public void CollectGraphs(List<MotionGraph> list) => list.AddRange(nodes.OfType<MotionGraph>());

    public void CollectStates(List<MotionGraphState> list) => list.AddRange(nodes.OfType<MotionGraphState>());

    public void CollectConnections(List<MotionGraphConnection> list) =>
        list.AddRange(nodes.SelectMany(node => node.connections));

    public void CollectConditions(List<MotionGraphCondition> list) =>
        list.AddRange(nodes.SelectMany(node => node.connections).SelectMany(connection => connection.allConditions));

    public void CollectBehaviours(List<MotionGraphBehaviour> list) =>
        list.AddRange(nodes.SelectMany(node => node.behaviours));

    public override void Initialise(IMotionController c)
    {
        base.Initialise(c);
        foreach (var state in m_States)
            state.Initialise(c);
        foreach (var graph in m_SubGraphs)
            graph.Initialise(c);
    }
}
