namespace VeskFPS.ShakeZones;

/// <summary>Shakes in and around a rectangle that turns and scales with its object, at any height.</summary>
public sealed class BoxShakeZone2D : ShakeZone
{
    /// <summary>The width and depth within which the shake is full.</summary>
    [Designer] internal Vector2 m_Size = Vector2.One;

    protected override float ShareAt(Vector3 position)
    {
        Vector3 local = transform.PointToLocal(position);
        return Falloff(local.X, m_Size.X / 2f) * Falloff(local.Z, m_Size.Y / 2f);
    }
}
