namespace VeskFPS.CharacterMotion;

/// <summary>Follows a graph's connections to the state that a step should run.</summary>
/// <param name="owner">Whom the log names.</param>
internal sealed class StateSearch(Entity owner)
{
    private readonly List<MotionGraph> m_ParentChain = new(8);
    private readonly List<MotionGraphConnectable> m_CyclicCheck = new(8);
    private bool m_CyclicError;

    /// <summary>None when the connections lead in a circle, or into a graph that has no way in.</summary>
    public MotionGraphState? GetNextState(MotionGraphConnectable current)
    {
        m_CyclicCheck.Clear();
        return GetNextStateInternal(FindExitOfParents(current) ?? current);
    }

    private static MotionGraphConnectable? FindDestination(MotionGraphConnectable node)
    {
        foreach (var connection in node.connections)
        {
            if (connection.destination.CheckCanEnter() && connection.CheckConditions())
                return connection.destination;
        }

        return null;
    }

    /// <summary>The way out of an enclosing graph comes before a node's own connections, the outermost first.</summary>
    private MotionGraphConnectable? FindExitOfParents(MotionGraphConnectable node)
    {
        m_ParentChain.Clear();
        for (var graph = node.parent; graph is { isRoot: false }; graph = graph.parent)
            m_ParentChain.Insert(0, graph);

        foreach (var graph in m_ParentChain)
        {
            foreach (var connection in graph.connections)
            {
                if (!connection.destination.IsChildOf(graph) && connection.CheckConditions())
                    return connection.destination;
            }
        }

        return null;
    }

    private MotionGraphState? GetNextStateInternal(MotionGraphConnectable? node)
    {
        while (node is not null)
        {
            if (m_CyclicCheck.Contains(node))
            {
                ReportCycle(node);
                return null;
            }

            m_CyclicCheck.Add(node);
            var next = FindDestination(node);
            if (next is null && node is MotionGraphState state)
                return state;

            node = next ?? (node as MotionGraph)?.defaultEntry;
        }

        return null;
    }

    private void ReportCycle(MotionGraphConnectable metAgain)
    {
        if (m_CyclicError)
            return;

        m_CyclicError = true;
        Log.Info("Cyclic transition detected in motion graph. Using starting state", owner);
        Log.Info("sequence: " + string.Join(", ", m_CyclicCheck.Append(metAgain).Select(node => node.name)));
    }
}
