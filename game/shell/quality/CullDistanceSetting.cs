/// <summary>Gives its camera the hunt's cull distances, shortened on a slower device.</summary>
public sealed class CullDistanceSetting : Component
{
    private const float k_UsualDistance = 1000f;

    private readonly float[] cullDistanceArray = new float[LayerMask.k_LayerCount];

    protected override void OnStart()
    {
        // The level is read once, here, so a later change does not reach this camera. On Low, a
        // listed distance of 100 becomes 87.
        float saving = GPULevelChecker.graphicLevelGPUBased switch
        {
            GPULevelChecker.GraphicLevelGPUBased.Low => 13f,
            GPULevelChecker.GraphicLevelGPUBased.Standered => 7f,
            _ => 0f,
        };
        // Filled first, so that layers not listed below keep 1000, without the saving; with no
        // Game_Handler that is every layer.
        Array.Fill(cullDistanceArray, k_UsualDistance);
        foreach (Game_Handler.CullDistanceData layer in Game_Handler.instance?.distances ?? [])
            cullDistanceArray[layer.index] = layer.cullDistanceValue - saving;

        Get<Camera>()!.cullDistances = cullDistanceArray;
    }
}
