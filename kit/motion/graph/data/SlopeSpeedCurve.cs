namespace VeskFPS.CharacterMotion.MotionData;

/// <summary>How a slope changes the pace of walking.</summary>
public sealed class SlopeSpeedCurve : DataAsset
{
    /// <summary>The factor on the speed, over the slope: 0 is flat, 1 uphill at the slope limit, -1 downhill.</summary>
    [Designer] internal Curve m_Curve = new(new CurveKey(-1f, 0.5f), new(0f, 1f), new(0.6f, 1f), new(1f, 0f));

    public Curve curve => m_Curve;

    protected override void OnValidate() => m_Curve.loops = false;
}
