namespace VeskFPS;

/// <summary>
/// A pickup that a <see cref="PickupTriggerZone"/> or an <see cref="InteractivePickupTrigger"/> sets off.
/// </summary>
public abstract class Pickup : Component, IPickup
{
    /// <summary>Raised whether or not the character then takes anything.</summary>
    public event Action<ICharacter, IPickup>? onPickupTriggered;

    public virtual void Trigger(ICharacter character) => onPickupTriggered?.Invoke(character, this);
}
