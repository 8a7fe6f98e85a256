using VeskFPS;

namespace VeskSaveGames.SceneManagement;

/// <summary>
/// Switches scenes, through a loading scene where there is one. A request during a switch is ignored, and none of its
/// callbacks runs; any other ends in its completion callback, whether or not it worked.
/// </summary>
public sealed class VeskSceneManager : VeskFpsManager<VeskSceneManager>
{
    public const string k_AssetName = "FpsManager_VeskSceneManager";

    /// <summary>The least real seconds that a loading scene shows for.</summary>
    private const float k_MinimumLoadTime = 2f;

    /// <summary>The build index of the loading scene for requests that name none; -1 for none.</summary>
    [Designer] internal int m_DefaultLoadingScreenIndex = -1;

    /// <summary>
    /// Takes the place of the index when set: indices follow from the bake, so content cannot know them.
    /// </summary>
    [Designer] internal ContentReference m_DefaultLoadingScreen;

    /// <summary>Raised with the new scene's build index once the loading scene has gone.</summary>
    [Designer] internal SceneLoadEvent m_OnSceneLoaded = new();

    /// <summary>Raised while the loading scene still shows, just before the new scene comes to life.</summary>
    [Designer] internal DesignerEvent m_PreSceneActivation = new();

    /// <summary>Raised when the scene that was asked for could not be loaded.</summary>
    [Designer] internal DesignerEvent m_OnSceneLoadFailed = new();

    private static Companion? s_ProxySceneObject;
    private static bool s_Busy;

    public static event Action<int> onSceneLoaded
    {
        add => instance?.m_OnSceneLoaded.AddListener(value);
        remove => instance?.m_OnSceneLoaded.RemoveListener(value);
    }

    public static event Action preSceneActivation
    {
        add => instance?.m_PreSceneActivation.AddListener(value);
        remove => instance?.m_PreSceneActivation.RemoveListener(value);
    }

    public static event Action onSceneLoadFailed
    {
        add => instance?.m_OnSceneLoadFailed.AddListener(value);
        remove => instance?.m_OnSceneLoadFailed.RemoveListener(value);
    }

    public static int defaultLoadingScreenIndex
    {
        get
        {
            if (instance is null)
            {
                Log.Warning("VeskSceneManager instance not found");
                return -1;
            }

            var named = instance.m_DefaultLoadingScreen;
            return named.isSet ? GetBuildIndex(named.key) : instance.m_DefaultLoadingScreenIndex;
        }
    }

    /// <summary>Whether a request made now would be taken.</summary>
    public static bool canLoadScene => !s_Busy && s_ProxySceneObject.OrNone() is { isRunning: true };

    public static bool isSceneValid(SceneChoice scene) => scene.path is not null;

    /// <summary>The path of the scene with that build index, or none.</summary>
    public static string? GetScenePath(int buildIndex) => ContentDelivery.sceneKeys.ElementAtOrDefault(buildIndex);

    /// <summary>The path of the scene with that path, or whose path ends in that name; or none.</summary>
    public static string? GetScenePath(string? nameOrPath)
    {
        var paths = ContentDelivery.sceneKeys;
        return paths.FirstOrDefault(path => path == nameOrPath) ??
            paths.FirstOrDefault(path => Path.GetFileName(path) == nameOrPath);
    }

    /// <summary>The build index of the scene with that path (a loaded scene's name is its path), or -1.</summary>
    public static int GetBuildIndex(string? path) => ContentDelivery.sceneKeys.ToList().IndexOf(path ?? "");

    public static void LoadScene(SceneChoice target, Action? onComplete = null) =>
        LoadScene(target, defaultLoadingScreenIndex, null, onComplete);

    public static void LoadScene(SceneChoice target, Action<Scene> onActivate, Action? onComplete = null) =>
        LoadScene(target, defaultLoadingScreenIndex, onActivate, onComplete);

    public static void LoadScene(SceneChoice target, SceneChoice loadingScene, Action? onComplete = null) =>
        LoadScene(target, loadingScene, null, onComplete);

    /// <param name="onActivate">Given the new scene as it takes over from the loading scene.</param>
    public static void LoadScene(
        SceneChoice target, SceneChoice loadingScene, Action<Scene>? onActivate, Action? onComplete = null)
    {
        if (canLoadScene && instance is { } manager)
            s_ProxySceneObject!.StartRoutine(manager.Switch(target.path, loadingScene.path, onActivate, onComplete));
    }

    public override bool IsValid() => true;

    protected override void Initialise() => s_ProxySceneObject = GetBehaviourProxy<Companion>();

    [RunAtStartup]
    private static void Load() => GetInstance(k_AssetName, allowDefault: true);

    private IEnumerator<Wait> Switch(
        string? target, string? loadingScene, Action<Scene>? onActivate, Action? onComplete)
    {
        s_Busy = true;
        if (target is null)
        {
            Fail("Attempting to load invalid scene. Check it exists and is added to the build options.");
        }
        else
        {
            // A routine of its own, so that a listener that throws cannot leave the manager busy for good.
            yield return s_ProxySceneObject!.StartRoutine(
                loadingScene is null ? SwitchDirectly(target) : SwitchThrough(loadingScene, target, onActivate));
        }

        s_Busy = false;
        onComplete?.Invoke();
    }

    private IEnumerator<Wait> SwitchDirectly(string target)
    {
        Log.Info("'Loading' scene is not valid. Reverting to standard scene loading.");
        var load = ContentDelivery.LoadScene(target);
        yield return load;
        if (!load.succeeded)
            m_OnSceneLoadFailed.Invoke();
    }

    private IEnumerator<Wait> SwitchThrough(string loadingScene, string target, Action<Scene>? onActivate)
    {
        float earliest = Clock.unscaledTime + k_MinimumLoadTime;
        yield return ContentDelivery.LoadScene(loadingScene);

        // Opening the target unloads the loading scene and makes the target active before its objects get any call,
        // so whatever they make as they start lands in the right scene.
        var load = ContentDelivery.LoadScene(target);
        load.mayOpen = false;
        yield return Wait.Until(() =>
            load.isDone || (load.progress >= SceneLoad.k_Ready && Clock.unscaledTime >= earliest));

        load.mayOpen = true;
        if (!load.isDone)
            m_PreSceneActivation.Invoke();
        yield return load;

        if (load.result is not { } scene)
        {
            Fail("Can't unload \"Loading\" scene, because the main scene failed to load.");
            yield break;
        }

        onActivate?.Invoke(scene);
        m_OnSceneLoaded.Invoke(GetBuildIndex(target));
    }

    private void Fail(string reason)
    {
        Log.Error(reason);
        m_OnSceneLoadFailed.Invoke();
    }

    /// <summary>An event that is given a scene's build index.</summary>
    public sealed class SceneLoadEvent : DesignerEvent<int>;

    /// <summary>Runs the switch, on the object that outlives it.</summary>
    private sealed class Companion : Component
    {
        // Deactivating the managers' object kills its routines.
        protected override void OnDisable() => s_Busy = false;
    }
}
