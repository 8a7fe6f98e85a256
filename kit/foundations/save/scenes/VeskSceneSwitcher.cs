namespace VeskSaveGames.SceneManagement;

/// <summary>Switches to another scene when an event asks it to: at a level's exit, say.</summary>
public class VeskSceneSwitcher : Component
{
    /// <summary>How the scene to load is chosen.</summary>
    [Designer] internal SceneSwitchMode m_Mode;

    /// <summary>The scene to load, by name.</summary>
    [Designer] internal string m_SceneName = "";

    /// <summary>The scene to load, by index.</summary>
    [Designer] internal int m_SceneIndex;

    /// <summary>How the scene that shows meanwhile is chosen.</summary>
    [Designer] internal LoadingSceneMode m_LoadingSceneMode;

    /// <summary>The loading scene, by name.</summary>
    [Designer] internal string m_LoadingSceneName = "Loading";

    /// <summary>The loading scene, by index.</summary>
    [Designer] internal int m_LoadingSceneIndex = 1;

    public enum SceneSwitchMode
    {
        SceneName,
        SceneIndex,
        NextSceneIndex,
        PreviousSceneIndex,
        ReloadCurrent,
    }

    public enum LoadingSceneMode
    {
        Default,
        SceneName,
        SceneIndex,
    }

    public void Switch()
    {
        PreSceneSwitch();

        string own = sceneObject.scene!.name;
        SceneChoice target = m_Mode switch
        {
            SceneSwitchMode.SceneName => m_SceneName,
            SceneSwitchMode.SceneIndex => m_SceneIndex,
            SceneSwitchMode.NextSceneIndex => VeskSceneManager.GetBuildIndex(own) + 1,
            SceneSwitchMode.PreviousSceneIndex => VeskSceneManager.GetBuildIndex(own) - 1,
            _ => own,
        };
        SceneChoice loadingScene = m_LoadingSceneMode switch
        {
            LoadingSceneMode.SceneName => m_LoadingSceneName,
            LoadingSceneMode.SceneIndex => m_LoadingSceneIndex,
            _ => VeskSceneManager.defaultLoadingScreenIndex,
        };
        VeskSceneManager.LoadScene(target, loadingScene);
    }

    protected virtual void PreSceneSwitch()
    {
    }
}
