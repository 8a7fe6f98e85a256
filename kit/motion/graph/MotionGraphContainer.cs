/*
 * Holds the node tree, parameters and data of a motion graph and serves the parameters to a
 * running character by name. DeepCopy makes the character's copy; Initialise then fills one table
 * for each parameter kind from m_Parameters and passes the controller down the tree. The methods
 * that get, set, listen, reset triggers or save work on those tables and find nothing before that.
 * The Collect and data override methods walk the lists themselves, so they do not depend on
 * Initialise.
 */
using VeskFPS.CharacterMotion.MotionData;
using VeskFPS.CharacterMotion.Parameters;
using VeskSaveGames.Serialization;

namespace VeskFPS.CharacterMotion;

/// <summary>
/// A whole motion graph: its tree of nodes, its parameters and its data. Each character runs a copy of its own, and
/// only such a copy answers look-ups. A parameter is named by its text or by the <see cref="StableHash"/> of that; one
/// that the graph lacks reads as none or zero, and setting it does nothing.
/// </summary>
public sealed class MotionGraphContainer : MotionGraphAsset, IVeskSerializableObject
{
    /// <summary>
    /// Shared by all containers, so copies have to be made one after another.
    /// </summary>
    private static readonly MotionGraphCloner s_Cloner = new();

    /// <summary>The live variables. Those of the kinds that are saved may not share a name.</summary>
    [Designer] internal List<MotionGraphParameter> m_Parameters = [];

    /// <summary>The tunable constants.</summary>
    [Designer] internal List<MotionGraphDataBase> m_Data = [];

    /// <summary>The outermost graph.</summary>
    [Designer] internal MotionGraph m_RootNode = null!;

    /// <summary>
    /// A table for each kind lets a look-up tell apart two parameters of different kinds with the
    /// same name. The tables enumerate in the order of insertion, so values are saved in the order
    /// of m_Parameters within each kind.
    /// </summary>
    private readonly OrderedDictionary<int, FloatParameter> m_Floats = [];
    private readonly OrderedDictionary<int, IntParameter> m_Ints = [];
    private readonly OrderedDictionary<int, TriggerParameter> m_Triggers = [];
    private readonly OrderedDictionary<int, SwitchParameter> m_Switches = [];
    private readonly OrderedDictionary<int, TransformParameter> m_Transforms = [];
    private readonly OrderedDictionary<int, VectorParameter> m_Vectors = [];
    private readonly OrderedDictionary<int, EventParameter> m_Events = [];
    /// <summary>
    /// Null until Initialise. Saving and loading need it to reach the character that transform
    /// references are resolved against.
    /// </summary>
    private IMotionController? m_Controller;

    public MotionGraph rootNode => m_RootNode;

    public MotionGraphContainer DeepCopy()
    {
        try
        {
            return s_Cloner.CloneGraph(this);
        }
        finally
        {
            // Runs after a failed copy as well. Mappings left behind would make the next copy of
            // the same graph fail on its first element, and the static cloner would keep both
            // graphs in memory.
            s_Cloner.Clear();
        }
    }

    public void Initialise(IMotionController c)
    {
        m_Controller = c;
        Register(m_Floats);
        Register(m_Ints);
        Register(m_Triggers);
        Register(m_Switches);
        Register(m_Transforms);
        Register(m_Vectors);
        Register(m_Events);
        // Comes last, so that a node, condition or behaviour that looks up a parameter while it is
        // being initialised finds the tables filled.
        m_RootNode.Initialise(c);
    }

    public FloatParameter? GetFloatProperty(ParameterKey key) => m_Floats.GetValueOrDefault(key.hash);

    public IntParameter? GetIntProperty(ParameterKey key) => m_Ints.GetValueOrDefault(key.hash);

    public TriggerParameter? GetTriggerProperty(ParameterKey key) => m_Triggers.GetValueOrDefault(key.hash);

    public SwitchParameter? GetSwitchProperty(ParameterKey key) => m_Switches.GetValueOrDefault(key.hash);

    public TransformParameter? GetTransformProperty(ParameterKey key) => m_Transforms.GetValueOrDefault(key.hash);

    public VectorParameter? GetVectorProperty(ParameterKey key) => m_Vectors.GetValueOrDefault(key.hash);

    public EventParameter? GetEventProperty(ParameterKey key) => m_Events.GetValueOrDefault(key.hash);

    /// <summary>
    /// A missing parameter and one that holds 0 give the same result here; GetFloatProperty tells
    /// them apart by returning null for the first.
    /// </summary>
    public float GetFloat(ParameterKey key) => GetFloatProperty(key)?.value ?? 0f;

    public int GetInt(ParameterKey key) => GetIntProperty(key)?.value ?? 0;

    public bool GetSwitch(ParameterKey key) => GetSwitchProperty(key)?.on ?? false;

    public Vector3 GetVector(ParameterKey key) => GetVectorProperty(key)?.value ?? Vector3.Zero;

    public Transform? GetTransform(ParameterKey key) => GetTransformProperty(key)?.value;

    public void SetFloat(ParameterKey key, float value) => GetFloatProperty(key)?.value = value;

    public void SetInt(ParameterKey key, int value) => GetIntProperty(key)?.value = value;

    public void SetSwitch(ParameterKey key, bool on) => GetSwitchProperty(key)?.on = on;

    public void SetVector(ParameterKey key, Vector3 value) => GetVectorProperty(key)?.value = value;

    public void SetTransform(ParameterKey key, Transform? value) => GetTransformProperty(key)?.value = value;

    public void SetTrigger(ParameterKey key) => GetTriggerProperty(key)?.Trigger();

    /// <summary>
    /// Nothing is remembered for an event that is not found, so a listener added before Initialise
    /// is dropped and not attached later.
    /// </summary>
    public void AddEventListener(ParameterKey key, Action listener) => GetEventProperty(key)?.AddListener(listener);

    public void RemoveEventListener(ParameterKey key, Action listener) =>
        GetEventProperty(key)?.RemoveListener(listener);

    /// <summary>Ends a step: a trigger that anything has ever checked lasts for one step only.</summary>
    public void ResetCheckedTriggers()
    {
        foreach (var (_, trigger) in m_Triggers)
        {
            // A trigger that is set but has not been checked keeps its value into later steps, so
            // a condition that is first tested then can still see it.
            if (trigger.wasChecked)
                trigger.ResetValue();
        }
    }

    public void AddDataOverrides(IMotionGraphDataOverride overrides)
    {
        // Nothing is filtered by name or kind here: each data element receives the override
        // object.
        foreach (var data in m_Data)
            data.AddOverride(overrides);
    }

    /// <summary>The same as <see cref="AddDataOverrides"/>.</summary>
    public void ApplyDataOverrides(IMotionGraphDataOverride overrides) => AddDataOverrides(overrides);

    public void RemoveDataOverrides(IMotionGraphDataOverride overrides)
    {
        foreach (var data in m_Data)
            data.RemoveOverride(overrides);
    }

    public void CollectParameters(List<MotionGraphParameter> list) => list.AddRange(m_Parameters);

    public void CollectFloatParameters(List<FloatParameter> list) => Collect(m_Parameters, list, sorted: true);

    public void CollectIntParameters(List<IntParameter> list) => Collect(m_Parameters, list, sorted: true);

    public void CollectTriggerParameters(List<TriggerParameter> list) => Collect(m_Parameters, list, sorted: true);

    public void CollectSwitchParameters(List<SwitchParameter> list) => Collect(m_Parameters, list, sorted: true);

    public void CollectTransformParameters(List<TransformParameter> list) => Collect(m_Parameters, list, sorted: true);

    public void CollectVectorParameters(List<VectorParameter> list) => Collect(m_Parameters, list, sorted: true);

    public void CollectEventParameters(List<EventParameter> list) => Collect(m_Parameters, list, sorted: true);

    public void CollectData(List<MotionGraphDataBase> list, bool sorted) => Collect(m_Data, list, sorted);

    public void CollectFloatData(List<FloatData> list, bool sorted) => Collect(m_Data, list, sorted);

    public void CollectIntData(List<IntData> list, bool sorted) => Collect(m_Data, list, sorted);

    public void CollectBoolData(List<BoolData> list, bool sorted) => Collect(m_Data, list, sorted);

    /// <summary>Writes the parameters, each under the hash of its name. Vectors and events are not saved.</summary>
    public void WriteProperties(IVeskSerializer writer)
    {
        foreach (var (hash, parameter) in m_Floats)
            writer.WriteValue(hash, parameter.value);
        foreach (var (hash, parameter) in m_Ints)
            writer.WriteValue(hash, parameter.value);
        foreach (var (hash, parameter) in m_Triggers)
            writer.WriteValue(hash, parameter.PeekTrigger());
        foreach (var (hash, parameter) in m_Switches)
            writer.WriteValue(hash, parameter.on);

        // Without a controller or a scene object on it there is nothing to express a transform
        // reference against. The transforms are then left out, while the values above are already
        // written.
        if (m_Controller?.Get<VeskSerializedSceneObject>() is not { } character)
            return;

        foreach (var (hash, parameter) in m_Transforms)
            writer.WriteTransformReference(hash, parameter.value, character);
    }

    public void ReadProperties(IVeskDeserializer reader)
    {
        // Values are found by the hash of the parameter's present name. Renaming a parameter
        // therefore cuts it off from older saves, and it keeps the value it has.
        Read(reader, m_Floats, (FloatParameter parameter, float value) => parameter.value = value);
        Read(reader, m_Ints, (IntParameter parameter, int value) => parameter.value = value);
        // The type arguments are spelled out because the compiler cannot infer the value type from
        // a method group, as it can from the typed lambdas around it.
        Read<TriggerParameter, bool>(reader, m_Triggers, RestoreTrigger);
        Read(reader, m_Switches, (SwitchParameter parameter, bool on) => parameter.on = on);

        if (m_Controller?.Get<VeskSerializedSceneObject>() is not { } character)
            return;

        // A reference that cannot be read leaves the parameter's present transform in place.
        foreach (var (hash, parameter) in m_Transforms)
        {
            if (reader.TryReadTransformReference(hash, out var transform, character))
                parameter.value = transform;
        }
    }

    private static void Read<TParameter, TValue>(
        IVeskDeserializer reader, OrderedDictionary<int, TParameter> parameters, Action<TParameter, TValue> restore)
        where TValue : unmanaged
    {
        foreach (var (hash, parameter) in parameters)
        {
            if (reader.TryReadValue(hash, out TValue value))
                restore(parameter, value);
        }
    }

    /// <summary>
    /// A saved false is applied too, so a trigger that was set before the load does not survive it.
    /// </summary>
    private static void RestoreTrigger(TriggerParameter trigger, bool isSet)
    {
        if (isSet)
            trigger.Trigger();
        else
            trigger.ResetValue();
    }

    private static void Collect<T>(IEnumerable<DataAsset> items, List<T> list, bool sorted) where T : DataAsset
    {
        list.AddRange(items.OfType<T>());
        // Sorts the whole list, including entries that the caller had in it before. The comparison
        // goes by character code and not by culture, so "Zoom" comes before "aim", as Z is 90 and
        // a is 97. Elements with equal names may come out in either order, since List.Sort is not
        // stable.
        if (sorted)
            list.Sort((first, second) => string.CompareOrdinal(first.name, second.name));
    }

    private void Register<T>(OrderedDictionary<int, T> parameters) where T : MotionGraphParameter
    {
        // Assigning through the indexer lets a later parameter of the same kind and name replace
        // an earlier one. Of two floats named "speed", only the second is then reached by look-ups
        // and saves, though both stay in m_Parameters and are still collected.
        foreach (var parameter in m_Parameters.OfType<T>())
            parameters[StableHash.Of(parameter.name)] = parameter;
    }
}
