namespace VeskFPS;

/// <summary>A body of water, as a swimmer needs to know it.</summary>
public interface IWaterZone
{
    /// <summary>The water's velocity at a point in the world.</summary>
    Vector3 FlowAtPosition(Vector3 position);

    /// <summary>The surface above or below a point in the world.</summary>
    WaterSurfaceInfo SurfaceInfoAtPosition(Vector3 position);
}
