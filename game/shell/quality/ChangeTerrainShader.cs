/// <summary>Gives the ground a cheaper material on a slow device.</summary>
public sealed class ChangeTerrainShader : Component
{
    /// <summary>The cheaper material.</summary>
    [Designer] internal Material simpleMaterial = null!;

    /// <summary>The ground.</summary>
    [Designer] internal MeshVisual[] meshesOfTarin = [];

    protected override void OnStart()
    {
        if (GPULevelChecker.graphicLevelGPUBased != GPULevelChecker.GraphicLevelGPUBased.Low)
            return;

        foreach (MeshVisual ground in meshesOfTarin)
            ground.material = simpleMaterial;
    }
}
