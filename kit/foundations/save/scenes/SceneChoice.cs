namespace VeskSaveGames.SceneManagement;

/// <summary>A scene as a request names it. A name, a path or a build index converts to one.</summary>
public readonly struct SceneChoice
{
    private SceneChoice(string? path) => this.path = path;

    /// <summary>The scene's content key; none when no such scene can be loaded.</summary>
    public string? path { get; }

    public static implicit operator SceneChoice(string? nameOrPath) => new(VeskSceneManager.GetScenePath(nameOrPath));

    public static implicit operator SceneChoice(int buildIndex) => new(VeskSceneManager.GetScenePath(buildIndex));
}
