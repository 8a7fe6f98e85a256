using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>
/// The copies of one template: those waiting under "Pool", and those that are out under "Active", oldest first.
/// In a save-aware pool the copies that are out are saved, and the rest are made again after a load.
/// </summary>
internal sealed class ObjectPool
{
    private const int k_ActiveKey = 1;
    private const int k_PoolKey = -1;

    /// <summary>
    /// The most copies that a save's keys can call for. A damaged file must not be able to ask for millions.
    /// </summary>
    private const int k_MaxRestoredSize = 1000;

    private readonly PooledObject m_Prototype;
    private readonly Transform m_PoolTransform;
    private readonly Transform m_ActiveTransform;
    private readonly VeskSerializedSceneObject? m_PoolSerializedObject;
    private readonly VeskSerializedSceneObject? m_ActiveSerializedObject;

    private ObjectPool(PooledObject prototype, Transform poolTransform, Transform activeTransform)
    {
        m_Prototype = prototype;
        m_PoolTransform = poolTransform;
        m_ActiveTransform = activeTransform;
        m_PoolSerializedObject = poolTransform.Get<VeskSerializedSceneObject>();
        m_ActiveSerializedObject = activeTransform.Get<VeskSerializedSceneObject>();

        // Only listed children are saved, and none is listed.
        m_PoolSerializedObject?.filterChildObjects = VeskSerializationFilter.Include;
    }

    public PooledObject prototype => m_Prototype;

    public int total => m_PoolTransform.childCount + m_ActiveTransform.childCount;

    /// <summary>A save does not hold a pool's size, so a restored pool has none until it is asked for one.</summary>
    public bool hasSize { get; private set; }

    /// <summary>
    /// Makes an empty pool under a handler; save-aware when the handler and a registered template are.
    /// </summary>
    public static ObjectPool Create(PooledObject prototype, SceneObject handler)
    {
        string name = prototype.sceneObject.name;
        if (handler.Get<VeskSerializedSceneObject>() is { } saveAwareHandler &&
            prototype.Get<VeskSerializedSceneObject>() is { } template &&
            VeskSerializedObjectFactory.IsTemplateRegistered(template.templateID))
        {
            var saveAware = CreateSaved(saveAwareHandler, name, template.templateID);
            var active = CreateSaved(saveAware, "Active", k_ActiveKey);
            return new ObjectPool(prototype, CreateSaved(saveAware, "Pool", k_PoolKey).transform, active.transform);
        }

        var plain = handler.AddChild(name);
        return new ObjectPool(prototype, plain.AddChild("Pool").transform, plain.AddChild("Active").transform);
    }

    /// <summary>The pool whose container a load has restored; none when the object is no such container.</summary>
    public static ObjectPool? Restore(VeskSerializedSceneObject container)
    {
        var template = VeskSerializedObjectFactory.GetTemplate(container.serializationKey);
        if (template?.Get<PooledObject>() is not { } prototype ||
            container.serializedChildren[k_ActiveKey] is not { } active ||
            container.serializedChildren[k_PoolKey] is not { } waiting)
        {
            return null;
        }

        return new ObjectPool(prototype, waiting.transform, active.transform);
    }

    /// <summary>Links the restored copies to the pool, and makes again those that had the lower keys.</summary>
    public void Refill()
    {
        int highestKey = 0;
        foreach (var child in m_ActiveTransform.children)
        {
            child.Get<PooledObject>()?.poolTransform = m_PoolTransform;
            highestKey = Math.Max(highestKey, child.Get<VeskSerializedSceneObject>()?.serializationKey ?? 0);
        }
        Fill(Math.Min(highestKey, k_MaxRestoredSize));
    }

    /// <summary>Adds copies until there are at least this many.</summary>
    public void Grow(int count)
    {
        hasSize = true;
        Fill(count);
    }

    /// <summary>Takes a copy, still inactive: a waiting one, or else the one that has been out longest.</summary>
    public T? GetObject<T>() where T : class
    {
        if (!m_PoolTransform.Exists() || !m_ActiveTransform.Exists())
            return null;
        if (total == 0)
        {
            Log.Error("Pooling system attempting to recycle an active pooled object, but none found. " +
                "This shouldn't be possible");
            return null;
        }

        bool recycles = m_PoolTransform.childCount == 0;
        var taken = recycles ? m_ActiveTransform.children[0] : m_PoolTransform.children[^1];
        if (taken.Get<T>() is not { } wanted)
            return null;

        if (recycles)
            taken.sceneObject.active = false;

        // Being disabled may have made a recycled copy return itself to the pool.
        if (taken.parent == m_ActiveTransform)
            taken.siblingIndex = m_ActiveTransform.childCount - 1;
        else
            taken.Get<PooledObject>()!.MoveUnder(m_ActiveTransform, m_ActiveSerializedObject);
        return wanted;
    }

    /// <summary>Destroys all the copies, also those that are out.</summary>
    public void DestroyPool()
    {
        m_PoolTransform.sceneObject.Destroy();
        m_ActiveTransform.sceneObject.Destroy();
    }

    private static VeskSerializedSceneObject CreateSaved(VeskSerializedSceneObject parent, string name, int key)
    {
        var child = parent.serializedChildren.CreateChildObject(name, key);
        child.saveName = true;
        return child;
    }

    private void Fill(int count)
    {
        int key = 0;
        for (int missing = count - total; missing > 0; missing--)
        {
            var copy = m_PoolSerializedObject is null
                ? Template.Instantiate(m_Prototype, m_PoolTransform)
                : CreateSavedCopy(m_PoolSerializedObject, ref key);
            if (copy is null)
                return;

            copy.sceneObject.active = false;
            copy.poolTransform = m_PoolTransform;
        }
    }

    /// <summary>Makes a copy under the first key after the given one that no copy has.</summary>
    private PooledObject? CreateSavedCopy(VeskSerializedSceneObject waiting, ref int key)
    {
        do
        {
            key++;
        }
        while (waiting.serializedChildren.Contains(key) || m_ActiveSerializedObject!.serializedChildren.Contains(key));
        return waiting.InstantiateTemplate<PooledObject>(m_Prototype.Get<VeskSerializedSceneObject>()!.templateID, key);
    }
}
