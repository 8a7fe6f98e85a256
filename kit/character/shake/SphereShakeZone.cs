namespace VeskFPS.ShakeZones;

/// <summary>Shakes around a point.</summary>
public sealed class SphereShakeZone : ShakeZone
{
    /// <summary>Metres within which the shake is full.</summary>
    [Designer] internal float m_InnerRadius = 5f;

    protected override float ShareAt(Vector3 position) =>
        Falloff(Vector3.Distance(position, transform.position), m_InnerRadius);
}
