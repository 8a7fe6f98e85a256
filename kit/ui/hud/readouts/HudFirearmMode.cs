using VeskFPS.ModularFirearms;

namespace VeskFPS;

/// <summary>Names the selected firearm's fire mode, and hides itself where there is none.</summary>
public sealed class HudFirearmMode : SelectionHudBase
{
    /// <summary>Shows the name.</summary>
    [Designer] internal UiText m_FireModeText = null!;

    private IModularFirearm? m_Firearm;

    protected override void OnSelectionChanged(IQuickSlotItem? item)
    {
        m_Firearm?.onModeChange -= OnFirearmModeSwitch;
        m_Firearm = item.OrNone()?.GetInChildren<IModularFirearm>();
        m_Firearm?.onModeChange += OnFirearmModeSwitch;
        OnFirearmModeSwitch(m_Firearm, m_Firearm?.mode ?? "");
    }

    private void OnFirearmModeSwitch(IModularFirearm? firearm, string mode)
    {
        m_FireModeText.text = mode;
        sceneObject.active = mode.Length > 0;
    }
}
