using VeskFPS;
using VeskSaveGames.SceneManagement;
using VeskSaveGames.Serialization;

namespace VeskSaveGames;

/// <summary>
/// Saves and loads games, lists the save files, and carries objects from one scene to the next. One thing happens at a
/// time: while <see cref="inProgress"/>, every request is refused.
/// </summary>
public sealed class SaveGameManager : VeskFpsManager<SaveGameManager>
{
    public const string k_AssetName = "FpsManager_SaveGames";

    private static readonly VeskSerializationKey k_MainSceneKey = new("mainScene");
    private static readonly VeskSerializationKey k_SubScenesKey = new("subScenes");

    /// <summary>Templates whose copies are saved, in every scene.</summary>
    [Designer] internal List<VeskSerializedSceneObject> m_Templates = [];

    /// <summary>Saveable assets, in every scene.</summary>
    [Designer] internal List<IVeskSerializableAsset> m_Assets = [];

    /// <summary>Whether quick saves are allowed.</summary>
    [Designer] internal bool m_CanQuickSave = true;

    /// <summary>Whether a quick load takes the newest save of any type, or only a quick save.</summary>
    [Designer] internal bool m_QuickLoadAll = true;

    /// <summary>How many quick saves are kept.</summary>
    [Designer] internal int m_NumQuicksaves = 3;

    /// <summary>How many autosaves are kept.</summary>
    [Designer] internal int m_NumAutosaves = 3;

    /// <summary>Whether manual saves are allowed.</summary>
    [Designer] internal bool m_CanManualSave = true;

    /// <summary>Which saves the player can continue from.</summary>
    [Designer] internal ContinueType m_ContinueFrom = ContinueType.AutoSaveOnly;

    /// <summary>Where a quick save's picture comes from.</summary>
    [Designer] internal Thumbnail m_QuicksaveThumbnail;

    /// <summary>The fixed picture of quick saves.</summary>
    [Designer] internal Texture? m_QsThumbnailTexture;

    /// <summary>Where an autosave's picture comes from.</summary>
    [Designer] internal Thumbnail m_AutosaveThumbnail;

    /// <summary>The fixed picture of autosaves.</summary>
    [Designer] internal Texture? m_AsThumbnailTexture;

    /// <summary>Where a manual save's picture comes from.</summary>
    [Designer] internal Thumbnail m_ManualSaveThumbnail;

    /// <summary>The fixed picture of manual saves.</summary>
    [Designer] internal Texture? m_MsThumbnailTexture;

    /// <summary>The size of a screenshot thumbnail, in pixels.</summary>
    [Designer] internal Vector2Int m_ScreenshotSize = new(256, 256);

    /// <summary>Whether screenshots are stored with 16 bits to a pixel.</summary>
    [Designer] internal bool m_ScreenshotCompression = true;

    /// <summary>Whether a screenshot's colours are converted from gamma to linear.</summary>
    [Designer] internal bool m_UsingLinearRendering = true;

    /// <summary>The folder that the save folder lies in.</summary>
    [Designer] internal SavePathRoot m_SavePath;

    /// <summary>The save folder, under that root.</summary>
    [Designer] internal string m_SaveSubFolder = "SaveFiles";

    private static CarryBuffer? s_CarryBuffer;

    private readonly List<VeskSerializedScene> m_Scenes = [];
    private SceneSaveInfo? m_MainScene;
    private MetaDataJob? m_LastMetaDataJob;
    private string? m_LoadingScenePath;
    private bool m_MainThreadBusy;

    /// <summary>Raised when a save has been queued.</summary>
    public static event Action<SaveGameType>? onSaveInProgess;

    /// <summary>Raised, on the main thread, when a save is refused or could not be written.</summary>
    public static event Action<SaveGameType>? onSaveFailed;

    public enum ContinueType
    {
        None,
        All,
        AutoSaveOnly,
    }

    public enum Thumbnail
    {
        None,

        /// <summary>The save type's fixed picture, which the next two fall back on.</summary>
        Texture,
        TextureFromScene,
        Screenshot,
    }

    public enum SavePathRoot
    {
        /// <summary>The player's own data folder.</summary>
        PersistantDataPath,

        /// <summary>The folder that the game is installed in.</summary>
        DataPath,
    }

    /// <summary>Whether a game is being saved or loaded, or files are being read for a save browser.</summary>
    public static bool inProgress => instance is { } manager && (manager.m_MainThreadBusy || manager.saveThread.isBusy);

    public static SceneSaveInfo? mainScene => instance?.m_MainScene;

    public static bool canAutoSave => idleInstance?.m_MainScene is not null;

    public static bool canQuickSave => canAutoSave && instance!.m_CanQuickSave;

    public static bool canManualSave => canAutoSave && instance!.m_CanManualSave;

    public static bool canQuickLoad => CanLoad(quickLoadFilter);

    public static bool canAutoLoad => CanLoad(SaveGameTypeFilter.Autosave);

    public static bool canContinue => CanLoad(continueFilter);

    public static bool hasAvailableSaves => instance?.folder.Holds(SaveGameTypeFilter.All) ?? false;

    public IVeskSerializer serializer { get; } = new BinarySerializer();

    public IVeskDeserializer deserializer { get; } = new BinaryDeserializer();

    internal SaveFolder folder { get; private set; } = null!;

    internal SaveThread saveThread { get; private set; } = null!;

    private static SaveGameManager? idleInstance => inProgress ? null : instance;

    private static SaveGameTypeFilter quickLoadFilter =>
        instance is { m_QuickLoadAll: true } ? SaveGameTypeFilter.All : SaveGameTypeFilter.Quicksave;

    private static SaveGameTypeFilter continueFilter => instance?.m_ContinueFrom switch
    {
        ContinueType.All => SaveGameTypeFilter.All,
        ContinueType.AutoSaveOnly => SaveGameTypeFilter.Autosave,
        _ => SaveGameTypeFilter.None,
    };

    /// <summary>True when the save has been queued; one that then fails raises <see cref="onSaveFailed"/>.</summary>
    public static bool QuickSave() => SaveGameInternal(SaveGameType.Quicksave, canQuickSave);

    /// <inheritdoc cref="QuickSave"/>
    public static bool AutoSave() => SaveGameInternal(SaveGameType.Autosave, canAutoSave);

    /// <inheritdoc cref="QuickSave"/>
    /// <param name="replaces">A save to delete once the new one has been written.</param>
    public static bool SaveGame(string title, FileInfo? replaces = null) =>
        SaveGameInternal(SaveGameType.Manual, canManualSave, title, replaces);

    public static bool QuickLoad() => LoadLatest(quickLoadFilter);

    public static bool AutoLoad() => LoadLatest(SaveGameTypeFilter.Autosave);

    public static bool Continue() => LoadLatest(continueFilter);

    /// <summary>True when the saved scene has begun to load. It reads its data as it starts.</summary>
    public static bool LoadGame(FileInfo saveFile) => idleInstance?.BeginLoad(saveFile) ?? false;

    public static FileInfo? GetLatestSave(SaveGameTypeFilter filter) => GetAvailableSaves(filter).FirstOrDefault();

    /// <summary>The save files as last listed, newest first.</summary>
    public static FileInfo[] GetAvailableSaves(SaveGameTypeFilter filter) =>
        instance?.folder.GetAvailable(filter) ?? [];

    /// <summary>A record for each save file, newest first. They are filled in later, one every half second.</summary>
    public static SaveFileMetaData[] LoadFileMetaData(SaveGameTypeFilter filter)
    {
        if (idleInstance is not { } manager)
            return [];

        var records = Array.ConvertAll(GetAvailableSaves(filter), file => new SaveFileMetaData(file));
        manager.m_LastMetaDataJob = new MetaDataJob(manager.deserializer, records);
        manager.saveThread.AddJob(manager.m_LastMetaDataJob);
        return records;
    }

    public static void CancelLoadingFileMetaData()
    {
        instance?.m_LastMetaDataJob?.Cancel();
        instance?.m_LastMetaDataJob = null;
    }

    /// <summary>Writes run-time copies of registered templates to memory, for the next scene to take over.</summary>
    public static bool SaveSceneObjectsToBuffer(VeskSerializedSceneObject?[] objects, SaveMode saveMode)
    {
        if (idleInstance is not { } manager || CarryBuffer.Write(manager.serializer, objects, saveMode) is not { } made)
            return false;

        s_CarryBuffer = made;
        return true;
    }

    /// <summary>Makes the buffered objects again, and empties the buffer. None when there is no buffer.</summary>
    public static VeskSerializedSceneObject?[]? LoadSceneObjectsFromBuffer(
        VeskSerializedSceneObjectContainerBase container) =>
        TakeCarryBuffer()?.Rebuild(instance!.deserializer, container);

    /// <summary>Reads the buffered state into existing objects with the same keys, and empties the buffer.</summary>
    public static bool LoadSceneObjectsFromBuffer(VeskSerializedSceneObject?[] objects)
    {
        var buffer = TakeCarryBuffer();
        buffer?.Apply(instance!.deserializer, objects);
        return buffer is not null;
    }

    public static Texture? GetThumbnail(SaveGameType type)
    {
        if (instance is not { } manager)
            return null;

        var (source, fixedPicture) = type switch
        {
            SaveGameType.Quicksave => (manager.m_QuicksaveThumbnail, manager.m_QsThumbnailTexture),
            SaveGameType.Autosave => (manager.m_AutosaveThumbnail, manager.m_AsThumbnailTexture),
            _ => (manager.m_ManualSaveThumbnail, manager.m_MsThumbnailTexture),
        };
        return source switch
        {
            Thumbnail.Texture => fixedPicture,
            Thumbnail.TextureFromScene => mainScene?.thumbnailTexture.OrNone() ?? fixedPicture,
            Thumbnail.Screenshot =>
                GetScreenshot(manager.m_ScreenshotSize, manager.m_ScreenshotCompression) ?? fixedPicture,
            _ => null,
        };
    }

    /// <summary>The view without the menu that asked, squeezed to a size; none without a window.</summary>
    public static Texture? GetScreenshot(Vector2Int size, bool compressed) =>
        instance is { } manager && Drawing.Capture(withInterface: false) is { } screen
            ? SaveThumbnail.FromScreen(screen, size, compressed, manager.m_UsingLinearRendering)
            : null;

    public static void RegisterScene(VeskSerializedScene scene)
    {
        if (instance is not { } manager || manager.m_Scenes.Contains(scene))
            return;

        if (scene.isMainScene)
            manager.m_MainScene ??= scene as SceneSaveInfo;
        manager.m_Scenes.Add(scene);
        VeskSerializedObjectFactory.RegisterTemplates(scene.m_Templates);
        VeskSerializedObjectFactory.RegisterAssets(scene.m_Assets);
    }

    public static void UnregisterScene(VeskSerializedScene scene)
    {
        if (instance is not { } manager || !manager.m_Scenes.Remove(scene))
            return;

        if (manager.m_MainScene == scene)
            manager.m_MainScene = null;
        VeskSerializedObjectFactory.UnregisterTemplates(scene.m_Templates);
        VeskSerializedObjectFactory.UnregisterAssets(scene.m_Assets);
    }

    /// <summary>Called as a save-aware scene starts. If a load is waiting for it, it reads its data now.</summary>
    public static void NotifySceneLoaded(VeskSerializedScene scene)
    {
        RegisterScene(scene);
        if (instance is not { } manager || !scene.isMainScene || scene.scenePath != manager.m_LoadingScenePath)
            return;

        manager.m_LoadingScenePath = null;
        var reader = manager.deserializer;
        if (reader.PushContext(SerializationContext.Scene, scene.hashedPath))
        {
            scene.ReadData(reader);
            reader.PopContext(SerializationContext.Scene, scene.hashedPath);
        }
    }

    public override bool IsValid() => true;

    internal static void RaiseSaveFailed(SaveGameType type) => onSaveFailed?.Invoke(type);

    /// <summary>Collects a whole save file in the writer. There must be a main scene.</summary>
    internal void WriteGame(SaveFileMetaData metaData)
    {
        var main = m_MainScene!;
        var others = m_Scenes.FindAll(scene => scene != main);

        serializer.BeginSerialization();
        serializer.PushContext(SerializationContext.MetaData, 0);
        metaData.WriteProperties(serializer);
        serializer.PopContext(SerializationContext.MetaData);

        serializer.WriteValue(k_MainSceneKey, main.scenePath);
        serializer.WriteValues(k_SubScenesKey, others.ConvertAll(scene => scene.scenePath));
        foreach (var scene in others.Prepend(main))
        {
            serializer.PushContext(SerializationContext.Scene, scene.hashedPath);
            scene.WriteData(serializer, SaveMode.Default);
            serializer.PopContext(SerializationContext.Scene);
        }
        serializer.EndSerialization();
    }

    internal IEnumerator<Wait> RefreshSaveLists()
    {
        yield return Wait.NextFrame;
        folder.Refresh(SaveGameType.Quicksave, m_NumQuicksaves);
        folder.Refresh(SaveGameType.Autosave, m_NumAutosaves);
        folder.Refresh(SaveGameType.Manual, int.MaxValue);
    }

    protected override void OnValidate()
    {
        m_Templates.RemoveAll(template => !template.Exists());
        m_Assets.RemoveAll(asset => !asset.Exists());
        m_SaveSubFolder = SaveFolder.NormaliseSubFolder(m_SaveSubFolder);

        // A save writes these pixels into its file, also after the save browser has shown them.
        foreach (Texture? picture in (Texture?[])[m_QsThumbnailTexture, m_AsThumbnailTexture, m_MsThumbnailTexture])
        {
            if (picture.Exists())
                picture.keepsPixels = true;
        }
    }

    protected override void Initialise()
    {
        string root = m_SavePath == SavePathRoot.DataPath ? AppContext.BaseDirectory : Device.dataFolder;
        folder = new SaveFolder(Path.Combine(root, m_SaveSubFolder));
        folder.Prepare();
        saveThread = new SaveThread();
        GetBehaviourProxy<SaveGameCompanion>().Serve(this);
        VeskSerializedObjectFactory.RegisterTemplates(m_Templates);
        VeskSerializedObjectFactory.RegisterAssets(m_Assets);
    }

    protected override void OnDestroy()
    {
        VeskSerializedObjectFactory.UnregisterTemplates(m_Templates);
        VeskSerializedObjectFactory.UnregisterAssets(m_Assets);
        saveThread.Stop();
        base.OnDestroy();
    }

    [RunAtStartup]
    private static void Load() => GetInstance(k_AssetName, allowDefault: true);

    private static bool CanLoad(SaveGameTypeFilter filter) => idleInstance?.folder.Holds(filter) ?? false;

    private static bool LoadLatest(SaveGameTypeFilter filter) => GetLatestSave(filter) is { } file && LoadGame(file);

    /// <param name="title">None for the main scene's display name.</param>
    private static bool SaveGameInternal(
        SaveGameType type, bool allowed, string? title = null, FileInfo? replaces = null)
    {
        if (!allowed)
        {
            RaiseSaveFailed(type);
            return false;
        }

        instance!.saveThread.AddJob(new SaveJob(instance, type, title ?? mainScene!.displayName, replaces));
        onSaveInProgess?.Invoke(type);
        return true;
    }

    private static CarryBuffer? TakeCarryBuffer()
    {
        if (idleInstance is null)
            return null;

        var buffer = s_CarryBuffer;
        s_CarryBuffer = null;
        return buffer;
    }

    private bool BeginLoad(FileInfo saveFile)
    {
        // The scene manager ignores a request during a switch, and would never report this one complete.
        if (!VeskSceneManager.canLoadScene || !SaveFolder.Read(saveFile, deserializer.ReadFromStream))
            return false;

        deserializer.BeginDeserialization();
        if (!deserializer.TryReadValue(k_MainSceneKey, out string? scenePath, null) ||
            !VeskSceneManager.isSceneValid(scenePath))
        {
            Log.Error("No main scene found");
            deserializer.EndDeserialization();
            return false;
        }

        m_LoadingScenePath = scenePath;
        m_MainThreadBusy = true;
        VeskSceneManager.LoadScene(scenePath, OnCompleteLoad);
        return true;
    }

    private void OnCompleteLoad()
    {
        m_LoadingScenePath = null;
        m_MainThreadBusy = false;
        deserializer.EndDeserialization();
    }
}
