namespace VeskFPS;

/// <summary>
/// Tilts the body in any direction for the motion graph. Tilts are degrees: x to the right, y forwards.
/// </summary>
public sealed class BodyTilt : BodyBend
{
    /// <summary>Degrees of the largest tilt, 1..45.</summary>
    [Designer] internal float m_MaxTiltAngle = 20f;

    /// <summary>How fast the tilt changes, 0..1.</summary>
    [Designer] internal float m_TiltSpeed = 0.4f;

    private Vector2 m_CurrentTilt;
    private Vector2 m_TargetTilt;
    private Vector2 m_TiltVelocity;
    private float m_NormalisedHeight;

    /// <summary>The tilt, negated.</summary>
    public Vector2 currentLean => -m_CurrentTilt;

    /// <summary>The tilt that was asked for, negated.</summary>
    public Vector2 targetLean => -m_TargetTilt;

    /// <param name="normalisedHeight">The pivot's height, as a share of the body's height above the feet.</param>
    public void SetTilt(Vector2 direction, float angle, float normalisedHeight)
    {
        m_NormalisedHeight = normalisedHeight;
        m_TargetTilt = direction * Maths.Clamp(angle, -m_MaxTiltAngle, m_MaxTiltAngle);
    }

    public void ResetTilt() => m_TargetTilt = Vector2.Zero;

    public override void UpdateTransform()
    {
        if (m_TargetTilt.Length() < 1e-5f && m_CurrentTilt.LengthSquared() < 1e-5f)
        {
            Rest();
            return;
        }

        float maxSpeed = Maths.Lerp(10f, 200f, m_TiltSpeed * m_TiltSpeed);
        m_CurrentTilt = Vector2.SmoothDamp(
            m_CurrentTilt, FitTiltToRoom(), ref m_TiltVelocity, SmoothTimeAt(m_TiltSpeed), Clock.frameTime, maxSpeed);

        Transform feet = motionController?.transform ?? parentTransform;
        float height = Vector3.Dot(parentTransform.position - feet.position, feet.up);
        Bend(Quaternion.FromEuler(m_CurrentTilt.Y, 0f, -m_CurrentTilt.X), m_NormalisedHeight * height);
    }

    protected override void OnValidate()
    {
        base.OnValidate();
        m_MaxTiltAngle = Maths.Clamp(m_MaxTiltAngle, 1f, 45f);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ResetTilt();
    }

    private Vector2 FitTiltToRoom()
    {
        if (m_TargetTilt.LengthSquared() <= 2.5e-4f)
            return m_TargetTilt;

        float room = FreeShare(parentTransform.DirectionToWorld(new Vector3(m_TargetTilt.X, 0f, m_TargetTilt.Y)));
        return room < 1f ? Vector2.ClampLength(m_TargetTilt, room * m_MaxTiltAngle) : m_TargetTilt;
    }
}
