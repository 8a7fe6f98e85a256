namespace VeskFPS;

/// <summary>
/// The shape of a <see cref="PositionBob"/>, shared by the head and the held items so that they agree.
/// </summary>
public sealed class PositionBobData : DataAsset
{
    /// <summary>Metres to either side.</summary>
    [Designer] internal float m_HorizontalBobRange = 0.01f;

    /// <summary>Metres up and down.</summary>
    [Designer] internal float m_VerticalBobRange = 0.005f;

    /// <summary>The shape over the step counter. It must loop, or the bob stops after two steps.</summary>
    [Designer] internal Curve m_BobCurve = BobCurves.Wave();

    public Vector2 GetBobPositionAtTime(float t) =>
        new(m_BobCurve.Evaluate(t) * m_HorizontalBobRange, m_BobCurve.Evaluate(2f * t) * m_VerticalBobRange);
}
