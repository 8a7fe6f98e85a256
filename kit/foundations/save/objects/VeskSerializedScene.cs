using VeskSaveGames.SceneManagement;

namespace VeskSaveGames.Serialization;

/// <summary>Makes the scene that it is in take part in saves.</summary>
/// <remarks>It starts last, so that a load overwrites what the scene's other components set up as they start.</remarks>
[ExecutionOrder(int.MaxValue)]
public class VeskSerializedScene : Component
{
    private static readonly List<VeskSerializedScene> s_ActiveScenes = [];

    /// <summary>Templates whose copies are saved; registered while the scene exists.</summary>
    [Designer] internal List<VeskSerializedSceneObject> m_Templates = [];

    /// <summary>Saveable assets; registered while the scene exists.</summary>
    [Designer] internal List<IVeskSerializableAsset> m_Assets = [];

    /// <summary>The save-aware objects at the scene's root.</summary>
    [Designer] internal VeskSerializedSceneObjectContainer m_SceneObjects = new();

    public virtual bool isMainScene => false;

    /// <summary>The content key of the scene that this is in, by which a save names it.</summary>
    public string scenePath { get; private set; } = "";

    public int hashedPath { get; private set; }

    public VeskSerializedSceneObjectContainer sceneObjects => m_SceneObjects.Of(this);

    public static VeskSerializedScene? GetByBuildIndex(int index) =>
        VeskSceneManager.GetScenePath(index) is { } path ? GetByPath(path) : null;

    /// <summary>A scene's name is the last part of its path.</summary>
    public static VeskSerializedScene? GetByName(string name) =>
        s_ActiveScenes.Find(active => Path.GetFileName(active.scenePath) == name);

    public static VeskSerializedScene? GetByPath(string path) =>
        s_ActiveScenes.Find(active => active.scenePath == path);

    public static VeskSerializedScene? GetByPathHash(int hash) =>
        s_ActiveScenes.Find(active => active.hashedPath == hash);

    public static VeskSerializedScene? GetByScene(Scene? scene)
    {
        foreach (var active in s_ActiveScenes)
        {
            if (active.sceneObject.scene == scene)
                return active;
        }
        return null;
    }

    /// <summary>Makes a saved copy of a registered template at the scene's root.</summary>
    public T InstantiateTemplate<T>(T template) where T : Component =>
        VeskSerializedObjectFactory.Instantiate(template, sceneObjects);

    /// <summary>Makes a saved copy of a registered template at the scene's root, at a pose.</summary>
    public T InstantiateTemplate<T>(T template, Vector3 position, Quaternion rotation) where T : Component =>
        VeskSerializedObjectFactory.Instantiate(template, sceneObjects, position, rotation);

    public void WriteData(IVeskSerializer writer, SaveMode saveMode)
    {
        PreSaveScene();
        sceneObjects.WriteSceneObjects(writer, saveMode);
        WriteProperties(writer);
        PostSaveScene();
    }

    public void ReadData(IVeskDeserializer reader)
    {
        PreLoadScene();
        sceneObjects.ReadSceneObjectHierarchy(reader);
        sceneObjects.ReadSceneObjectProperties(reader);
        ReadProperties(reader);
        PostLoadScene();
    }

    protected virtual void PreSaveScene()
    {
    }

    protected virtual void PostSaveScene()
    {
    }

    protected virtual void PreLoadScene()
    {
    }

    protected virtual void PostLoadScene()
    {
    }

    protected virtual void WriteProperties(IVeskSerializer writer)
    {
    }

    protected virtual void ReadProperties(IVeskDeserializer reader)
    {
    }

    protected override void OnValidate()
    {
        m_Templates.RemoveAll(template => !template.Exists());
        m_Assets.RemoveAll(asset => !asset.Exists());
    }

    // Registered on creation, so that other components can make save-aware objects as they start.
    protected override void OnCreate()
    {
        scenePath = sceneObject.scene!.name;
        hashedPath = VeskSerializationUtilities.StringToHash(scenePath);
        s_ActiveScenes.Add(this);
        SaveGameManager.RegisterScene(this);
    }

    protected override void OnStart() => SaveGameManager.NotifySceneLoaded(this);

    protected override void OnDestroy()
    {
        s_ActiveScenes.Remove(this);
        SaveGameManager.UnregisterScene(this);
    }
}
