namespace VeskFPS;

/// <summary>Bobs and turns a held item by the distance covered.</summary>
public sealed class WeaponBob : DistanceBob
{
    /// <summary>Degrees of yaw to either side.</summary>
    [Designer] internal float m_HorizontalAngleRange = 0.5f;

    /// <summary>Degrees of pitch to either side.</summary>
    [Designer] internal float m_VerticalAngleRange = 0.5f;

    public WeaponBob() : base(fadeDuration: 0.25f, fadeLerp: 0.25f)
    {
        m_HorizontalBobRange = 0.005f;
        m_BobCurve = BobCurves.Through((0f, -1f), (0.5f, 0f), (1f, 1f), (1.5f, 0f), (2f, -1f));
    }

    protected override Quaternion RotationAt(Vector2 swing) =>
        Quaternion.FromEuler(swing.Y * m_VerticalAngleRange, swing.X * m_HorizontalAngleRange, 0f);
}
