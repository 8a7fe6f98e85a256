namespace VeskFPS;

/// <summary>Holds a door open for as long as anything is inside its trigger.</summary>
public class DoorTrigger : Component
{
    /// <summary>The door that it works.</summary>
    [Designer] internal DoorBase? m_Door;

    /// <summary>Whether only colliders tagged "Player" count.</summary>
    [Designer] internal bool m_CharactersOnly = true;

    private int m_Count;

    protected override void OnTriggerBegin(Collider other)
    {
        if (Counts(other) && ++m_Count == 1)
            m_Door.OrNone()?.Open(false);
    }

    protected override void OnTriggerEnd(Collider other)
    {
        if (Counts(other) && --m_Count == 0)
            m_Door.OrNone()?.Close();
    }

    private bool Counts(Collider other) => !m_CharactersOnly || other.sceneObject.tag == ICharacter.k_PlayerTag;
}
