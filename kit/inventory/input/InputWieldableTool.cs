using VeskFPS.Constants;

namespace VeskFPS.WieldableTools;

/// <summary>Works a tool's two actions with the fire buttons. Reload interrupts them.</summary>
public class InputWieldableTool : WieldableInputBase
{
    private IWieldableTool m_Consumable = null!;

    protected override void OnAwake() => m_Consumable = Get<IWieldableTool>()!;

    // Not the tool's own wielder, which it has not looked up yet if this component is enabled first.
    protected override ICharacter? FindWielder() => m_Consumable is null ? null : GetInParents<ICharacter>();

    protected override void UpdateInput()
    {
        if (GetButtonDown(FpsInputButton.PrimaryFire))
            m_Consumable.PrimaryPress();
        if (GetButtonUp(FpsInputButton.PrimaryFire))
            m_Consumable.PrimaryRelease();
        if (GetButtonDown(FpsInputButton.SecondaryFire))
            m_Consumable.SecondaryPress();
        if (GetButtonUp(FpsInputButton.SecondaryFire))
            m_Consumable.SecondaryRelease();
        if (GetButtonDown(FpsInputButton.Reload))
            m_Consumable.Interrupt();
        if (GetButtonDown(FpsInputButton.Flashlight))
            GetInChildren<IWieldableFlashlight>()?.Toggle();
    }

    protected override void OnLoseFocus() => m_Consumable.PrimaryRelease();
}
