using VeskFPS.Constants;

namespace VeskFPS;

/// <summary>A held item that tells the HUD which crosshair to show, and how wide.</summary>
public interface ICrosshairDriver
{
    event Action<FpsCrosshair>? onCrosshairChanged;

    event Action<float>? onAccuracyChanged;

    FpsCrosshair crosshair { get; }

    /// <summary>From 0 to 1, which is perfectly accurate.</summary>
    float accuracy { get; }

    void HideCrosshair();

    void ShowCrosshair();
}
