using System.Reflection;
using VeskFPS.CharacterMotion;
using VeskFPS.CharacterMotion.Conditions;

namespace Highseat.Content;

/// <summary>
/// Puts the nodes of a motion graph together. Every state, behaviour and condition goes in one place only.
/// </summary>
public static class MotionGraphNodes
{
    extension(MotionGraph graph)
    {
        /// <summary>Puts a state or a graph inside this one, with what runs while that is active.</summary>
        public T Add<T>(string name, T node, params MotionGraphBehaviour[] behaviours) where T : MotionGraphConnectable
        {
            node.name = name;
            node.m_Parent = graph;
            node.Runs(behaviours);
            if (node is MotionGraphState state)
                graph.states.Add(state);
            else if (node is MotionGraph inner)
                graph.subGraphs.Add(inner);
            return node;
        }

        /// <summary>
        /// Adds the child that this graph is entered by when none of its connections chooses another.
        /// </summary>
        public T AddDefault<T>(string name, T node, params MotionGraphBehaviour[] behaviours)
            where T : MotionGraphConnectable
        {
            graph.m_DefaultEntry = node;
            return graph.Add(name, node, behaviours);
        }
    }

    extension(MotionGraphConnectable node)
    {
        /// <summary>Its name after those of the graphs that hold it, less the root's.</summary>
        public string placeInGraph =>
            node.parent is { isRoot: false } parent ? $"{parent.placeInGraph}/{node.name}" : node.name;

        public void Runs(params MotionGraphBehaviour[] behaviours) =>
            node.behaviours.AddRange(behaviours.Select(Named));

        /// <summary>
        /// Connects it to a sibling or to a child of its own, for when all the conditions hold. The connection that was
        /// made first is the most urgent.
        /// </summary>
        public void LeadsTo(MotionGraphConnectable destination, params MotionGraphCondition[] conditions)
        {
            var connection = new MotionGraphConnection
            {
                name = $"{node.name} to {destination.name}",
                m_Source = node,
                m_Destination = destination,
            };
            connection.conditions.AddRange(conditions.Select(condition => Place(condition, connection)));
            node.connections.Add(connection);
        }
    }

    /// <summary>Turns a bracket into a group of the connection and the condition that stands for that.</summary>
    private static MotionGraphCondition Place(MotionGraphCondition condition, MotionGraphConnection connection)
    {
        if (condition is not If.Bracket bracket)
            return Named(condition);

        List<MotionGraphCondition> members = [.. bracket.members.Select(member => Place(member, connection))];
        var group = new MotionGraphConditionGroup($"Group {connection.m_ConditionGroups.Count + 1}", connection)
        {
            m_TransitionOn = bracket.requirements,
            m_Conditions = members,
        };
        connection.m_ConditionGroups.Add(group);
        return new ConditionGroupCondition { name = group.name, m_Connection = connection, id = group.id };
    }

    private static T Named<T>(T element) where T : MotionGraphAsset
    {
        var type = element.GetType();
        element.name = type.GetCustomAttribute<MotionGraphElementAttribute>()?.defaultName ?? type.Name;
        return element;
    }
}
