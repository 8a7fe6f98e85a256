using VeskFPS.Constants;

namespace VeskFPS;

/// <summary>
/// Shows the kind of crosshair that the selected item asks for, at its accuracy, in the player's colour.
/// </summary>
public abstract class HudCrosshairBase : SelectionHudBase
{
    /// <summary>Shown while nothing that drives the crosshair is selected.</summary>
    [Designer] internal FpsCrosshair m_DefaultCrosshair;

    private ICrosshairDriver? m_Driver;

    /// <summary>Starts as the default kind, whose drawing the scene must have active.</summary>
    protected FpsCrosshair m_CurrentCrosshair { get; private set; }

    public abstract void SetColour(Colour colour);

    protected abstract void SetAccuracy(float accuracy);

    /// <summary>What draws a kind; none draws nothing.</summary>
    protected abstract Component? DrawingOf(FpsCrosshair kind);

    protected override void OnCreate()
    {
        base.OnCreate();
        FpsSettings.gameplay.onCrosshairColorChanged += SetColour;
        SetColour(FpsSettings.gameplay.crosshairColor);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        FpsSettings.gameplay.onCrosshairColorChanged -= SetColour;
    }

    protected sealed override void OnSelectionChanged(IQuickSlotItem? item)
    {
        m_Driver?.onCrosshairChanged -= SetCrosshair;
        m_Driver?.onAccuracyChanged -= SetAccuracy;
        m_Driver = item.OrNone()?.Get<ICrosshairDriver>();
        m_Driver?.onCrosshairChanged += SetCrosshair;
        m_Driver?.onAccuracyChanged += SetAccuracy;
        SetCrosshair(m_Driver?.crosshair ?? m_DefaultCrosshair);
    }

    private void SetCrosshair(FpsCrosshair kind)
    {
        if (!kind.Equals(m_CurrentCrosshair))
        {
            DrawingOf(m_CurrentCrosshair)?.sceneObject.active = false;
            m_CurrentCrosshair = kind;
            DrawingOf(kind)?.sceneObject.active = true;
        }

        SetAccuracy(m_Driver?.accuracy ?? 1f);
    }
}
