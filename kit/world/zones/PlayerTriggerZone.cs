namespace VeskFPS;

/// <summary>
/// Turns a trigger's contacts with colliders tagged "Player" into calls. Each collider reports on its own.
/// </summary>
public abstract class PlayerTriggerZone<TCharacter> : Component where TCharacter : class, ICharacter
{
    /// <summary>Also of a character that is switched off, since that is one way of leaving.</summary>
    protected static TCharacter? FindCharacter(Collider other) =>
        other.sceneObject.tag == ICharacter.k_PlayerTag ? other.GetInParents<TCharacter>(includeInactive: true) : null;

    protected override void OnTriggerBegin(Collider other)
    {
        if (FindCharacter(other) is { } character)
            OnCharacterEntered(character);
    }

    protected override void OnTriggerEnd(Collider other)
    {
        if (FindCharacter(other) is { } character)
            OnCharacterExited(character);
    }

    protected abstract void OnCharacterEntered(TCharacter character);

    protected abstract void OnCharacterExited(TCharacter character);
}
