using VeskFPS.Constants;

namespace VeskFPS;

/// <summary>A hand-held item's crosshair, which can be hidden.</summary>
public sealed class HideableCrosshair
{
    private bool m_HideCrosshair;

    public event Action<FpsCrosshair>? onCrosshairChanged;

    public event Action<float>? onAccuracyChanged;

    public float accuracy
    {
        get;
        set
        {
            field = value;
            onAccuracyChanged?.Invoke(value);
        }
    } = 1f;

    /// <param name="crosshair">The item's own. One that is None looks the same either way, so nobody is told.</param>
    public void SetHidden(bool isHidden, FpsCrosshair crosshair)
    {
        if (m_HideCrosshair == isHidden)
            return;

        m_HideCrosshair = isHidden;
        if (crosshair != FpsCrosshair.None)
            onCrosshairChanged?.Invoke(isHidden ? (FpsCrosshair)FpsCrosshair.None : crosshair);
    }
}
