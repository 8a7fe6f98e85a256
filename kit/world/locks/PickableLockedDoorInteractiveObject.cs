namespace VeskFPS;

/// <summary>A door's keyhole that a character without the key can pick. Picking it leaves the door shut.</summary>
public class PickableLockedDoorInteractiveObject : KeyedDoorInteractiveObject
{
    /// <summary>Which <see cref="LockpickPopup"/> it opens.</summary>
    [Designer] internal string m_LockpickID = "default";

    /// <summary>From 0, the easiest, to 1.</summary>
    [Designer] internal float m_LockpickDifficulty = 0.5f;

    /// <summary>Whether a character who carries picks is offered the lock. Without it nobody is.</summary>
    [Designer] internal bool m_RequiresPickItem = true;

    protected virtual float GetLockpickDifficulty() => m_LockpickDifficulty;

    protected override bool TryWithoutKey(ICharacter character) =>
        m_RequiresPickItem
        && character.lockpicks is not null
        && LockpickPopup.ShowLockpickPopup(m_LockpickID, GetLockpickDifficulty(), character, UnlockDoor, null);
}
