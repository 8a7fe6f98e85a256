namespace VeskCC;

/// <summary>
/// A rigid body that carries characters. Its poses for the present and the previous fixed step must be up to date
/// before the characters' step runs.
/// </summary>
public interface IMovingPlatform
{
    Vector3 fixedPosition { get; }

    Vector3 previousPosition { get; }

    Quaternion fixedRotation { get; }

    Quaternion previousRotation { get; }
}
