using VeskFPS.ModularFirearms;

namespace VeskFPS;

/// <summary>Shows the heat of the selected firearm, and hides itself for one that does not heat up.</summary>
public class HudFirearmOverheatBar : SelectionHudBase
{
    /// <summary>Scaled across by the heat.</summary>
    [Designer] internal UiRect? m_BarRect;

    /// <summary>While the gun is overheated, stands at the heat at which it will fire again.</summary>
    [Designer] internal UiRect? m_CooldownMarkerRect;

    /// <summary>Shown while the gun is overheated.</summary>
    [Designer] internal SceneObject? m_OverheatedWarning;

    private FirearmOverheat? m_Overheat;

    protected override void OnSelectionChanged(IQuickSlotItem? item)
    {
        m_Overheat?.onHeatValueChanged -= OnHeatValueChanged;
        m_Overheat = item.OrNone()?.Get<FirearmOverheat>();
        sceneObject.active = m_Overheat is not null;
        if (m_Overheat is null)
            return;

        if (m_CooldownMarkerRect is { } marker && m_Overheat is { m_DoOverheat: true, m_CoolingThreshold: > 0f })
        {
            marker.anchorMin = marker.anchorMax = new Vector2(m_Overheat.m_CoolingThreshold, 0f);
            marker.offset = marker.offset with { X = 0f };
        }

        m_Overheat.onHeatValueChanged += OnHeatValueChanged;
        OnHeatValueChanged(m_Overheat.heat);
    }

    protected virtual void OnHeatValueChanged(float heat)
    {
        bool isOverheated = m_Overheat is { overheated: true };
        m_BarRect?.ShowShare(Maths.Clamp01(heat));
        m_OverheatedWarning?.active = isOverheated;
        m_CooldownMarkerRect?.sceneObject.active = isOverheated;
    }
}
