/*
 * Turns one button, which the subclass names, into presses and releases of the trigger on the
 * firearm that OnAwake finds on the same object. UpdateInput hands over to Operate only while that
 * firearm is a running component. Death and loss of focus release the trigger too, so that it does
 * not stay held until a button-up.
 */
using VeskFPS.Constants;
using VeskFPS.ModularFirearms;

namespace VeskFPS;

/// <summary>Works the trigger of the firearm on its object with one button.</summary>
public abstract class FirearmInputBase : WieldableInputBase
{
    private IModularFirearm? m_Firearm;

    protected abstract FpsInputButton fireButton { get; }

    protected IModularFirearm? firearm => m_Firearm.OrNone();

    protected override void OnAwake() => m_Firearm = Get<IModularFirearm>();

    protected override ICharacter? FindWielder() => firearm?.wielder;

    protected override void OnIsAliveChanged(ICharacter character, bool alive)
    {
        base.OnIsAliveChanged(character, alive);
        if (!alive)
            firearm?.trigger?.Release();
    }

    protected override void OnLoseFocus() => firearm?.trigger?.Release();

    protected sealed override void UpdateInput()
    {
        if (m_Firearm is Component { isRunning: true })
            Operate(m_Firearm);
    }

    protected virtual void Operate(IModularFirearm weapon)
    {
        if (GetButtonDown(fireButton))
        {
            // The reload is interrupted before Press, so that the trigger gets the press after the
            // interruption.
            if (weapon is { trigger.blocked: true, reloader.interruptable: true })
                weapon.reloader.Interrupt();

            weapon.trigger?.Press();
        }

        if (GetButtonUp(fireButton))
            weapon.trigger?.Release();
    }
}
