using VeskFPS.Constants;

namespace VeskFPS;

/// <summary>Throws far with the primary button, and near with the secondary one.</summary>
public class InputThrownWeapon : WieldableInputBase
{
    private IThrownWeapon? m_ThrownWeapon;

    protected override void OnAwake() => m_ThrownWeapon = Get<IThrownWeapon>();

    protected override void UpdateInput()
    {
        if (GetButtonDown(FpsInputButton.PrimaryFire))
            m_ThrownWeapon?.ThrowHeavy();
        if (GetButtonDown(FpsInputButton.SecondaryFire))
            m_ThrownWeapon?.ThrowLight();
    }
}
