namespace VeskFPS;

/// <summary>Opens and closes a door when it is used.</summary>
public class DoorInteractiveObject : InteractiveObject
{
    /// <summary>The door that it works.</summary>
    [Designer] internal DoorBase? m_Door;

    public override void Interact(ICharacter character)
    {
        base.Interact(character);
        m_Door.OrNone()?.Toggle(character);
    }
}
