/// <summary>Lets a button replace the scene with one that it names.</summary>
public sealed class ReloadScene : Component
{
    public void SceneLoad(string sceneName) => ContentDelivery.LoadScene(sceneName);
}
