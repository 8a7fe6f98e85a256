namespace VeskSaveGames.Serialization;

/// <summary>
/// Makes an object save-aware. It is tracked by key in its save-aware parent's container, or the scene's, and a save
/// holds its active state, pose, saveable components and tracked children.
/// </summary>
public sealed class VeskSerializedSceneObject : Component
{
    private static readonly VeskSerializationKey k_NameKey = new("name");
    private static readonly VeskSerializationKey k_ActiveKey = new("active");
    private static readonly VeskSerializationKey k_EnabledKey = new("enabled");
    private static readonly VeskSerializationKey k_SettingsKey = new("settings");

    /// <summary>Whether the object's name is saved.</summary>
    [Designer] internal bool m_SaveName;

    /// <summary>How the position is saved.</summary>
    [Designer] internal TransformSerialization m_Position;

    /// <summary>How the rotation is saved.</summary>
    [Designer] internal TransformSerialization m_Rotation;

    /// <summary>Whether the local scale is saved.</summary>
    [Designer] internal bool m_LocalScale;

    /// <summary>What <see cref="m_ChildObjects"/> means.</summary>
    [Designer] internal VeskSerializationFilter m_FilterChildObjects;

    /// <summary>The child objects that the filter names.</summary>
    [Designer] internal List<VeskSerializedSceneObject> m_ChildObjects = [];

    /// <summary>What <see cref="m_VeskComponents"/> means.</summary>
    [Designer] internal VeskSerializationFilter m_FilterVeskComponents;

    /// <summary>The saveable components of this object that the filter names.</summary>
    [Designer] internal List<Component> m_VeskComponents = [];

    /// <summary>Engine components of this object to save through formatters.</summary>
    [Designer] internal List<Component> m_OtherComponents = [];

    /// <summary>Different settings for save modes other than the default.</summary>
    [Designer] internal List<Override> m_Overrides = [];

    /// <summary>The save-aware objects beneath this one.</summary>
    [Designer] internal VeskSerializedSceneObjectChildContainer m_Children = new();

    /// <summary>Identifies the template that this is, or was made from; 0 for neither.</summary>
    [Designer] internal int m_TemplateID;

    /// <summary>The key in the object's container; 0 until it has one.</summary>
    [Designer] internal int m_SerializationKey;

    /// <summary>Code has changed the name or filter settings, so a save must hold those too.</summary>
    private bool m_SaveSettings;

    public event Action<VeskSerializedSceneObject>? onDestroyed;

    public int templateID => m_TemplateID;

    /// <summary>Whether a load has to make the object again, as the scene does not come with it.</summary>
    public bool wasRuntimeInstantiated { get; set; }

    public int serializationKey
    {
        get => m_SerializationKey;
        set
        {
            if (m_SerializationKey != 0 && value != 0 && value != m_SerializationKey)
                Log.Error("Cannot change an objects serialization key once it has been set", this);
            m_SerializationKey = value;
        }
    }

    public bool saveName
    {
        get => m_SaveName;
        set => (m_SaveName, m_SaveSettings) = (value, true);
    }

    public VeskSerializationFilter filterChildObjects
    {
        get => m_FilterChildObjects;
        set => (m_FilterChildObjects, m_SaveSettings) = (value, true);
    }

    public VeskSerializationFilter filterVeskComponents
    {
        get => m_FilterVeskComponents;
        set => (m_FilterVeskComponents, m_SaveSettings) = (value, true);
    }

    /// <summary>The save-aware scene that holds the object, if any.</summary>
    public VeskSerializedScene? serializedScene => VeskSerializedScene.GetByScene(sceneObject.scene);

    public VeskSerializedSceneObjectChildContainer serializedChildren => m_Children.Of(this);

    /// <summary>Whether a save reaches the object, from the scene's root through its save-aware ancestors.</summary>
    public bool willBeSerialized
    {
        get
        {
            if (transform.parent is null)
                return true;

            var parent = GetParent();
            if (parent is null || (wasRuntimeInstantiated && parent.transform != transform.parent))
                return false;
            return parent.willBeSerialized && parent.WillSerializeChildObject(this);
        }
    }

    /// <summary>The container that tracks the object now.</summary>
    internal VeskSerializedSceneObjectContainerBase? container { get; set; }

    /// <summary>
    /// The container that the object was authored in, where a load finds the scene's fresh copy of it.
    /// </summary>
    internal VeskSerializedSceneObjectContainerBase? authoredContainer { get; set; }

    /// <summary>The nearest save-aware ancestor.</summary>
    public VeskSerializedSceneObject? GetParent()
    {
        for (var ancestor = transform.parent; ancestor is not null; ancestor = ancestor.parent)
        {
            if (ancestor.Get<VeskSerializedSceneObject>() is { } parent)
                return parent;
        }
        return null;
    }

    public bool WillSerializeChildObject(VeskSerializedSceneObject child) =>
        SettingsFor(SaveMode.Default).childObjects.Admits(child);

    /// <summary>
    /// Moves the object under another, keeping its world pose and key. A load puts an authored object back under its
    /// authored parent, since a save stores no parents.
    /// </summary>
    public void SetParent(VeskSerializedSceneObject? target)
    {
        if (!target.Exists())
        {
            Log.Error("Cannot set VeskSerializedSceneObject parent to null", this);
            return;
        }
        if (transform.parent == target.transform)
            return;

        VeskSerializedSceneObjectContainerBase? current = container ?? GetParent()?.serializedChildren;
        (current ?? serializedScene?.sceneObjects)?.Release(this);
        transform.SetParent(target.transform);
        target.serializedChildren.RegisterObject(this);
    }

    /// <summary>Makes a copy of a registered template as a saved child of this object.</summary>
    public T InstantiateTemplate<T>(T template) where T : Component =>
        VeskSerializedObjectFactory.Instantiate(template, serializedChildren);

    /// <summary>Makes a copy of a registered template as a saved child of this object, at a world pose.</summary>
    public T InstantiateTemplate<T>(T template, Vector3 position, Quaternion rotation) where T : Component =>
        VeskSerializedObjectFactory.Instantiate(template, serializedChildren, position, rotation);

    /// <summary>Makes a saved child with a given key; none when no template has that identifier.</summary>
    public T? InstantiateTemplate<T>(int templateID, int serializationKey) where T : class =>
        VeskSerializedObjectFactory.Instantiate(templateID, serializationKey, serializedChildren)?.Get<T>();

    /// <summary>Writes the object into the current context, which the caller has opened with its key.</summary>
    public void WriteSceneObject(IVeskSerializer writer, SaveMode saveMode)
    {
        if (m_SaveName)
            writer.WriteValue(k_NameKey, sceneObject.name);
        writer.WriteValue(k_ActiveKey, sceneObject.active);
        if (m_SaveSettings)
        {
            var packed = new Vector3Int(m_SaveName ? 1 : 0, (int)m_FilterChildObjects, (int)m_FilterVeskComponents);
            writer.WriteValue(k_SettingsKey, packed);
        }

        var settings = SettingsFor(saveMode);
        SavedPose.Write(writer, transform, settings);
        WriteComponents(writer, settings, saveMode);
        var (filter, listed) = settings.childObjects;
        serializedChildren.WriteSceneObjects(writer, filter, listed, saveMode);
    }

    /// <summary>The first pass of a load: makes and destroys children until they are the saved ones.</summary>
    public void ReadSceneObjectHierarchy(IVeskDeserializer reader) =>
        serializedChildren.ReadSceneObjectHierarchy(reader);

    /// <summary>The second pass of a load, in the mode that the data was written in.</summary>
    public void ReadSceneObjectProperties(IVeskDeserializer reader, SaveMode saveMode = default)
    {
        if (reader.TryReadValue(k_NameKey, out string? savedName, null))
            sceneObject.name = savedName;
        if (reader.TryReadValue(k_SettingsKey, out Vector3Int saved))
        {
            saveName = saved.X == 1;
            filterChildObjects = (VeskSerializationFilter)saved.Y;
            filterVeskComponents = (VeskSerializationFilter)saved.Z;
        }
        if (reader.TryReadValue(k_ActiveKey, out bool active))
            sceneObject.active = active;

        var settings = SettingsFor(saveMode);
        SavedPose.Read(reader, transform, settings);
        ReadComponents(reader, settings);
        serializedChildren.ReadSceneObjectProperties(reader, saveMode);
    }

    protected override void OnValidate()
    {
        foreach (var limiter in GetAll<IVeskSerializedSceneObjectLimiter>())
        {
            if (limiter.restrictChildObjects)
            {
                m_FilterChildObjects = VeskSerializationFilter.Include;
                m_ChildObjects.Clear();
            }
            if (limiter.restrictVeskComponents)
            {
                m_FilterVeskComponents = VeskSerializationFilter.Include;
                m_VeskComponents.Clear();
            }
            if (limiter.restrictOtherComponents)
                m_OtherComponents.Clear();

            foreach (var modeOverride in m_Overrides)
                modeOverride.Restrict(limiter);
        }
    }

    protected override void OnDestroy()
    {
        container?.UnregisterObject(this);
        onDestroyed?.Invoke(this);
    }

    private ObjectSaveSettings SettingsFor(SaveMode saveMode)
    {
        var own = new ObjectSaveSettings(
            m_Position,
            m_Rotation,
            m_LocalScale,
            new(m_FilterChildObjects, m_ChildObjects),
            new(m_FilterVeskComponents, m_VeskComponents),
            m_OtherComponents);
        if (saveMode == SaveMode.Default)
            return own;
        return m_Overrides.Find(candidate => candidate.m_SaveMode == saveMode)?.ApplyTo(own) ?? own;
    }

    private List<Component> SaveableComponents(SaveSelection<Component> selection) =>
        GetAll<Component>().FindAll(item => item is IVeskSerializableComponent && selection.Admits(item));

    private void WriteComponents(IVeskSerializer writer, in ObjectSaveSettings settings, SaveMode saveMode)
    {
        foreach (var component in SaveableComponents(settings.veskComponents))
        {
            writer.PushContext(SerializationContext.ComponentVeskSerialized, IdOf(component));
            writer.WriteValue(k_EnabledKey, component.enabled);
            ((IVeskSerializableComponent)component).WriteProperties(writer, this, saveMode);
            writer.PopContext(SerializationContext.ComponentVeskSerialized);
        }

        foreach (var component in settings.otherComponents)
        {
            if (VeskSerializationFormatters.GetFormatter(component) is not { } formatter)
                continue;

            writer.PushContext(SerializationContext.ComponentVeskFormatted, IdOf(component));
            formatter.WriteProperties(writer, component, this);
            writer.PopContext(SerializationContext.ComponentVeskFormatted);
        }
    }

    private void ReadComponents(IVeskDeserializer reader, in ObjectSaveSettings settings)
    {
        foreach (var component in SaveableComponents(settings.veskComponents))
        {
            int id = IdOf(component);
            if (!reader.PushContext(SerializationContext.ComponentVeskSerialized, id))
                continue;

            if (reader.TryReadValue(k_EnabledKey, out bool isEnabled))
                component.enabled = isEnabled;
            ((IVeskSerializableComponent)component).ReadProperties(reader, this);
            reader.PopContext(SerializationContext.ComponentVeskSerialized, id);
        }

        foreach (var component in settings.otherComponents)
        {
            if (VeskSerializationFormatters.GetFormatter(component) is not { } formatter)
                continue;

            int id = IdOf(component);
            if (!reader.PushContext(SerializationContext.ComponentVeskFormatted, id))
                continue;

            formatter.ReadProperties(reader, component, this);
            reader.PopContext(SerializationContext.ComponentVeskFormatted, id);
        }
    }

    private static int IdOf(Component component) => VeskSerializationUtilities.GetPersistentComponentID(component);
}
