namespace VeskFPS.ShakeZones;

/// <summary>Shakes in and around a box that turns and scales with its object.</summary>
public sealed class BoxShakeZone : ShakeZone
{
    /// <summary>The box within which the shake is full.</summary>
    [Designer] internal Vector3 m_Size = Vector3.One;

    protected override float ShareAt(Vector3 position)
    {
        Vector3 local = transform.PointToLocal(position);
        return Falloff(local.X, m_Size.X / 2f) * Falloff(local.Y, m_Size.Y / 2f) * Falloff(local.Z, m_Size.Z / 2f);
    }
}
