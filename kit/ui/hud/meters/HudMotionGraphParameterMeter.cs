namespace VeskFPS;

/// <summary>Shows a motion graph's parameter as a bar.</summary>
public class HudMotionGraphParameterMeter : HudMotionGraphParameterBase
{
    /// <summary>Scaled across by the value.</summary>
    [Designer] internal UiRect m_BarRect = null!;

    /// <summary>The value of an empty bar.</summary>
    [Designer] internal float m_MinValue;

    /// <summary>The value of a full one.</summary>
    [Designer] internal float m_MaxValue = 1f;

    protected override void OnValueChanged(float value) =>
        m_BarRect.ShowShare(Maths.InverseLerp(m_MinValue, m_MaxValue, value));
}
