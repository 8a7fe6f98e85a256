using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>Holds the pools of one scene, and goes with it. Reach it through <see cref="PoolManager"/>.</summary>
public sealed class ScenePoolHandler : Component, IVeskSerializableComponent
{
    /// <summary>The pools that this handler makes in advance.</summary>
    [Designer] internal PoolInfo[] m_ScenePools = [];

    private readonly Dictionary<PooledObject, ObjectPool> m_Pools = [];
    private bool m_Initialised;

    /// <summary>Makes the configured pools and becomes the current handler.</summary>
    public void Initialise()
    {
        if (m_Initialised)
            return;

        m_Initialised = true;
        CreatePools(m_ScenePools);
        PoolManager.SetCurrentScenePoolInfo(this);
    }

    /// <summary>Makes a pool of at least one object, or grows one that is smaller.</summary>
    public void CreatePool(PooledObject prototype, int count) => PoolOf(prototype).Grow(Math.Max(count, 1));

    public T? GetPooledObject<T>(PooledObject prototype, bool activate = true) where T : class =>
        Serve<T>(prototype, Vector3.Zero, Quaternion.Identity, null, activate);

    public T? GetPooledObject<T>(PooledObject prototype, Vector3 position, Quaternion rotation, bool activate = true)
        where T : class =>
        Serve<T>(prototype, position, rotation, null, activate);

    public T? GetPooledObject<T>(
        PooledObject prototype, Vector3 position, Quaternion rotation, Vector3 scale, bool activate = true)
        where T : class =>
        Serve<T>(prototype, position, rotation, scale, activate);

    public void ReturnObjectToPool(PooledObject obj) => obj.ReturnToPool();

    /// <summary>The pools are saved as the handler's save-aware children.</summary>
    public void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
    }

    public void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        // Objects that started before the save was read may have had another handler made for them.
        var displaced = PoolManager.Reinstate(this);

        var restored = new List<ObjectPool>();
        foreach (var child in transform.children)
        {
            if (child.Get<VeskSerializedSceneObject>() is { } container && ObjectPool.Restore(container) is { } pool &&
                m_Pools.TryAdd(pool.prototype, pool))
            {
                restored.Add(pool);
            }
        }

        // Only once all are known: the objects made for one pool may ask for another.
        restored.ForEach(pool => pool.Refill());

        if (displaced is null)
            return;

        foreach (var pool in displaced.m_Pools.Values)
            CreatePool(pool.prototype, pool.total);
        displaced.sceneObject.Destroy();
    }

    internal void CreatePools(PoolInfo[] pools)
    {
        foreach (var pool in pools)
        {
            if (pool.prototype.Exists())
                CreatePool(pool.prototype, pool.count);
        }
    }

    protected override void OnStart() => StartRoutine(InitialiseAfterAnyLoad());

    private IEnumerator<Wait> InitialiseAfterAnyLoad()
    {
        yield return Wait.NextFrame;
        Initialise();
    }

    private ObjectPool PoolOf(PooledObject prototype)
    {
        if (m_Pools.TryGetValue(prototype, out var pool))
            return pool;

        // Two bundles may each hold a copy of one template, and a save knows both by the same identifier.
        int templateID = prototype.Get<VeskSerializedSceneObject>()?.templateID ?? 0;
        var registered = VeskSerializedObjectFactory.GetTemplate(templateID)?.Get<PooledObject>() ?? prototype;
        pool = registered == prototype ? ObjectPool.Create(prototype, sceneObject) : PoolOf(registered);
        m_Pools[prototype] = pool;
        return pool;
    }

    private T? Serve<T>(PooledObject prototype, Vector3 position, Quaternion rotation, Vector3? scale, bool activate)
        where T : class
    {
        var pool = PoolOf(prototype);

        // After a load the configured sizes come first, or a small pool would be grown to the default one.
        if (!pool.hasSize)
            Initialise();
        if (!pool.hasSize)
            CreatePool(prototype, PoolManager.defaultPoolSize);

        if (pool.GetObject<T>() is not { } wanted)
            return null;

        var instance = ((Component)(object)wanted).sceneObject;
        instance.transform.SetPose(position, rotation);
        if (scale is { } localScale)
            instance.transform.localScale = localScale;
        if (activate)
            instance.active = true;
        return wanted;
    }
}
