namespace Highseat.Engine;

/// <summary>A half line. Its direction is a unit vector, or zero when it was given none.</summary>
public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public readonly Vector3 origin = origin;
    public readonly Vector3 direction = direction.normalised;

    public Vector3 PointAt(float distance) => origin + direction * distance;
}
