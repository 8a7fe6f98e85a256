using VeskFPS.CharacterMotion.Parameters;
using VeskFPS.Constants;
using VeskFPS.ModularFirearms;

namespace VeskFPS;

/// <summary>Fires, aims and reloads the held firearm, and works its modes, its light and its sight.</summary>
public class InputFirearm : FirearmInputBase
{
    /// <summary>The switch of the wielder's motion graph that is on while aiming.</summary>
    [MotionGraphParameterKey(MotionGraphParameterType.Switch)]
    [Designer] internal string m_AimingKey = "aiming";

    private SwitchParameter? m_AimProperty;

    protected override FpsInputButton fireButton => FpsInputButton.PrimaryFire;

    protected override void OnEnable()
    {
        m_AimProperty = firearm?.wielder?.motionController.motionGraph.GetSwitchProperty(m_AimingKey);
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        base.OnDisable();

        // The next item may be no firearm, and would leave its wielder at an aimer's pace.
        m_AimProperty?.on = false;
        m_AimProperty = null;
    }

    protected override void OnIsAliveChanged(ICharacter character, bool alive)
    {
        base.OnIsAliveChanged(character, alive);
        if (alive)
            return;

        // No input reaches a dead wielder's weapon, so its scope would stay up.
        firearm?.aimToggleHold?.on = false;
        firearm?.aimToggleHold?.Hold(false);
        m_AimProperty?.on = false;
    }

    protected override void OnGainFocus() => FpsSettings.keyBindings.onRebind += OnRebindKeys;

    protected override void OnLoseFocus()
    {
        base.OnLoseFocus();
        FpsSettings.keyBindings.onRebind -= OnRebindKeys;
    }

    protected override void Operate(IModularFirearm weapon)
    {
        base.Operate(weapon);
        if (GetButtonDown(FpsInputButton.SwitchWeaponModes))
            weapon.SwitchMode();
        if (GetButtonDown(FpsInputButton.Reload))
            CancelOrReload(weapon);

        weapon.aimToggleHold?.SetInput(GetButtonDown(FpsInputButton.AimToggle), GetButton(FpsInputButton.Aim));
        m_AimProperty?.on = weapon.aimToggleHold is { on: true };

        if (GetButtonDown(FpsInputButton.Flashlight))
            GetInChildren<IWieldableFlashlight>()?.Toggle();
        if (GetButtonDown(FpsInputButton.OpticsLightPlus))
            GetInChildren<IOpticsBrightnessControl>()?.IncrementBrightness(looping: false);
        if (GetButtonDown(FpsInputButton.OpticsLightMinus))
            GetInChildren<IOpticsBrightnessControl>()?.DecrementBrightness(looping: false);
    }

    private static void CancelOrReload(IModularFirearm weapon)
    {
        if (weapon.trigger is { cancelOnReload: true })
            weapon.trigger.Cancel();
        else
            weapon.Reload();
    }

    private void OnRebindKeys(FpsInputButton button, bool primary, Key to)
    {
        if (button == FpsInputButton.AimToggle)
            firearm?.aimToggleHold?.on = false;
    }
}
