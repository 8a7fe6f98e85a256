using VeskFPS.Constants;

namespace VeskFPS;

/// <summary>Attacks with the primary button, and blocks while the secondary one is held.</summary>
public class InputMeleeWeapon : WieldableInputBase
{
    private IMeleeWeapon? m_MeleeWeapon;

    protected override void OnAwake() => m_MeleeWeapon = Get<IMeleeWeapon>();

    protected override void OnLoseFocus() => m_MeleeWeapon?.blocking = false;

    protected override void UpdateInput()
    {
        if (GetButtonDown(FpsInputButton.PrimaryFire))
            m_MeleeWeapon?.Attack();

        m_MeleeWeapon?.blocking = GetButton(FpsInputButton.SecondaryFire);
    }
}
