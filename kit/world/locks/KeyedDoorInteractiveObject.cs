namespace VeskFPS;

/// <summary>Opens and closes a door, after unlocking it for a character who holds its key.</summary>
public abstract class KeyedDoorInteractiveObject : DoorLockInteractiveObject
{
    /// <summary>Whether the use that turns the key also opens the door.</summary>
    [Designer] internal bool m_OpenOnUnlock;

    /// <summary>The tooltip's verb while the door is locked.</summary>
    [Designer] internal string m_TooltipLockedAction = "Unlock";

    /// <summary>The verb while it is not. Locking the door replaces it with the verb that was showing.</summary>
    [Designer] internal string m_TooltipOpenAction = "";

    private bool m_ShowsLockedAction;

    protected virtual bool canUnlock => true;

    public override void Interact(ICharacter character)
    {
        base.Interact(character);
        if (!m_Door.Exists())
            return;

        if (m_Door.isLocked && canUnlock)
        {
            if (character.HoldsKey(m_LockID))
            {
                UnlockDoor();
                if (!m_OpenOnUnlock)
                    return;
            }
            else if (TryWithoutKey(character))
            {
                return;
            }
        }

        m_Door.Toggle(character);
    }

    /// <returns>Whether that has used up the press, so that the locked door is not tried.</returns>
    protected virtual bool TryWithoutKey(ICharacter character) => false;

    protected override void ShowLock(bool isLocked)
    {
        bool offersUnlock = isLocked && canUnlock;
        if (offersUnlock && !m_ShowsLockedAction)
            m_TooltipOpenAction = tooltipAction;

        m_ShowsLockedAction = offersUnlock;
        tooltipAction = offersUnlock ? m_TooltipLockedAction : m_TooltipOpenAction;
    }
}
