namespace VeskFPS;

/// <summary>
/// A usable thing that locks a door at the start and follows its lock. Without a door it cannot be used.
/// </summary>
public abstract class DoorLockInteractiveObject : InteractiveObject
{
    /// <summary>The door, which itself keeps and saves whether it is locked.</summary>
    [Designer] internal DoorBase? m_Door;

    /// <summary>The key that belongs to it.</summary>
    [Designer] internal string m_LockID = "demo_lock";

    /// <summary>Whether it locks the door as the level begins.</summary>
    [Designer] internal bool m_StartLocked = true;

    public void UnlockDoor() => m_Door.OrNone()?.Unlock();

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!m_Door.Exists())
            return;

        m_Door.onIsLockedChanged += OnDoorLockChanged;
        m_Door.onLockRestored += OnDoorLockChanged;
        if (m_StartLocked)
            m_Door.LockSilent();
        ShowLock(m_Door.isLocked);
    }

    // Again, since the base has just switched it on, and another lock may have locked the same door silently.
    protected override void OnStart()
    {
        base.OnStart();
        if (m_Door.Exists())
            ShowLock(m_Door.isLocked);
        else
            interactable = false;
    }

    protected override void OnDestroy()
    {
        m_Door?.onIsLockedChanged -= OnDoorLockChanged;
        m_Door?.onLockRestored -= OnDoorLockChanged;
    }

    /// <summary>May be told the same state several times over.</summary>
    protected abstract void ShowLock(bool isLocked);

    private void OnDoorLockChanged() => ShowLock(m_Door!.isLocked);
}
