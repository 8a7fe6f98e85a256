namespace ZelvikAI.Utility;

/// <summary>Keeps what creatures spawn often, so that it is made only once. It lasts as long as the scene.</summary>
public static class ZelvikAIObjectPool
{
    public const int DEFAULT_POOL_SIZE = 3;

    private static readonly Dictionary<SceneObject, Pool> pools = [];

    /// <summary>The scene's parent of pooled objects, which is made when first needed.</summary>
    public static Transform OpenForScene()
    {
        if (!ZelvikAISystem.ObjectPool.Exists())
        {
            pools.Clear();
            ZelvikAISystem.ObjectPool = new SceneObject("Zelvik Object Pool");
            ZelvikAISystem.ObjectPool.Add<PoolHome>();
        }

        return ZelvikAISystem.ObjectPool.transform;
    }

    /// <summary>
    /// Lets go of the pools with the scene that they belong to, so that their templates and instances do not stay
    /// in memory through the menu until the next scene spawns something.
    /// </summary>
    private sealed class PoolHome : Component
    {
        protected override void OnDestroy()
        {
            if (ZelvikAISystem.ObjectPool == sceneObject)
            {
                pools.Clear();
                ZelvikAISystem.ObjectPool = null;
            }
        }
    }

    public static void Init(SceneObject template, int qty = DEFAULT_POOL_SIZE)
    {
        OpenForScene();
        if (!pools.ContainsKey(template))
            pools[template] = new Pool(template, qty);
    }

    public static void Preload(SceneObject template, int qty = 1)
    {
        Init(template, qty);
        var made = Enumerable.Range(0, qty).Select(_ => Spawn(template, Vector3.Zero, Quaternion.Identity)).ToList();
        made.ForEach(Despawn);
    }

    /// <summary>An active instance under the pool's parent.</summary>
    public static SceneObject Spawn(SceneObject template, Vector3 pos, Quaternion rot)
    {
        Init(template);
        return pools[template].Spawn(pos, rot);
    }

    /// <summary>An instance that goes back by itself.</summary>
    public static SceneObject SpawnEffect(SceneObject template, Vector3 pos, Quaternion rot, float SecondsToDespawn)
    {
        var effect = Spawn(template, pos, rot);
        effect.GetOrAdd<ZelvikAITimedDespawn>().SecondsToDespawn = SecondsToDespawn;
        return effect;
    }

    public static void Despawn(SceneObject instance)
    {
        if (instance.Get<PoolMember>()?.myPool is { } pool)
        {
            pool.Despawn(instance);
            return;
        }

        Log.Info($"Object '{instance.name}' wasn't spawned from a pool. Destroying it instead.");
        instance.Destroy();
    }

    /// <summary>Spawns an effect that a designer may have left unset.</summary>
    /// <param name="carrier">What it is turned like, and moves with.</param>
    internal static SceneObject? Show(SceneObject? template, Vector3 position, float seconds, Transform? carrier = null)
    {
        if (!template.Exists())
            return null;

        var effect = SpawnEffect(template, position, carrier?.rotation ?? Quaternion.Identity, seconds);
        if (carrier is not null)
            effect.transform.SetParent(carrier);
        return effect;
    }
}
