using VeskFPS.CharacterMotion;
using VeskFPS.CharacterMotion.MotionData;
using VeskFPS.CharacterMotion.Parameters;

namespace Highseat.Content;

/// <summary>
/// Authors a motion graph: declare its parameters and data here, hang its nodes on <see cref="root"/> with
/// <see cref="MotionGraphNodes"/>, and <see cref="Build"/> it. Save keys come from names, so saves outlive other edits.
/// </summary>
public sealed class MotionGraphBuilder
{
    private readonly MotionGraphContainer m_Container;

    public MotionGraphBuilder(string name) =>
        m_Container = new MotionGraphContainer { name = name, m_RootNode = new MotionGraph { name = name } };

    public MotionGraph root => m_Container.rootNode;

    public FloatParameter Float(string name, float start = 0f) =>
        Declare(new FloatParameter { name = name, m_StartingValue = start });

    public IntParameter Int(string name, int start = 0) =>
        Declare(new IntParameter { name = name, m_StartingValue = start });

    public SwitchParameter Switch(string name, bool start = false) =>
        Declare(new SwitchParameter { name = name, m_StartingValue = start });

    public VectorParameter Vector(string name, Vector3 start = default) =>
        Declare(new VectorParameter { name = name, m_StartingValue = start });

    public TriggerParameter Trigger(string name) => Declare(new TriggerParameter { name = name });

    public TransformParameter Transform(string name) => Declare(new TransformParameter { name = name });

    public EventParameter Event(string name) => Declare(new EventParameter { name = name });

    /// <summary>A tunable that stamina or an override asset can change for one character.</summary>
    public FloatData Data(string name, float value)
    {
        var data = new FloatData { name = name, m_Value = value, m_DataID = StableHash.Of(name) };
        m_Container.m_Data.Add(data);
        return data;
    }

    /// <exception cref="ContentException">The graph breaks a rule of <see cref="MotionGraphRules"/>.</exception>
    public MotionGraphContainer Build()
    {
        foreach (var node in root.nodes)
        {
            AssignKeys(node);
            (node as MotionGraph)?.m_Container = m_Container;
        }

        if (MotionGraphRules.FindFaults(m_Container).ToArray() is [_, ..] faults)
            throw new ContentException($"The motion graph {m_Container.name} is faulty:\n{string.Join('\n', faults)}");
        return m_Container;
    }

    private static void AssignKeys(MotionGraphConnectable node)
    {
        node.m_SerializationKey = StableHash.Of(node.placeInGraph);
        foreach (var namesakes in node.behaviours.GroupBy(behaviour => behaviour.name))
        {
            foreach (var (index, behaviour) in namesakes.Index())
                behaviour.m_SerializationKey = StableHash.Of($"{behaviour.name}#{index}");
        }
    }

    private T Declare<T>(T parameter) where T : MotionGraphParameter
    {
        m_Container.m_Parameters.Add(parameter);
        return parameter;
    }
}
