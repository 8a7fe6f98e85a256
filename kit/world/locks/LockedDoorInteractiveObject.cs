namespace VeskFPS;

/// <summary>A door's keyhole. With a blank lock identifier no key fits, and something else must unlock it.</summary>
public class LockedDoorInteractiveObject : KeyedDoorInteractiveObject
{
    private bool m_CanUnlock;

    protected override bool canUnlock => m_CanUnlock;

    protected override void OnCreate()
    {
        m_CanUnlock = !string.IsNullOrWhiteSpace(m_LockID);
        base.OnCreate();
    }
}
