namespace VeskFPS;

/// <summary>Holds a door open while a holder of its key is near.</summary>
public class LockedDoorTrigger : LockedTriggerZone
{
    /// <summary>The door that it works, which must not itself be locked.</summary>
    [Designer] internal DoorBase? m_Door;

    protected override void OnCharacterEntered(BaseCharacter character)
    {
        base.OnCharacterEntered(character);
        m_Door.OrNone()?.Open(false);
    }

    protected override void OnCharacterExited(BaseCharacter character)
    {
        base.OnCharacterExited(character);
        m_Door.OrNone()?.Close();
    }
}
