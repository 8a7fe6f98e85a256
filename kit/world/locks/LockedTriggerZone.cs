namespace VeskFPS;

/// <summary>A trigger that notices the player only if they bring its key.</summary>
public class LockedTriggerZone : PlayerTriggerZone<BaseCharacter>
{
    /// <summary>The key that it asks for.</summary>
    [Designer] internal string m_LockID = "demo_lock";

    /// <summary>Raised when a holder of the key comes in.</summary>
    [Designer] internal CharacterEvent m_OnTriggerEnter = new();

    /// <summary>Raised when the last holder to come in has left, with the key or without.</summary>
    [Designer] internal CharacterEvent m_OnTriggerExit = new();

    private BaseCharacter? m_Character;

    protected sealed override void OnTriggerBegin(Collider other)
    {
        if (FindCharacter(other) is not { } character || !character.HoldsKey(m_LockID))
            return;

        m_Character = character;
        OnCharacterEntered(character);
    }

    protected sealed override void OnTriggerEnd(Collider other)
    {
        if (FindCharacter(other) is { } character && character == m_Character)
            OnCharacterExited(character);
    }

    protected override void OnCharacterEntered(BaseCharacter character) => m_OnTriggerEnter.Invoke(character);

    protected override void OnCharacterExited(BaseCharacter character) => m_OnTriggerExit.Invoke(character);

    public sealed class CharacterEvent : DesignerEvent<BaseCharacter>;
}
