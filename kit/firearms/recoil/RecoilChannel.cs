namespace VeskFPS.ModularFirearms;

/// <summary>One number that recoil drives. A kick starts from where the last one had got to.</summary>
internal struct RecoilChannel
{
    private Curve? m_Curve;
    private float m_Start;
    private float m_Target;

    public float current { get; set; }

    public void Kick(float target, Curve curve) => (m_Start, m_Target, m_Curve) = (current, target, curve);

    /// <summary>What it started from fades out, while the curve drives it to the target and back.</summary>
    public void Follow(float progress)
    {
        float left = m_Start * (1f - EasingFunctions.EaseInOutQuadratic(progress));
        current = progress < 1f && m_Curve is not null ? left + (m_Target - left) * m_Curve.Evaluate(progress) : 0f;
    }
}
