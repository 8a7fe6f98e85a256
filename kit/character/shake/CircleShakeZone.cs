namespace VeskFPS.ShakeZones;

/// <summary>Shakes around a point, at any height.</summary>
public sealed class CircleShakeZone : ShakeZone
{
    /// <summary>Metres within which the shake is full.</summary>
    [Designer] internal float m_InnerRadius = 5f;

    protected override float ShareAt(Vector3 position) =>
        Falloff(Vector2.Distance(position.xz, transform.position.xz), m_InnerRadius);
}
