/// <summary>Hides decoration on a slow device.</summary>
public sealed class EnviornmentSetting : Component
{
    /// <summary>What the scene can do without.</summary>
    [Designer] internal SceneObject[] objectsToBeHide = [];

    protected override void OnCreate()
    {
        if (GPULevelChecker.graphicLevelGPUBased != GPULevelChecker.GraphicLevelGPUBased.Low)
            return;

        foreach (SceneObject decoration in objectsToBeHide)
            decoration.active = false;
    }
}
