namespace VeskFPS;

/// <summary>A turntable that never stops.</summary>
public sealed class ConstantRotatingPlatform : BaseMovingPlatform
{
    /// <summary>Degrees a second about its own axes.</summary>
    [Designer] internal Vector3 m_RotationPerSecond;

    protected override Vector3 GetNextPosition() => fixedPosition;

    protected override Quaternion GetNextRotation() =>
        fixedRotation * Quaternion.FromEuler(m_RotationPerSecond * Clock.fixedStep);
}
