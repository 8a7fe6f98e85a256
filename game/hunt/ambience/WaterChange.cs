/// <summary>Shows one of three children, which are the same water from the plainest to the finest.</summary>
public sealed class WaterChange : Component
{
    private const int k_Versions = 3;

    protected override void OnCreate()
    {
        int shown = GPULevelChecker.graphicLevelGPUBased switch
        {
            GPULevelChecker.GraphicLevelGPUBased.High => 2,
            GPULevelChecker.GraphicLevelGPUBased.Standered => 1,
            _ => 0,
        };
        for (int version = 0; version < k_Versions; version++)
            transform.GetChild(version).sceneObject.active = version == shown;
    }
}
