namespace VeskSaveGames.Serialization;

/// <summary>
/// Tracks save-aware objects by key, and saves which were made and which destroyed since the scene began.
/// </summary>
public abstract class VeskSerializedSceneObjectContainerBase
{
    private static readonly VeskSerializationKey k_DestroyedObjectsKey = new("destroyedObjects");
    private static readonly VeskSerializationKey k_RuntimeObjectsKey = new("runtimeObjects");

    /// <summary>The keys of the objects authored here: unique, and never 0.</summary>
    [Designer] internal List<int> m_Keys = [];

    /// <summary>The objects authored here, in the order of their keys.</summary>
    [Designer] internal List<VeskSerializedSceneObject> m_Values = [];

    private readonly List<int> m_DestroyedObjects = [];

    /// <summary>In the order of arrival, which a load keeps for the objects that it makes.</summary>
    private OrderedDictionary<int, VeskSerializedSceneObject>? m_TrackedObjects;

    /// <summary>The transform that new objects are put under; none for the root of a scene.</summary>
    public abstract Transform? rootTransform { get; }

    /// <summary>Whether the object or scene that the container belongs to still exists.</summary>
    public abstract bool isValid { get; }

    /// <summary>True while a load is making this container's objects.</summary>
    public bool isBuildingHierarchy { get; private set; }

    internal abstract Scene? scene { get; }

    private OrderedDictionary<int, VeskSerializedSceneObject> tracked => m_TrackedObjects ?? TrackAuthoredObjects();

    public VeskSerializedSceneObject? this[int serializationKey] => GetChildObject(serializationKey);

    public bool Contains(int serializationKey) => GetChildObject(serializationKey) is not null;

    public VeskSerializedSceneObject? GetChildObject(int serializationKey) =>
        tracked.TryGetValue(serializationKey, out var found) ? found.OrNone() : null;

    /// <summary>The key that an object is tracked under here, or 0.</summary>
    public int GetSerializationKeyForObject(VeskSerializedSceneObject target) =>
        tracked.TryGetValue(target.serializationKey, out var found) && found == target ? target.serializationKey : 0;

    /// <summary>Starts tracking a direct child, giving it a key if it has none.</summary>
    public void RegisterObject(VeskSerializedSceneObject target)
    {
        if (target.transform.parent != rootTransform)
        {
            Log.Error("Attempting to register object that is not a child of the container object.", target);
            return;
        }

        int key = target.serializationKey != 0 ? target.serializationKey : GenerateKey();
        if (!tracked.TryAdd(key, target))
        {
            Log.Error($"Attempting to register object with key ({key}) that is already registered. " +
                $"This object will not be tracked: {target.sceneObject.name}");
            return;
        }

        target.serializationKey = key;
        target.container = this;
    }

    /// <summary>
    /// Stops tracking an object as if it were destroyed: a load destroys the scene's copy of an authored one.
    /// </summary>
    public void UnregisterObject(VeskSerializedSceneObject target)
    {
        if (Release(target) && !target.wasRuntimeInstantiated)
            (target.authoredContainer ?? this).m_DestroyedObjects.Add(target.serializationKey);
    }

    public int GenerateKey()
    {
        int key;
        do
        {
            key = Rng.Range(int.MinValue, int.MaxValue);
        }
        while (key == 0 || tracked.ContainsKey(key));
        return key;
    }

    /// <summary>Makes an empty save-aware object here. A key of 0 is replaced by a new one.</summary>
    public VeskSerializedSceneObject CreateChildObject(string name, int serializationKey = 0) =>
        CreateChildObject(name, Vector3.Zero, Quaternion.Identity, serializationKey);

    /// <summary>Makes an empty save-aware object here, at a local pose. A key of 0 is replaced by a new one.</summary>
    public VeskSerializedSceneObject CreateChildObject(
        string name, Vector3 position, Quaternion rotation, int serializationKey = 0)
    {
        var child = rootTransform?.sceneObject.AddChild(name) ?? new SceneObject(name);
        child.transform.localPosition = position;
        child.transform.localRotation = rotation;

        var created = child.Add<VeskSerializedSceneObject>();
        Adopt(created, serializationKey);
        return created;
    }

    public void WriteSceneObjects(IVeskSerializer writer, SaveMode saveMode) =>
        WriteSceneObjects(writer, VeskSerializationFilter.Exclude, [], saveMode);

    public void WriteSceneObjects(
        IVeskSerializer writer, VeskSerializationFilter filter, IReadOnlyList<VeskSerializedSceneObject> listed,
        SaveMode saveMode)
    {
        // An object that was never active is not told of its destruction, and one doomed this frame is not told yet.
        foreach (var gone in tracked.Values.Where(target => !target.Exists() || target.sceneObject.isDoomed).ToArray())
            UnregisterObject(gone);
        if (m_DestroyedObjects.Count > 0)
            writer.WriteValues(k_DestroyedObjectsKey, m_DestroyedObjects);

        VeskSerializedSceneObject[] saved =
            [.. tracked.Values.Where(new SaveSelection<VeskSerializedSceneObject>(filter, listed).Admits)];
        Vector2Int[] runtimeObjects =
        [
            .. saved.Where(target => target.wasRuntimeInstantiated)
                .Select(target => new Vector2Int(target.templateID, target.serializationKey)),
        ];
        if (runtimeObjects.Length > 0)
            writer.WriteValues(k_RuntimeObjectsKey, runtimeObjects);

        WriteEach(saved, writer, saveMode);
    }

    /// <summary>
    /// The first pass of a load: destroys and makes objects, here and below, until they are the saved ones.
    /// </summary>
    public void ReadSceneObjectHierarchy(IVeskDeserializer reader)
    {
        isBuildingHierarchy = true;
        try
        {
            reader.TryReadValues(k_DestroyedObjectsKey, out int[]? destroyedKeys, []);
            foreach (int key in destroyedKeys)
                DestroyObject(key);

            reader.TryReadValues(k_RuntimeObjectsKey, out Vector2Int[]? runtimeObjects, []);
            foreach (var entry in runtimeObjects)
                RecreateObject(entry.X, entry.Y);

            ReadEach([.. tracked.Values], reader, target => target.ReadSceneObjectHierarchy(reader));
        }
        finally
        {
            isBuildingHierarchy = false;
        }
    }

    /// <summary>The second pass of a load. Every object exists by now, so references resolve.</summary>
    public void ReadSceneObjectProperties(IVeskDeserializer reader, SaveMode saveMode = default) =>
        ReadEach([.. tracked.Values], reader, target => target.ReadSceneObjectProperties(reader, saveMode));

    /// <summary>Writes each object in a context of its own.</summary>
    internal static void WriteEach(VeskSerializedSceneObject?[] objects, IVeskSerializer writer, SaveMode saveMode)
    {
        foreach (var target in objects)
        {
            if (!target.Exists())
                continue;

            writer.PushContext(SerializationContext.SceneObject, target.serializationKey);
            target.WriteSceneObject(writer, saveMode);
            writer.PopContext(SerializationContext.SceneObject);
        }
    }

    /// <summary>Reads, inside its context, each object that has one.</summary>
    internal static void ReadEach(
        VeskSerializedSceneObject?[] objects, IVeskDeserializer reader, Action<VeskSerializedSceneObject> read)
    {
        foreach (var target in objects)
        {
            if (!target.Exists() || !reader.PushContext(SerializationContext.SceneObject, target.serializationKey))
                continue;

            read(target);
            reader.PopContext(SerializationContext.SceneObject, target.serializationKey);
        }
    }

    /// <summary>Tracks an object that was just made for this container.</summary>
    internal void Adopt(VeskSerializedSceneObject made, int serializationKey)
    {
        if (scene is not null && made.sceneObject.scene != scene)
            made.sceneObject.MoveToScene(scene);

        // A copy of a live object arrives with that object's key.
        made.m_SerializationKey = serializationKey;
        made.wasRuntimeInstantiated = true;
        RegisterObject(made);
    }

    /// <summary>Stops tracking an object that lives on. False when it was not tracked here.</summary>
    internal bool Release(VeskSerializedSceneObject target)
    {
        if (GetSerializationKeyForObject(target) == 0)
            return false;

        target.container = null;
        return tracked.Remove(target.serializationKey);
    }

    private OrderedDictionary<int, VeskSerializedSceneObject> TrackAuthoredObjects()
    {
        m_TrackedObjects = [];
        foreach (var (key, target) in m_Keys.Zip(m_Values))
        {
            if (target is null || !m_TrackedObjects.TryAdd(key, target))
                continue;

            target.serializationKey = key;
            target.container = target.authoredContainer = this;
        }
        return m_TrackedObjects;
    }

    private void DestroyObject(int key)
    {
        if (this[key] is not { } target)
            return;

        // Destruction waits for the end of the frame, and until then no reference may find the object.
        UnregisterObject(target);
        target.sceneObject.Destroy();
    }

    private void RecreateObject(int templateID, int key)
    {
        // Code that makes an object under a fixed key as the scene starts has already made this one.
        if (this[key]?.templateID == templateID)
            return;

        if (templateID == 0)
            CreateChildObject("Pending", key);
        else
            VeskSerializedObjectFactory.Instantiate(templateID, key, this);
    }
}
