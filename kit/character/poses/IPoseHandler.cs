namespace VeskFPS;

public delegate Vector3 CustomPositionInterpolation(Vector3 from, Vector3 to, float lerp);

public delegate Quaternion CustomRotationInterpolation(Quaternion from, Quaternion to, float lerp);

/// <summary>
/// Blends a held item between local poses, over seconds. Without an interpolation it eases in and out.
/// </summary>
public interface IPoseHandler
{
    void SetPose(Vector3 position, Quaternion rotation, float duration);

    void SetPose(
        Vector3 position,
        CustomPositionInterpolation? posInterp,
        Quaternion rotation,
        CustomRotationInterpolation? rotInterp,
        float duration);

    /// <summary>Returns to the idle pose.</summary>
    void ResetPose(float duration);

    void ResetPose(CustomPositionInterpolation? posInterp, CustomRotationInterpolation? rotInterp, float duration);
}
