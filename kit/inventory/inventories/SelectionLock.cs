namespace VeskFPS;

/// <summary>
/// Keeps an inventory's selection fixed for whoever holds the lock, and brings the old item back afterwards. A lock
/// takes effect a frame after it is asked for.
/// </summary>
internal sealed class SelectionLock(FpsInventoryBase inventory)
{
    /// <summary>Long enough for a lock that directly follows another to be taken without a draw in between.</summary>
    private const int k_ReselectFrames = 3;

    private Routine? m_LockRoutine;
    private Entity? m_LockObject;
    private Entity? m_PendingLockObject;
    private bool m_IsReselectDue;

    public bool isHeld => m_LockObject.Exists();

    /// <summary>The slot to go back to.</summary>
    public int preLockedItem { get; set; } = FpsInventoryBase.k_BackupSlot;

    /// <param name="select">Makes the selection that the lock is to keep.</param>
    public bool Take(Entity? lockObject, Action select)
    {
        if (!lockObject.Exists() || isHeld)
            return false;

        m_LockRoutine?.Stop();
        m_PendingLockObject = lockObject;
        m_LockRoutine = inventory.StartRoutine(Lock(select));
        return true;
    }

    public void Release(Entity? lockObject)
    {
        if (lockObject.OrNone() == m_LockObject.OrNone())
            m_IsReselectDue = true;
        else if (lockObject is null || lockObject != m_PendingLockObject)
            return;

        m_LockRoutine?.Stop();
        m_LockObject = m_PendingLockObject = null;
        if (!m_IsReselectDue)
            return;

        if (inventory.isRunning)
            m_LockRoutine = inventory.StartRoutine(ReselectLater());
        else
            Reselect();
    }

    private IEnumerator<Wait> Lock(Action select)
    {
        yield return Wait.NextFrame;

        preLockedItem = inventory.selected?.quickSlot ?? preLockedItem;
        select();
        (m_LockObject, m_PendingLockObject) = (m_PendingLockObject, null);
    }

    private IEnumerator<Wait> ReselectLater()
    {
        for (int frame = 0; frame < k_ReselectFrames; frame++)
            yield return Wait.NextFrame;
        Reselect();
    }

    private void Reselect()
    {
        m_IsReselectDue = false;
        inventory.SelectSlotForLock(preLockedItem);
    }
}
