namespace VeskFPS;

/// <summary>A usable thing that answers only to a character who holds its key.</summary>
public class LockedInteractiveObject : InteractiveObjectBase
{
    /// <summary>The key that works it.</summary>
    [Designer] internal string m_LockID = "demo_lock";

    public override void Interact(ICharacter character)
    {
        if (character.HoldsKey(m_LockID))
            base.Interact(character);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (!string.IsNullOrWhiteSpace(m_LockID))
            return;

        Log.Warning($"LockedInteractiveObject has invalid lock ID. Disabling interaction.{name}", this);
        interactable = false;
    }
}
