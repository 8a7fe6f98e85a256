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
        if (transform.childCount < k_Versions)
            Log.Error($"WaterChange needs {k_Versions} versions of the water, and has {transform.childCount}.", this);

        for (int version = 0; version < Math.Min(k_Versions, transform.childCount); version++)
            transform.GetChild(version).sceneObject.active = version == shown;
    }
}
