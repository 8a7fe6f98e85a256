using VeskSaveGames;

namespace VeskFPS;

/// <summary>
/// Hands out ready copies of templates that are spawned often. The pools belong to the current scene's handler, which
/// is made when first needed. Every request may answer none.
/// </summary>
public sealed class PoolManager : VeskFpsManager<PoolManager>
{
    public const string k_AssetName = "FpsManager_Pooling";

    private const int k_StandardPoolSize = 100;

    /// <summary>The template of each scene's handler; nothing can be pooled without one.</summary>
    [Designer] internal ScenePoolHandler? m_ScenePoolHandlerTemplate;

    /// <summary>The size of a pool that is made on demand.</summary>
    [Designer] internal int m_DefaultRuntimePoolSize = k_StandardPoolSize;

    /// <summary>The pools that every scene's handler makes.</summary>
    [Designer] internal PoolInfo[] m_SharedPools = [];

    private static ScenePoolHandler? s_CurrentScenePoolInfo;

    public static int defaultPoolSize =>
        FindHandler() is null ? k_StandardPoolSize : instance!.m_DefaultRuntimePoolSize;

    /// <summary>A copy of the template, at the origin, as one of its components or their interfaces.</summary>
    public static T? GetPooledObject<T>(PooledObject prototype, bool activate = true) where T : class =>
        FindHandler()?.GetPooledObject<T>(prototype, activate);

    /// <summary>A copy of the template at a world pose.</summary>
    public static T? GetPooledObject<T>(
        PooledObject prototype, Vector3 position, Quaternion rotation, bool activate = true) where T : class =>
        FindHandler()?.GetPooledObject<T>(prototype, position, rotation, activate);

    /// <summary>A copy of the template at a world pose and a local scale.</summary>
    public static T? GetPooledObject<T>(
        PooledObject prototype, Vector3 position, Quaternion rotation, Vector3 scale, bool activate = true)
        where T : class =>
        FindHandler()?.GetPooledObject<T>(prototype, position, rotation, scale, activate);

    public static void CreatePool(PooledObject prototype) =>
        FindHandler()?.CreatePool(prototype, instance!.m_DefaultRuntimePoolSize);

    /// <summary>Makes a pool, or grows one that is smaller.</summary>
    public static void CreatePool(PooledObject prototype, int count) => FindHandler()?.CreatePool(prototype, count);

    public static void ReturnObjectToPool(PooledObject obj)
    {
        if (instance is not null && s_CurrentScenePoolInfo.Exists())
            s_CurrentScenePoolInfo.ReturnObjectToPool(obj);
        else
            obj.sceneObject.Destroy();
    }

    /// <summary>Makes a handler the current one, unless there is another, and gives it the shared pools.</summary>
    public static void SetCurrentScenePoolInfo(ScenePoolHandler? handler)
    {
        if (instance is null)
            return;

        if (s_CurrentScenePoolInfo.Exists() && handler.Exists() && handler != s_CurrentScenePoolInfo)
        {
            Log.Error("Attempting to set multiple scene pool handlers. " +
                "Only one scene pool handler should exist in the main scene");
            return;
        }

        s_CurrentScenePoolInfo = handler;
        handler.OrNone()?.CreatePools(instance.m_SharedPools);
    }

    public override bool IsValid() => m_ScenePoolHandlerTemplate.Exists();

    /// <summary>Makes a handler that a load has restored the current one, and answers the one it displaces.</summary>
    internal static ScenePoolHandler? Reinstate(ScenePoolHandler restored)
    {
        var displaced = s_CurrentScenePoolInfo.OrNone();
        s_CurrentScenePoolInfo = restored;
        return displaced == restored ? null : displaced;
    }

    [RunAtStartup]
    private static void Load() => GetInstance(k_AssetName, allowDefault: true);

    private static ScenePoolHandler? FindHandler()
    {
        if (instance is null)
            return null;
        if (s_CurrentScenePoolInfo.Exists())
            return s_CurrentScenePoolInfo;

        if (instance.m_ScenePoolHandlerTemplate.OrNone() is not { } template)
        {
            Log.Error("Scene pool handler not found in PoolManager settings");
            return null;
        }

        // Current before it makes any pool, since the objects made for a pool may ask for pools of their own.
        var handler = SceneSaveInfo.currentActiveScene?.InstantiateTemplate(template) ?? Template.Instantiate(template);
        s_CurrentScenePoolInfo = handler;
        handler.Initialise();
        return handler;
    }
}
