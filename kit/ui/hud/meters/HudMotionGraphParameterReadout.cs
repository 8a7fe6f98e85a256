namespace VeskFPS;

/// <summary>Shows a motion graph's parameter as a number.</summary>
public class HudMotionGraphParameterReadout : HudMotionGraphParameterBase
{
    /// <summary>Shows the number.</summary>
    [Designer] internal UiText? m_ReadoutText;

    /// <summary>A numeric format string.</summary>
    [Designer] internal string m_Formatting = "F2";

    protected override void OnValueChanged(float value) => m_ReadoutText?.ShowNumber(value, m_Formatting);
}
