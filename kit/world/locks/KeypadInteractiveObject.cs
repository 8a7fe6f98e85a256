using VeskFPS.Samples;

namespace VeskFPS;

/// <summary>Asks for a code to unlock its door. A holder of its key finds the code written down.</summary>
public class KeypadInteractiveObject : DoorLockInteractiveObject
{
    /// <summary>The template of the keypad on screen.</summary>
    [Designer] internal KeypadPopup? m_KeypadPopup;

    /// <summary>One digit to an entry. It is a puzzle, and no secret.</summary>
    [Designer] internal int[] m_PassCode = [2, 7, 5];

    public override void Interact(ICharacter character)
    {
        base.Interact(character);
        if (m_Door.OrNone() is { isLocked: true })
        {
            TemplatePopupContainer.ShowTemplatePopup(m_KeypadPopup)
                ?.Initialise(m_PassCode, UnlockDoor, null, character.HoldsKey(m_LockID));
        }
    }

    protected override void ShowLock(bool isLocked) => interactable = isLocked;
}
