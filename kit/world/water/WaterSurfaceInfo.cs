namespace VeskFPS;

/// <summary>The surface of water at one place.</summary>
/// <param name="height">In the world.</param>
public readonly record struct WaterSurfaceInfo(Vector3 normal, float height);
