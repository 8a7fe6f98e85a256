using VeskCC;
using VeskSaveGames.Serialization;

namespace VeskFPS.CharacterMotion;

/// <summary>A node of a motion graph's tree: a state, or a graph of further nodes.</summary>
public abstract class MotionGraphConnectable : MotionGraphAsset, IVeskSerializableObject
{
    /// <summary>The save context that holds the parent; no behaviour may have it for its key.</summary>
    private const int k_ParentContext = 0;

    private static readonly VeskSerializationKey k_ElapsedKey = new("elapsed");
    private static readonly VeskSerializationKey k_EnabledKey = new("enabled");

    /// <summary>The graph that contains this node; none for the root.</summary>
    [Designer] internal MotionGraph? m_Parent;

    /// <summary>The connections that leave this node, the most urgent first.</summary>
    [Designer] internal List<MotionGraphConnection> m_Connections = [];

    /// <summary>What runs while this node is active.</summary>
    [Designer] internal List<MotionGraphBehaviour> m_Behaviours = [];

    /// <summary>Names a state in saves: unique in its container, and not 0.</summary>
    [Designer] internal int m_SerializationKey;

    public MotionGraph? parent => m_Parent;

    public List<MotionGraphConnection> connections => m_Connections;

    public List<MotionGraphBehaviour> behaviours => m_Behaviours;

    public int serializationKey => m_SerializationKey;

    /// <summary>Whether it lies on the path from the root to the current state.</summary>
    public bool active { get; private set; }

    /// <summary>Seconds since it was entered; 0 while it is not active.</summary>
    public float elapsedTime { get; private set; }

    public IMotionController controller { get; private set; } = null!;

    public IVeskCharacterController characterController { get; private set; } = null!;

    /// <summary>The innermost graph that holds both nodes, at any depth.</summary>
    public static MotionGraph? GetSharedParent(MotionGraphConnectable? c1, MotionGraphConnectable? c2)
    {
        if (c2 is null)
            return null;

        var graph = c1?.parent;
        while (graph is not null && !c2.IsChildOf(graph))
            graph = graph.parent;
        return graph;
    }

    /// <summary>Whether a graph holds this node, at any depth.</summary>
    public bool IsChildOf(MotionGraph graph) =>
        m_Parent is not null && (m_Parent == graph || m_Parent.IsChildOf(graph));

    public virtual void Initialise(IMotionController c)
    {
        controller = c;
        characterController = c.characterController;
        foreach (var connection in m_Connections)
            connection.Initialise(c);
        foreach (var behaviour in m_Behaviours)
            behaviour.Initialise(this);
    }

    /// <summary>Asked before the conditions of a connection that leads here.</summary>
    public virtual bool CheckCanEnter() => true;

    /// <summary>Runs in every fixed step while the node is active, after its parent's.</summary>
    public virtual void Update()
    {
        elapsedTime += Clock.frameTime;
        foreach (var behaviour in m_Behaviours)
        {
            if (behaviour.enabled)
                behaviour.Update();
        }
    }

    public virtual void OnEnter()
    {
        active = true;
        elapsedTime = 0f;
        foreach (var behaviour in m_Behaviours)
        {
            if (behaviour.enabled)
                behaviour.OnEnter();
        }
    }

    public virtual void OnExit()
    {
        foreach (var behaviour in m_Behaviours)
        {
            if (behaviour.enabled)
                behaviour.OnExit();
        }

        elapsedTime = 0f;
        active = false;
    }

    /// <summary>Writes this node and, nested in it, the graphs above it.</summary>
    public virtual void WriteProperties(IVeskSerializer writer)
    {
        writer.WriteValue(k_ElapsedKey, elapsedTime);
        foreach (var behaviour in m_Behaviours)
            writer.WriteWithin(behaviour.serializationKey, within => WriteBehaviour(within, behaviour));
        if (m_Parent is not null)
            writer.WriteWithin(k_ParentContext, m_Parent.WriteProperties);
        KeepValues(new SavedValues(writer));
    }

    public virtual void ReadProperties(IVeskDeserializer reader)
    {
        Log.Info("Reading connectable: " + name);
        if (reader.TryReadValue(k_ElapsedKey, out float elapsed))
            elapsedTime = elapsed;
        foreach (var behaviour in m_Behaviours)
            reader.ReadWithin(behaviour.serializationKey, within => ReadBehaviour(within, behaviour));
        if (m_Parent is not null)
            reader.ReadWithin(k_ParentContext, m_Parent.ReadProperties);
        Log.Info("Reading connectable completed");
        KeepValues(new SavedValues(reader));
    }

    /// <summary>
    /// Lists the run-time values that are saved. A load enters the node first, and reads them afterwards.
    /// </summary>
    protected virtual void KeepValues(SavedValues values)
    {
    }

    protected override void OnValidate()
    {
        foreach (var connection in m_Connections.FindAll(connection => connection is { isValid: false }))
        {
            m_Connections.Remove(connection);
            connection.Destroy();
        }

        ValidateAll(m_Connections);
        ValidateAll(m_Behaviours);
    }

    private static void WriteBehaviour(IVeskSerializer writer, MotionGraphBehaviour behaviour)
    {
        writer.WriteValue(k_EnabledKey, behaviour.enabled);
        behaviour.WriteProperties(writer);
    }

    private static void ReadBehaviour(IVeskDeserializer reader, MotionGraphBehaviour behaviour)
    {
        if (reader.TryReadValue(k_EnabledKey, out bool enabled))
            behaviour.enabled = enabled;
        behaviour.ReadProperties(reader);
    }
}
