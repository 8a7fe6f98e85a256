using VeskFPS;
using VeskSaveGames;
using VeskSaveGames.SceneManagement;
using VeskSaveGames.Serialization;

namespace Highseat.Content;

/// <summary>The manager assets of pooling, save games and scene switching.</summary>
public sealed class SaveManagers : ContentPack
{
    /// <summary>Save-aware, so that what is out of its pool is saved in the scenes that take part in saves.</summary>
    public static ScenePoolHandler PoolHandler => Baked.Once("Scene Pool Handler", () =>
        SaveAware.Template(Template.Create("Scene Pool Handler").Add<ScenePoolHandler>()));

    public static PoolManager Pooling() => new() { m_ScenePoolHandlerTemplate = PoolHandler };

    public static SaveGameManager SaveGames() => new()
    {
        m_Templates = [PoolHandler.Get<VeskSerializedSceneObject>()!],
        m_ContinueFrom = SaveGameManager.ContinueType.All,
        m_QuicksaveThumbnail = SaveGameManager.Thumbnail.Screenshot,
        m_AutosaveThumbnail = SaveGameManager.Thumbnail.Screenshot,
        m_ManualSaveThumbnail = SaveGameManager.Thumbnail.Screenshot,
        m_ScreenshotSize = new Vector2Int(320, 180),

        // The interface shows a picture's colours as they are stored.
        m_UsingLinearRendering = false,
    };

    public static VeskSceneManager SceneSwitching() => new() { m_DefaultLoadingScreen = TitleScenes.k_LoadingKey };

    public override void Publish(Publisher publisher)
    {
        publisher.AddBuiltIn(PoolManager.k_AssetName, Pooling);
        publisher.AddBuiltIn(SaveGameManager.k_AssetName, SaveGames);
        publisher.AddBuiltIn(VeskSceneManager.k_AssetName, SceneSwitching);
    }
}
