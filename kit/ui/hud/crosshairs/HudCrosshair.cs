using VeskFPS.Constants;

namespace VeskFPS;

/// <summary>The plain crosshair: one rectangle that spreads, and no hit marker.</summary>
public class HudCrosshair : HudCrosshairBase
{
    /// <summary>Resized by the accuracy.</summary>
    [Designer] internal UiRect m_CrosshairRect = null!;

    /// <summary>What is shown for each <see cref="FpsCrosshair"/>.</summary>
    [Designer] internal UiGroup?[] m_Crosshairs = new UiGroup?[FpsCrosshair.count];

    /// <summary>The rectangle's side at perfect accuracy, and at none.</summary>
    [Designer] internal float m_MinimumSize = 8f, m_MaximumSize = 200f;

    public override void SetColour(Colour colour) =>
        GetAllInChildren<UiGraphic>().ForEach(part => part.colour = colour);

    protected override void SetAccuracy(float accuracy) =>
        m_CrosshairRect.size = new Vector2(Maths.Lerp(m_MaximumSize, m_MinimumSize, accuracy));

    protected override Component? DrawingOf(FpsCrosshair kind) => m_Crosshairs.ElementAtOrDefault(kind.value);
}
