/// <summary>Shows an object when the scene is opened as a preview.</summary>
public sealed class PreviewCutScene : Component
{
    /// <summary>What only a preview shows.</summary>
    [Designer] internal SceneObject previewObject = null!;

    protected override void OnStart()
    {
        if (GameStaticValues.isPreview)
            previewObject.active = true;
    }
}
